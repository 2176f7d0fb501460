/*
 * Describes a rarity through its colours, rank, sounds and effects. Default stands in when a
 * lookup by an item's FrameId finds nothing, so the clipboard code can read a name without a
 * check. It is one shared instance with public setters, so callers must treat it as read-only.
 */
namespace Vexar.Core.Content;

/// <summary>A rarity: the colours of an item's slot, and what is seen and heard when it is selected, won or equipped.</summary>
public sealed class ItemFrame : ContentRecord<ItemFrame>
{
    /// <summary>Serves for an item whose frame is missing.</summary>
    public static readonly ItemFrame Default = new()
    {
        Id = AppConsts.DefaultItemFrameId,
        KestrumName = "default",
        Title = LocId.Missing,
        ShineColor = Palette.DefaultFrameShineColor,
        SlotColor = Palette.DefaultFrameSlotColor,
        BackgroundColor = Palette.DefaultFrameBackgroundColor,
    };

    /// <summary>
    /// The title and the colours have no starting value here, which is why Default sets them
    /// itself.
    /// </summary>
    public LocId Title { get; set; }
    public Color SlotColor { get; set; }
    public Color BackgroundColor { get; set; }
    public Color ShineColor { get; set; }
    public int RarityRanking { get; set; }

    /// <summary>
    /// The sounds and effects start as placeholders, so a record or Default can leave them out.
    /// </summary>
    public AudioIdSet SelectAudio { get; set; } = AudioIdSet.Empty;
    public AssetId<ImpulseFx> SelectFxiId { get; set; } = MissingAssetId.ImpulseFx;

    public AudioIdSet RewardSpawnAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet RewardLoopAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet RewardCollectAudio { get; set; } = AudioIdSet.Empty;
    public AssetId<ImpulseFx> RewardSpawnFxiId { get; set; } = MissingAssetId.ImpulseFx;
    /// <summary>
    /// A loop takes a SustainedFx, whereas a single moment takes an ImpulseFx.
    /// </summary>
    public AssetId<SustainedFx> RewardLoopFxsId { get; set; } = MissingAssetId.SustainedFx;
    public AssetId<ImpulseFx> RewardCollectFxiId { get; set; } = MissingAssetId.ImpulseFx;

    public AudioIdSet EquipPickUpAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet EquipLoopAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet EquipSuccessAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet EquipFailureAudio { get; set; } = AudioIdSet.Empty;
    public AssetId<ImpulseFx> EquipPickUpFxiId { get; set; } = MissingAssetId.ImpulseFx;
    public AssetId<SustainedFx> EquipLoopFxsId { get; set; } = MissingAssetId.SustainedFx;
    public AssetId<ImpulseFx> EquipSuccessFxiId { get; set; } = MissingAssetId.ImpulseFx;
    public AssetId<ImpulseFx> EquipFailureFxiId { get; set; } = MissingAssetId.ImpulseFx;

    /// <summary>
    /// Built at each read, so it follows changes to the colours. The arguments go shine, slot,
    /// background, which is not the order of the properties above.
    /// </summary>
    public HexStyle Style => new(ShineColor, SlotColor, BackgroundColor);
}
