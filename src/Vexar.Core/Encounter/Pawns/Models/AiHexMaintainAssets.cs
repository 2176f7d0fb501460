namespace Vexar.Core.Encounter;

/// <summary>The effects and sounds that an enemy uses in place of a hex's own while maintaining.</summary>
public sealed class AiHexMaintainAssets
{
    public static readonly AiHexMaintainAssets Empty = new();

    public AssetId<SustainedFx> MaintainLoopFxsId { get; init; } = MissingAssetId.SustainedFx;
    public AssetId<ImpulseFx> MaintainOutroFxiId { get; init; } = MissingAssetId.ImpulseFx;
    public AssetId<ImpulseFx> MaintainCancelFxiId { get; init; } = MissingAssetId.ImpulseFx;
    public AudioIdSet MaintainLoopAudioId { get; init; } = AudioIdSet.Empty;
    public AudioIdSet MaintainOutroAudioId { get; init; } = AudioIdSet.Empty;
    public AudioIdSet MaintainCancelAudioId { get; init; } = AudioIdSet.Empty;
}
