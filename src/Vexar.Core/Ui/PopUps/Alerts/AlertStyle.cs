namespace Vexar.Core.Ui;

/// <summary>How an alert looks and sounds, and whether it is counted as a failure. Fixed once made.</summary>
public class AlertStyle(
    AppSpriteArray emblemSprites,
    AppAudioArray alertSounds,
    Color frameColor,
    Color pipColor,
    bool considerAsFailureForAnalytics
)
{
    /// <summary>The pictures an alert without an emblem of its own picks one from.</summary>
    public readonly AppSpriteArray EmblemSprites = emblemSprites;

    /// <summary>The sounds an opening alert picks one from.</summary>
    public readonly AppAudioArray AlertSounds = alertSounds;

    public readonly Color FrameColor = frameColor;
    public readonly Color PipColor = pipColor;

    /// <summary>Whether opening an alert of this style tells analytics that something failed.</summary>
    public readonly bool ConsiderAsFailureForAnalytics = considerAsFailureForAnalytics;
}
