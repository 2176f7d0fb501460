namespace Vexar.Core.Encounter;

/// <summary>What the model of every AI has.</summary>
public interface IAiCoreRuleModel
{
    /// <summary>Loops at the pawn while it lives.</summary>
    AssetId<AudioClip> IdleLoopAudioId { get; }
}
