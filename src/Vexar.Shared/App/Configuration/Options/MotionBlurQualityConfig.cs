namespace Vexar.Core.App;

/// <summary>Whether and how finely motion is blurred.</summary>
public enum MotionBlurQualityConfig
{
    Off,
    LowQuality,
    MediumQuality,
    HighQuality,
}
