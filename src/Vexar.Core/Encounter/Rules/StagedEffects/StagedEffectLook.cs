namespace Vexar.Core.Encounter;

/// <summary>What is seen and heard of a status effect, unless a pawn brings effects of its own.</summary>
public sealed record StagedEffectLook(
    AppSprite Icon,
    HexStyle Style,
    StagedFxStatValue Effects,
    AppAudioArray UpAudio,
    AppAudioArray DownAudio
);
