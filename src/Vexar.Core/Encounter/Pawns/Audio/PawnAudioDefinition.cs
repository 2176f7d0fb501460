namespace Vexar.Core.Encounter;

/// <summary>The sounds of one kind of pawn.</summary>
public sealed class PawnAudioDefinition : ContentRecord<PawnAudioDefinition>
{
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
}
