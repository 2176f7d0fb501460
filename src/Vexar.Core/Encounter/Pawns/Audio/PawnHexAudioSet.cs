namespace Vexar.Core.Encounter;

/// <summary>The sounds a pawn makes during one casting animation.</summary>
public sealed class PawnHexAudioSet
{
    public HexAnimationType HexType { get; init; } = HexAnimationType.Support;
    public int HexIndex { get; init; }
    public AudioIdSet PrimeIntroAudio { get; init; } = AudioIdSet.Empty;
    public AudioIdSet PrimeLoopAudio { get; init; } = AudioIdSet.Empty;

    /// <summary>Carried with the set; the prime loop always repeats.</summary>
    public HexAudioLoopType PrimeLoopType { get; init; }
    public AudioIdSet PrimeOutroAudio { get; init; } = AudioIdSet.Empty;
    public AudioIdSet MaintainIntroAudio { get; init; } = AudioIdSet.Empty;
    public AudioIdSet MaintainLoopAudio { get; init; } = AudioIdSet.Empty;

    /// <summary>Carried with the set; the maintain loop always repeats.</summary>
    public HexAudioLoopType MaintainLoopType { get; init; }
    public AudioIdSet MaintainOutroAudio { get; init; } = AudioIdSet.Empty;
}

/// <summary>Whether a casting sound is meant to repeat.</summary>
public enum HexAudioLoopType
{
    Looping,
    OneOff,
}
