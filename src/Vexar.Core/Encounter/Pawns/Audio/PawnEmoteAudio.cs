namespace Vexar.Core.Encounter;

/// <summary>The sounds a pawn makes during one emote.</summary>
public sealed class PawnEmoteAudio
{
    public EmoteAnimationType EmoteType { get; init; } = EmoteAnimationType.Taunt;
    public int EmoteIndex { get; init; }
    public AudioIdSet IntroAudio { get; init; } = AudioIdSet.Empty;
    public AudioIdSet LoopAudio { get; init; } = AudioIdSet.Empty;

    /// <summary>Carried with the set; the emote loop always repeats.</summary>
    public EmoteAudioLoopType PrimeLoopType { get; init; }
    public AudioIdSet OutroAudio { get; init; } = AudioIdSet.Empty;
}

/// <summary>Whether an emote's sound is meant to repeat.</summary>
public enum EmoteAudioLoopType
{
    Looping,
    OneOff,
}
