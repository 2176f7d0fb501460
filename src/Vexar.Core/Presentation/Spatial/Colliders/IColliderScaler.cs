namespace Vexar.Core.Presentation;

/// <summary>Sizes a collider from one scale, each shape in its own way.</summary>
public interface IColliderScaler
{
    Vector3 CurrentScale { get; }

    void Set(Vector3 scale);
}
