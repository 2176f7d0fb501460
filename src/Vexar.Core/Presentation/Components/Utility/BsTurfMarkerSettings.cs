namespace Vexar.Core.Presentation;

/// <summary>The shape and jitter of the line that marks a team's turf.</summary>
public sealed class BsTurfMarkerSettings : DataAsset
{
    /// <summary>How far ahead of its row the line lies.</summary>
    public float PosOffset { get; init; }
    public float BaseStagger { get; init; } = 0.1f;
    public float StaggerWsUvScale { get; init; } = 1;
    public float StaggerLsUvScale { get; init; } = 1;
    public float StaggerTimeScale { get; init; } = 1;
    public float StaggerPerIntensity { get; init; } = 0.1f;

    /// <summary>How sharply the line bends back toward its ends.</summary>
    public float RowPow { get; init; } = 5;
    public float RowCurveDepth { get; init; } = 1;
}
