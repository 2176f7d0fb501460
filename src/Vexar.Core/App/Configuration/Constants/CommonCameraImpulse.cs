/*
 * Pairs each camera shake with a scale kept beside it as a separate constant, because the
 * definition itself does not hold the scale. Code that plays a shake therefore has to pass both
 * halves of the pair. Every curve ends at (1, 0), so a shake finishes at rest; keep that last
 * point when editing a curve.
 */
namespace Vexar.Core.App;

/// <summary>The camera shakes of common events, each with the scale to play it at.</summary>
public static class CommonCameraImpulse
{
    public const float FootstepScale = 0.007f;
    public static readonly ShakeDefinition Footstep = new(
        Curve.Eased((0, 1), (0.9f, -0.1f), (1, 0)),
        0.2f,
        ShakeReach.Propagating
    );

    /// <summary>
    /// Footstep and FallLand are built from equal arguments, so their scales alone set them apart:
    /// 0.5 against 0.007 makes a landing about 71 times as strong.
    /// </summary>
    public const float FallLandScale = 0.5f;
    public static readonly ShakeDefinition FallLand = new(
        Curve.Eased((0, 1), (0.9f, -0.1f), (1, 0)),
        0.2f,
        ShakeReach.Propagating
    );

    public const float HarvestHardScale = 0.5f;
    public static readonly ShakeDefinition HarvestHard = new(
        Curve.Eased((0, 1), (0.9f, -0.1f), (1, 0)),
        0.4f,
        ShakeReach.Propagating
    );

    public const float HarvestSoftScale = 0.25f;
    public static readonly ShakeDefinition HarvestSoft = new(
        Curve.Eased((0, 0), (0.2f, 1), (0.9f, -0.1f), (1, 0)),
        0.6f,
        ShakeReach.Propagating
    );

    public const float CastRecoilScale = 1.0f;
    public static readonly ShakeDefinition CastRecoil = new(
        Curve.Eased((0, 0), (0.1f, 1), (1, 0)),
        1.5f,
        ShakeReach.Dissipating
    );

    public const float HitScale = 0.5f;
    public static readonly ShakeDefinition Hit = new(
        Curve.Eased((0, 0), (0.3f, 1), (0.7f, 0.3f), (1, 0)),
        0.4f,
        ShakeReach.Propagating
    );

    public const float StaggerScale = 0.7f;
    public static readonly ShakeDefinition Stagger = new(
        Curve.Eased((0, 0), (0.1f, 1), (0.3f, 0.7f), (1, 0)),
        1,
        ShakeReach.Dissipating
    );
}
