namespace Vexar.Core.App;

/// <summary>
/// The named templates. Each area of the game adds its own in a part of this interface and of its class beside its
/// components.
/// </summary>
public partial interface IAppPrefabRepo : IAppResourceRepoModule
{
    AppMono<PooledCanvasBehaviour> UiCanvas { get; }

    AppMono<PawnAnatomyController> DefaultPawnAnatomy { get; }

    /// <summary>The body of the player.</summary>
    AppMono<PawnAnatomyController> PawnAnatomyAvatar { get; }

    AppMono<InventoryItemAnatomy> DefaultInventoryItemAnatomy { get; }

    AppMono<InventoryItemAnatomy> DefaultInnateHexItemAnatomy { get; }

    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeMask { get; }

    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeTorso { get; }

    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeLegs { get; }

    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeFeet { get; }

    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeHair { get; }

    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeHands { get; }

    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeHead { get; }

    AppHexCastFx InnateAttackHexCastFx { get; }

    AppHexCastFx InnateSupportHexCastFx { get; }

    AppHexCastFx InnateSuperAttackHexCastFx { get; }

    AppHexCastFx InnateSuperSupportHexCastFx { get; }

    AppHexCastFx InnateDefendHexCastFx { get; }

    AppHexCastFx FoodConsumableHexCastFx { get; }

    AppHexCastFx DrinkConsumableHexCastFx { get; }

    AppHexCastFx ThrowableConsumableHexCastFx { get; }

    AppHexCastFx JackHexCastFx { get; }

    /// <summary>The store's banners, which the pools keep ready from the start.</summary>
    AppMonoArray<StoreBannerWidget> StoreBannerWidgets { get; }

    /// <summary>Jack, for the scenes that borrow him from the pool rather than keep him in their level.</summary>
    AppMono<JackRig> JackRig { get; }

    AppKabbalahNode PhilosophersStoneKabbalahNode { get; }

    AppKabbalahNode MoonKabbalahNode { get; }

    AppKabbalahNode SunKabbalahNode { get; }

    AppKabbalahNode BodyKabbalahNode { get; }

    AppKabbalahNode SpiritKabbalahNode { get; }

    AppKabbalahNode SoulKabbalahNode { get; }

    AppKabbalahNode AirKabbalahNode { get; }

    AppKabbalahNode WaterKabbalahNode { get; }

    AppKabbalahNode FireKabbalahNode { get; }

    AppKabbalahNode EarthKabbalahNode { get; }
}

public sealed partial class AppPrefabRepo
{
    [AutoInstall]
    public AppMono<PooledCanvasBehaviour> UiCanvas { get; set; }

    [AutoInstall]
    public AppMono<PawnAnatomyController> PawnAnatomyAvatar { get; set; }

    [ManifestInstall]
    public AppMono<PawnAnatomyController> DefaultPawnAnatomy { get; set; } = AppMono<PawnAnatomyController>.Empty;

    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultInventoryItemAnatomy { get; set; } =
        AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultInnateHexItemAnatomy { get; set; } =
        AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultPlayerCostumeMask { get; set; } = AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultPlayerCostumeTorso { get; set; } = AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultPlayerCostumeLegs { get; set; } = AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultPlayerCostumeFeet { get; set; } = AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultPlayerCostumeHair { get; set; } = AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultPlayerCostumeHands { get; set; } = AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultPlayerCostumeHead { get; set; } = AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    public AppHexCastFx InnateAttackHexCastFx { get; set; }

    [ManifestInstall]
    public AppHexCastFx InnateSupportHexCastFx { get; set; }

    [ManifestInstall]
    public AppHexCastFx InnateSuperAttackHexCastFx { get; set; }

    [ManifestInstall]
    public AppHexCastFx InnateSuperSupportHexCastFx { get; set; }

    [ManifestInstall]
    public AppHexCastFx InnateDefendHexCastFx { get; set; }

    [ManifestInstall]
    public AppHexCastFx FoodConsumableHexCastFx { get; set; }

    [ManifestInstall]
    public AppHexCastFx DrinkConsumableHexCastFx { get; set; }

    [ManifestInstall]
    public AppHexCastFx ThrowableConsumableHexCastFx { get; set; }

    [ManifestInstall]
    public AppHexCastFx JackHexCastFx { get; set; }

    [ManifestInstall]
    public AppMonoArray<StoreBannerWidget> StoreBannerWidgets { get; set; }

    [AutoInstall]
    public AppMono<JackRig> JackRig { get; set; }

    [ManifestInstall]
    public AppKabbalahNode PhilosophersStoneKabbalahNode { get; set; }

    [ManifestInstall]
    public AppKabbalahNode MoonKabbalahNode { get; set; }

    [ManifestInstall]
    public AppKabbalahNode SunKabbalahNode { get; set; }

    [ManifestInstall]
    public AppKabbalahNode BodyKabbalahNode { get; set; }

    [ManifestInstall]
    public AppKabbalahNode SpiritKabbalahNode { get; set; }

    [ManifestInstall]
    public AppKabbalahNode SoulKabbalahNode { get; set; }

    [ManifestInstall]
    public AppKabbalahNode AirKabbalahNode { get; set; }

    [ManifestInstall]
    public AppKabbalahNode WaterKabbalahNode { get; set; }

    [ManifestInstall]
    public AppKabbalahNode FireKabbalahNode { get; set; }

    [ManifestInstall]
    public AppKabbalahNode EarthKabbalahNode { get; set; }
}

/// <summary>Holds what the installers put into <see cref="IAppPrefabRepo"/>.</summary>
public sealed partial class AppPrefabRepo : IAppPrefabRepo;
