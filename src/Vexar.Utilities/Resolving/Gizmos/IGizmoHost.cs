namespace Vexar.Utilities;

/// <summary>Takes short, timed debug labels for points of the world.</summary>
[ResolvableAsStatic]
public interface IGizmoHost
{
    void DrawStr(Vector3 pos, string str, Color color, float duration);
}
