namespace Vexar.Core.Encounter;

/// <summary>The sound a pawn makes at a named moment of an animation.</summary>
public sealed class PawnAnimEventAudio
{
    public string AnimEventName { get; init; } = "anim_event_name";
    public AudioIdSet Audio { get; init; } = AudioIdSet.Empty;
}
