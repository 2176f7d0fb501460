namespace Vexar.Core.Content;

/// <summary>A rarity: the colours of an item's slot, and what is seen and heard when it is selected, won or equipped.</summary>
public sealed class ItemFrame : ContentRecord<ItemFrame>
{
    /// <summary>The identifier of the frame that serves for an item whose frame is missing.</summary>
    public static readonly Id<ItemFrame> DefaultId = new(-1);

    public LocId Title { get; set; }
    public Color SlotColor { get; set; }
    public Color BackgroundColor { get; set; }
    public Color ShineColor { get; set; }
    public int RarityRanking { get; set; }

    public AudioIdSet SelectAudio { get; set; } = AudioIdSet.Empty;
    public AssetId<IImpulseFxKind> SelectFxiId { get; set; } = MissingAssetKind.ImpulseFx;

    public AudioIdSet RewardSpawnAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet RewardLoopAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet RewardCollectAudio { get; set; } = AudioIdSet.Empty;
    public AssetId<IImpulseFxKind> RewardSpawnFxiId { get; set; } = MissingAssetKind.ImpulseFx;
    public AssetId<ISustainedFxKind> RewardLoopFxsId { get; set; } = MissingAssetKind.SustainedFx;
    public AssetId<IImpulseFxKind> RewardCollectFxiId { get; set; } = MissingAssetKind.ImpulseFx;

    public AudioIdSet EquipPickUpAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet EquipLoopAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet EquipSuccessAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet EquipFailureAudio { get; set; } = AudioIdSet.Empty;
    public AssetId<IImpulseFxKind> EquipPickUpFxiId { get; set; } = MissingAssetKind.ImpulseFx;
    public AssetId<ISustainedFxKind> EquipLoopFxsId { get; set; } = MissingAssetKind.SustainedFx;
    public AssetId<IImpulseFxKind> EquipSuccessFxiId { get; set; } = MissingAssetKind.ImpulseFx;
    public AssetId<IImpulseFxKind> EquipFailureFxiId { get; set; } = MissingAssetKind.ImpulseFx;

    public HexStyle Style => new(ShineColor, SlotColor, BackgroundColor);
}
