/*
 * Groups the curves that place a ribbon's points and bound their drift, with Ramp building the
 * straight ones.
 */
namespace Vexar.Core.Presentation;

/// <summary>Curves, along a ribbon from 0 to 1, for where each point is placed and how it then drifts.</summary>
public sealed class LineRibbonAnimMap : DataAsset
{
    public Curve PositionCurveX { get; init; } = Curve.Constant(0);
    /// <summary>
    /// Rises from 0 to 1 at the middle and falls back to 0, so the ribbon arches by default.
    /// </summary>
    public Curve PositionCurveY { get; init; } = Curve.Eased((0, 0), (0.5f, 1), (1, 0));
    public Curve PositionCurveZ { get; init; } = Ramp(0, 1);
    public Vector3 RandomPosition { get; init; }
    public Curve RandomPositionInfluence { get; init; } = Ramp(0, 1);
    /// <summary>
    /// With its Max partner this widens from no spread at the start to -0.1 through 0.1 at the end.
    /// </summary>
    public Curve VelocityCurveXMin { get; init; } = Ramp(0, -0.1f);
    public Curve VelocityCurveXMax { get; init; } = Ramp(0, 0.1f);
    public Curve VelocityCurveYMin { get; init; } = Ramp(-0.1f, -0.5f);
    public Curve VelocityCurveYMax { get; init; } = Ramp(-0.1f, -1);
    public Curve VelocityCurveZMin { get; init; } = Ramp(0, -0.1f);
    public Curve VelocityCurveZMax { get; init; } = Ramp(0, 0.1f);

    private static Curve Ramp(float from, float to) => Curve.Linear((0, from), (1, to));
}
