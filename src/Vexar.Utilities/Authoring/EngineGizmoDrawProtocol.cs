namespace Vexar.Utilities;

/// <summary>When a component makes its debug drawings.</summary>
public enum EngineGizmoDrawProtocol
{
    WhenSelected,
    Never,
    Always,
}

/// <summary>Says in which pass of debug drawing a component takes part.</summary>
public static class EngineGizmoDrawProtocolExtensions
{
    public static bool PassesDrawGizmo(this EngineGizmoDrawProtocol p) => p is EngineGizmoDrawProtocol.Always;

    public static bool PassesDrawGizmoSelected(this EngineGizmoDrawProtocol p) =>
        p is EngineGizmoDrawProtocol.WhenSelected or EngineGizmoDrawProtocol.Always;
}
