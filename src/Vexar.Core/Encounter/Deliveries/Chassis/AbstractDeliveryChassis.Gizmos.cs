namespace Vexar.Core.Encounter;

public abstract partial class AbstractDeliveryChassis
{
    private const float EndMarkSize = 0.1f;
    private const float TargetMarkRadius = 0.1f;
    private const float StillSpeed = 0.001f;

    /// <summary>When the body and its rules make their debug drawings.</summary>
    internal EngineGizmoDrawProtocol ShowGizmos = EngineGizmoDrawProtocol.WhenSelected;

    /// <summary>
    /// Marks where the delivery came from in green and where it is going in red, its velocity in yellow while it moves,
    /// then hands on to its rules; only while the body serves a delivery and as its switch says.
    /// </summary>
    public virtual void HandleDrawGizmos(bool isSelected)
    {
        if (!IsValid || !HasM || !(isSelected ? ShowGizmos.PassesDrawGizmoSelected() : ShowGizmos.PassesDrawGizmo()))
            return;
        if (Context.HasValOut(out var context))
            DebugLines.DrawWireCube(context.OriginTref.Position, EndMarkSize, Color.Green, 0);
        var target = _target.Position;
        DebugLines.DrawWireCube(target, EndMarkSize, Color.Red, 0);
        if (Speed > StillSpeed)
            DebugLines.DrawLine(Position, Position + Velocity, Color.Yellow, 0);
        GizmosMore.DrawString(string.Format("targetTref: '{0}'", _target), target, Color.Magenta.Some());
        DebugLines.DrawWireSphere(target, TargetMarkRadius, Color.Magenta);
        _rules?.DrawGizmos();
    }
}
