/*
 * Holds the horizon's settings as an immutable value, so switching the bend yields a changed copy.
 */
namespace Vexar.Core.Presentation;

/// <summary>How the world curves away toward the horizon.</summary>
public readonly record struct HorizonParams(bool DoHorizon, float DepthStart, float HeightScale, float HeightPow)
{
    /// <summary>
    /// A factor for the bend: 0 cancels the whole drop.
    /// </summary>
    public float DoHorizonAsFloat => DoHorizon ? 1 : 0;

    public HorizonParams GetWithDoHorizon(bool doHorizon) => this with { DoHorizon = doHorizon };

    public override string ToString() =>
        $"{(DoHorizon ? "ON" : "OFF")} ({DoHorizonAsFloat}) depth{DepthStart} -{HeightScale}^{HeightPow}";
}
