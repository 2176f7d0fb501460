namespace Vexar.Core.Encounter;

/// <summary>Step sounds and effects played in a cycle, after each of which the pawn sends a hit.</summary>
public sealed class HasSpecialFootstepSequenceWithPayloadRuleModel : PawnRuleModel, ISpecialFootstepModel
{
    public override int Priority => RulePriority.PostCorePreMod;

    public bool OverrideDefaultSounds { get; set; } = true;
    public AssetId<AudioClip>[] Sounds { get; set; } = [];
    public bool OverrideDefaultFx { get; set; } = true;
    public HexStyle FxStyle { get; set; } = HexStyle.Default;
    public float Scale { get; set; } = 1;
    public AssetId<ImpulseFx>[] FxiIds { get; set; } = [];

    /// <summary>The list whose length makes one cycle. It always plays in order.</summary>
    public FootstepPlaylist PrimaryPlayList { get; set; } = FootstepPlaylist.Sounds;

    public FootstepSequencePlayProtocol OtherPlaylistProtocol { get; set; } = FootstepSequencePlayProtocol.PlayRandom;
    public HitConfig PayloadConfig { get; set; } = HitConfig.DefaultFriendly;
    public IEncounterImpulse[] Payload { get; set; } = [];

    /// <summary>Only the first solver is used, here and in <see cref="PayloadTarget"/>.</summary>
    [AllowDuplicate]
    public IEncounterHexOrigin[] PayloadOrigin { get; set; } = [];

    [AllowDuplicate]
    public IEncounterHexOrigin[] PayloadTarget { get; set; } = [];
}

/// <summary>Which list of a stepping sequence sets its length.</summary>
public enum FootstepPlaylist
{
    Sounds = 0,
    Fx = 1,
}

/// <summary>How the list of a stepping sequence that does not set its length is played.</summary>
public enum FootstepSequencePlayProtocol
{
    PlayInSequence = 0,
    PlayRandom = 1,
}
