namespace Vexar.Core.Ui;

/// <summary>How an alert looks and sounds, and whether it is counted as a failure.</summary>
public sealed record AlertStyle(
    AppSpriteArray EmblemSprites,
    AppAudioArray AlertSounds,
    Color FrameColor,
    Color PipColor,
    bool ConsiderAsFailureForAnalytics
);
