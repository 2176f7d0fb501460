namespace Vexar.Utilities;

/// <summary>The gizmo host of builds that show no debug labels.</summary>
public class DummyGizmoHost : IGizmoHost
{
    public void DrawStr(Vector3 pos, string str, Color color, float duration) { }
}
