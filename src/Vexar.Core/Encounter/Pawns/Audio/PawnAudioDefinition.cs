/*
 * Holds a kind of pawn's sounds and looks them up by casting variant, emote variant or animation
 * event name. Variant lookups fall back within the type, while event lookups need the exact name.
 */
namespace Vexar.Core.Encounter;

/// <summary>The sounds of one kind of pawn.</summary>
public sealed class PawnAudioDefinition : ContentRecord<PawnAudioDefinition>
{
    /// <summary>
    /// Array order matters: an exact match takes the first such set, and the fallback takes the
    /// last of the type by position, not by highest index. With indexes 0, 2, 1 for one type,
    /// asking for 5 gives the set with index 1.
    /// </summary>
    public PawnHexAudioSet[] HexAudio { get; set; } = [];
    public PawnEmoteAudio[] EmoteAudio { get; set; } = [];
    public PawnAnimEventAudio[] AnimEventAudio { get; set; } = [];
    public AudioIdSet AliveLoopAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet HitLightAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet HitHeavyAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet SpawnAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet DieAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet StepDefaultAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet MoveForwardLoopAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet MoveRightLoopAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet MoveLeftLoopAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet MoveBackwardLoopAudio { get; set; } = AudioIdSet.Empty;

    /// <summary>The set for that variant, or failing that the last one of its type.</summary>
    public Option<PawnHexAudioSet> TryGetHexAudio(HexAnimationType type, int index) =>
        (
            Array.Find(HexAudio, set => set.HexType == type && set.HexIndex == index)
            ?? Array.FindLast(HexAudio, set => set.HexType == type)
        ).Some();

    /// <summary>The set for that variant, or failing that the last one of its type.</summary>
    public Option<PawnEmoteAudio> TryGetEmoteAudio(EmoteAnimationType type, int index) =>
        (
            Array.Find(EmoteAudio, set => set.EmoteType == type && set.EmoteIndex == index)
            ?? Array.FindLast(EmoteAudio, set => set.EmoteType == type)
        ).Some();

    /// <summary>
    /// Only the first entry with this label counts, compared case-sensitively. If its audio is not
    /// valid the answer is empty, even when a later entry has the same label.
    /// </summary>
    public Option<AudioIdSet> TryGetCustomEventAudio(string label) =>
        Array.Find(AnimEventAudio, entry => entry.AnimEventName == label) is { Audio.IsValid: true } found
            ? found.Audio.Some()
            : default;
}
