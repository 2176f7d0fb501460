/*
 * Holds one effect or sound for each step of priming, and every slot left out reads as a missing
 * id or an empty set.
 */
namespace Vexar.Core.Encounter;

/// <summary>The effects and sounds that an enemy uses in place of a hex's own while priming.</summary>
public sealed class AiHexPrimeAssets
{
    /// <summary>
    /// One instance stands in for all entries without assets; the init-only properties keep its
    /// slots from being reassigned.
    /// </summary>
    public static readonly AiHexPrimeAssets Empty = new();

    public AssetId<ImpulseFx> PrimeIntroFxiId { get; init; } = MissingAssetId.ImpulseFx;
    public AssetId<SustainedFx> PrimeLoopFxsId { get; init; } = MissingAssetId.SustainedFx;
    public AssetId<ImpulseFx> PrimeOutroFxiId { get; init; } = MissingAssetId.ImpulseFx;
    public AssetId<ImpulseFx> PrimeCancelFxiId { get; init; } = MissingAssetId.ImpulseFx;
    public AudioIdSet PrimeIntroAudio { get; init; } = AudioIdSet.Empty;
    public AudioIdSet PrimeLoopAudio { get; init; } = AudioIdSet.Empty;
    public AudioIdSet PrimeOutroAudio { get; init; } = AudioIdSet.Empty;
    public AudioIdSet PrimeCancelAudio { get; init; } = AudioIdSet.Empty;
}
