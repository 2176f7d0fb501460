namespace Vexar.Core.Presentation;

/// <summary>The two ends of a camera flight along a path, taken once as the rig wakes.</summary>
public sealed class SacredPathRig : Component
{
    public Transform Start = null!;
    public Transform End = null!;
    public ConstantRotationBehaviour Rotator = null!;

    [field: NotCopied]
    public ITref StartTref { get; private set; } = StaticTref.Default;

    [field: NotCopied]
    public ITref EndTref { get; private set; } = StaticTref.Default;

    /// <summary>One unit past the end, along the path as it lay when the rig woke.</summary>
    [field: NotCopied]
    public ITref EndLookAtTref { get; private set; } = StaticTref.Default;

    [field: NotCopied]
    public FlightLerper.FlightPoint FlyStart { get; private set; }

    [field: NotCopied]
    public FlightLerper.FlightPoint FlyEnd { get; private set; }

    protected override void OnWake()
    {
        (StartTref, EndTref) = (Start.GetTref(), End.GetTref());
        var along = (End.Position - Start.Position).Normalized;
        EndLookAtTref = new TransformTref(End, along, Quaternion.Identity, Vector3.Zero);
        (FlyStart, FlyEnd) = (new(StartTref, EndTref), new(EndTref, EndLookAtTref));
    }
}
