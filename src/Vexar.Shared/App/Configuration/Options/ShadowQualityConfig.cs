namespace Vexar.Core.App;

/// <summary>How fine shadows are.</summary>
public enum ShadowQualityConfig
{
    Off,
    Minimal,
    Normal,
    High,
    SuperHigh,
}
