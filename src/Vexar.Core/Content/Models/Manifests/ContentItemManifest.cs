/*
 * Ties roles that code refers to by name, such as the gold currency or the default level, to
 * particular records. Content can then point a role at another record without a change to the
 * code. MainStoreId is the exception, as it is kept out of the JSON and set here.
 */
namespace Vexar.Core.Content;

/// <summary>The records that the game's code must find without a search.</summary>
[Singleton]
public sealed class ContentItemManifest : ContentRecord<ContentItemManifest>, ISingularContent
{
    /// <summary>
    /// Nullable, so a reader must allow for content that names no bundle. The type in the attribute
    /// has to stay in step with the property's.
    /// </summary>
    [AdminConsoleSelectView(typeof(Id<OutcomeBlueprintBundleSchema>))]
    public ServerContentId<OutcomeBlueprintBundleSchema>? TutorialMaskFoxHarvestId { get; set; }

    [AdminConsoleSelectView(typeof(Id<OutcomeBlueprintBundleSchema>))]
    public ServerContentId<OutcomeBlueprintBundleSchema>? TutorialMaskHockeyHarvestId { get; set; }

    [AdminConsoleSelectView(typeof(Id<OutcomeBlueprintBundleSchema>))]
    public ServerContentId<OutcomeBlueprintBundleSchema>? TutorialMaskTelevisionHarvestId { get; set; }

    /// <summary>
    /// The attribute names only EncounterPlayableModel, which is narrower than the IPlayable that
    /// the property can refer to.
    /// </summary>
    [ContentSelection([typeof(EncounterPlayableModel)])]
    public ServerContentId<IPlayable>? FirstPlayableId { get; set; }
    /// <summary>
    /// Unlike the references above, these are not nullable: test IsValid, not null, for one that
    /// content leaves out.
    /// </summary>
    public Id<CurrencyModel> GoldId { get; set; }
    public Id<CurrencyModel> GemsId { get; set; }
    public Id<CurrencyModel> DollarsId { get; set; }

    // The main store is always the deployment numbered 0, whatever the content says.
    [JsonIgnore]
    public Id<StoreDeployment> MainStoreId { get; set; } = new(0);

    public Id<CraftingTable> DefaultCraftingTable { get; set; }
    public Id<ItemDiscovery> DefaultItemDiscovery { get; set; }
    public Id<ItemMaterialArchetype> DefaultItemMaterialArchetype { get; set; }

    public Id<ManaCrystal> ManaDefaultId { get; set; }
    public Id<ManaCrystal> ManaKabbalahEarthId { get; set; }
    public Id<ManaCrystal> ManaKabbalahWaterId { get; set; }
    public Id<ManaCrystal> ManaKabbalahFireId { get; set; }
    public Id<ManaCrystal> ManaKabbalahAirId { get; set; }
    public Id<ManaCrystal> ManaKabbalahSoulId { get; set; }
    public Id<ManaCrystal> ManaKabbalahSpiritId { get; set; }
    public Id<ManaCrystal> ManaKabbalahBodyId { get; set; }
    public Id<ManaCrystal> ManaKabbalahSunId { get; set; }
    public Id<ManaCrystal> ManaKabbalahMoonId { get; set; }
    public Id<ManaCrystal> ManaKabbalahPhilosophersStoneId { get; set; }
    public Id<ManaCrystal> ManaSweetId { get; set; }
    public Id<ManaCrystal> ManaSpicyId { get; set; }
    public Id<ManaCrystal> ManaGlassPickleId { get; set; }
    public Id<ManaCrystal> ManaMolassesId { get; set; }

    /// <summary>
    /// Typed for the base class, so it can be compared directly with an item's IdAsInventoryItem.
    /// </summary>
    public Id<InventoryItem> GooGooCharmId { get; set; }
    /// <summary>
    /// Has the type of the entries in InventoryItem.Keywords, so an item can be tested for it by
    /// searching that array.
    /// </summary>
    public Id<ContentKeyword> DuckItemKeywordId { get; set; }
    public Id<PawnAudioDefinition> PlayerAudioId { get; set; }
    public Id<ContentKeyword> HymnHexKeywordId { get; set; }
    public Id<LevelDefinition> DefaultLevelId { get; set; }
}
