/*
 * Gathers the look and the cues of a rarity in one record. A frame is made either empty and then
 * filled through its setters, or in one call from a HexStyle, whose colours are taken apart into
 * three properties and put together again by Style. Default is one shared instance that
 * InventoryItem falls back on when a frame id finds nothing; its members can be set, so whoever
 * gets it must leave them alone.
 */
namespace Vexar.Core.Content;

/// <summary>A rarity: the colours of an item's slot, and what is seen and heard when it is selected, won or equipped.</summary>
public sealed class ItemFrame : ContentRecord<ItemFrame>
{
    /// <summary>Serves for an item whose frame is missing, in the colours of the game's palette.</summary>
    public static readonly ItemFrame Default = new()
    {
        Id = new(-1),
        KestrumName = "default",
        Title = LocId.Missing,
        ShineColor = Palette.DefaultFrameShineColor,
        SlotColor = Palette.DefaultFrameSlotColor,
        BackgroundColor = Palette.DefaultFrameBackgroundColor,
    };

    /// <summary>
    /// Has to be written out, because a class with another constructor gets no implicit one, and
    /// Default is built through it. What Default does not set keeps the initial values declared
    /// below.
    /// </summary>
    public ItemFrame() { }

    /// <summary>A frame in a style's colours; selecting an item in it keeps the silent, missing defaults.</summary>
    public ItemFrame(
        Id<ItemFrame> id,
        string kestrumName,
        LocId title,
        HexStyle style,
        AudioIdSet rewardSpawnAudio,
        AudioIdSet rewardLoopAudio,
        AudioIdSet rewardCollectAudio,
        AssetId<IImpulseFxKind> rewardSpawnFxiId,
        AssetId<ISustainedFxKind> rewardLoopFxsId,
        AssetId<IImpulseFxKind> rewardCollectFxiId,
        AudioIdSet equipPickUpAudio,
        AudioIdSet equipLoopAudio,
        AudioIdSet equipSuccessAudio,
        AudioIdSet equipFailureAudio,
        AssetId<IImpulseFxKind> equipPickUpFxiId,
        AssetId<ISustainedFxKind> equipLoopFxsId,
        AssetId<IImpulseFxKind> equipSuccessFxiId,
        AssetId<IImpulseFxKind> equipFailureFxiId
    )
    {
        // The property initializers have already run, so what is not assigned here keeps its
        // initial value; RarityRanking, for one, stays 0. The tuples below pair values by
        // position, and many neighbours share a type, so two swapped names would still compile.
        Id = id;
        KestrumName = kestrumName;
        Title = title;
        (ShineColor, SlotColor, BackgroundColor) = (style.Color, style.SecondaryColor, style.DarkColor);
        (RewardSpawnAudio, RewardLoopAudio, RewardCollectAudio) = (
            rewardSpawnAudio,
            rewardLoopAudio,
            rewardCollectAudio
        );
        (RewardSpawnFxiId, RewardLoopFxsId, RewardCollectFxiId) = (
            rewardSpawnFxiId,
            rewardLoopFxsId,
            rewardCollectFxiId
        );
        (EquipPickUpAudio, EquipLoopAudio, EquipSuccessAudio, EquipFailureAudio) = (
            equipPickUpAudio,
            equipLoopAudio,
            equipSuccessAudio,
            equipFailureAudio
        );
        (EquipPickUpFxiId, EquipLoopFxsId, EquipSuccessFxiId, EquipFailureFxiId) = (
            equipPickUpFxiId,
            equipLoopFxsId,
            equipSuccessFxiId,
            equipFailureFxiId
        );
    }

    public LocId Title { get; set; }
    /// <summary>
    /// The three colours are the stored form of a style: Color becomes ShineColor, SecondaryColor
    /// becomes SlotColor and DarkColor becomes BackgroundColor. Style passes them on as shine,
    /// slot, background, which is not the order of declaration here.
    /// </summary>
    public Color SlotColor { get; set; }
    public Color BackgroundColor { get; set; }
    public Color ShineColor { get; set; }
    public int RarityRanking { get; set; }

    /// <summary>
    /// Sounds start as the empty set and effects as the missing asset, so a frame that sets only
    /// some cues still has a value in the rest.
    /// </summary>
    public AudioIdSet SelectAudio { get; set; } = AudioIdSet.Empty;
    public AssetId<IImpulseFxKind> SelectFxiId { get; set; } = MissingAssetKind.ImpulseFx;

    /// <summary>
    /// Reward cues come as spawn, loop and collect, and only the loop takes a sustained effect.
    /// </summary>
    public AudioIdSet RewardSpawnAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet RewardLoopAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet RewardCollectAudio { get; set; } = AudioIdSet.Empty;
    public AssetId<IImpulseFxKind> RewardSpawnFxiId { get; set; } = MissingAssetKind.ImpulseFx;
    public AssetId<ISustainedFxKind> RewardLoopFxsId { get; set; } = MissingAssetKind.SustainedFx;
    public AssetId<IImpulseFxKind> RewardCollectFxiId { get; set; } = MissingAssetKind.ImpulseFx;

    /// <summary>
    /// Equip cues follow the same pattern but end in one of two ways, success or failure, each with
    /// its own sound and effect.
    /// </summary>
    public AudioIdSet EquipPickUpAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet EquipLoopAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet EquipSuccessAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet EquipFailureAudio { get; set; } = AudioIdSet.Empty;
    public AssetId<IImpulseFxKind> EquipPickUpFxiId { get; set; } = MissingAssetKind.ImpulseFx;
    public AssetId<ISustainedFxKind> EquipLoopFxsId { get; set; } = MissingAssetKind.SustainedFx;
    public AssetId<IImpulseFxKind> EquipSuccessFxiId { get; set; } = MissingAssetKind.ImpulseFx;
    public AssetId<IImpulseFxKind> EquipFailureFxiId { get; set; } = MissingAssetKind.ImpulseFx;

    // Made from the three colours each time, and never written: the constructor's style would otherwise make it look
    // like a member to store.
    [JsonIgnore]
    public HexStyle Style => new(ShineColor, SlotColor, BackgroundColor);
}
