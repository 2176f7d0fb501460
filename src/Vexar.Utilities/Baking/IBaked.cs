namespace Vexar.Utilities;

/// <summary>A component that fills its own references when its template is built, never while the game runs.</summary>
public interface IBaked
{
    void Bake();
}
