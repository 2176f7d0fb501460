namespace Vexar.Core.App;

/// <summary>Whether and how finely bright things glow.</summary>
public enum BloomQualityConfig
{
    Off,
    On,
    HighQuality,
}
