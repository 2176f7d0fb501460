/*
 * Holds the sounds and effects of a reveal, one pair each for its start, loop, success and
 * failure, along with the force and style of the shake. The loop takes a sustained effect, the
 * others impulses.
 */
namespace Vexar.Core.Content;

/// <summary>How an item is revealed when it is harvested or crafted.</summary>
public sealed class ItemDiscovery : ContentRecord<ItemDiscovery>
{
    public float HarvestForce { get; set; } = 1;
    public ItemDiscoveryHarvestForceStyle HarvestForceStyle { get; set; } = ItemDiscoveryHarvestForceStyle.SoftUp;
    public AssetId<IImpulseFxKind> StartFxiId { get; set; }
    public AudioIdSet StartAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<ISustainedFxKind> LoopFxsId { get; set; }
    public AudioIdSet LoopAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<IImpulseFxKind> SuccessFxiId { get; set; }
    public AudioIdSet SuccessAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<IImpulseFxKind> FailureFxiId { get; set; }
    public AudioIdSet FailureAudioId { get; set; } = AudioIdSet.Empty;

    /// <summary>
    /// Cues that are not valid add nothing. Each label is the argument's own expression, so
    /// renaming a property also changes the log: a lone start sound adds ", StartAudioId: '...'".
    /// </summary>
    public override string ToString() =>
        $"{KestrumName} @ {Id}"
        + CueText.Of(StartAudioId)
        + CueText.Of(LoopAudioId)
        + CueText.Of(SuccessAudioId)
        + CueText.Of(FailureAudioId)
        + CueText.Of(StartFxiId)
        + CueText.Of(LoopFxsId)
        + CueText.Of(SuccessFxiId)
        + CueText.Of(FailureFxiId);
}

/// <summary>The camera shake of a discovery, and its direction.</summary>
public enum ItemDiscoveryHarvestForceStyle
{
    /// <summary>
    /// Numbers follow the order, from 0 here to 8 for SoftAwayFromPin, so a name put in between
    /// shifts those after it.
    /// </summary>
    None,
    HardDown,
    HardUp,
    HardTowardsPin,
    HardAwayFromPin,
    SoftDown,
    SoftUp,
    SoftTowardsPin,
    SoftAwayFromPin,
}
