namespace Vexar.Core.Presentation;

/// <summary>The component through which a delivery sizes its collider.</summary>
public abstract class ColliderScaler : Component, IColliderScaler
{
    public abstract Vector3 CurrentScale { get; }

    public abstract void Set(Vector3 scale);
}
