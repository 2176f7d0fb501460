namespace Vexar.Core.Presentation;

/// <summary>The two ends of a camera flight along a path.</summary>
public sealed class SacredPathRig : Component
{
    public Transform Start = null!;
    public Transform End = null!;
    public ConstantRotationBehaviour Rotator = null!;

    public ITref StartTref => Start.GetTref();
    public ITref EndTref => End.GetTref();

    /// <summary>One unit past the end.</summary>
    public ITref EndLookAtTref =>
        new TransformTref(End, (End.Position - Start.Position).Normalized, Quaternion.Identity, Vector3.Zero);

    public FlightLerper.FlightPoint FlyStart => new(StartTref, EndTref);
    public FlightLerper.FlightPoint FlyEnd => new(EndTref, EndLookAtTref);
}
