namespace Vexar.Core.App;

/// <summary>The named templates. Each area of the game adds its own in a part of this interface beside its components.</summary>
public partial interface IAppPrefabRepo : IAppResourceRepoModule
{
    [AutoInstall]
    AppMono<PooledCanvasBehaviour> UiCanvas => Get<AppMono<PooledCanvasBehaviour>>();

    [ManifestInstall]
    AppMono<PawnAnatomyController> DefaultPawnAnatomy =>
        Get<AppMono<PawnAnatomyController>?>() ?? AppMono<PawnAnatomyController>.Empty;

    /// <summary>The body of the player, which is also that of a pawn that names none.</summary>
    AppMono<PawnAnatomyController> PawnAnatomyAvatar => DefaultPawnAnatomy;

    [ManifestInstall]
    AppMono<InventoryItemAnatomy> DefaultInventoryItemAnatomy =>
        Get<AppMono<InventoryItemAnatomy>?>() ?? AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    AppMono<InventoryItemAnatomy> DefaultInnateHexItemAnatomy =>
        Get<AppMono<InventoryItemAnatomy>?>() ?? AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeMask =>
        Get<AppMono<InventoryItemAnatomy>?>() ?? AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeTorso =>
        Get<AppMono<InventoryItemAnatomy>?>() ?? AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeLegs =>
        Get<AppMono<InventoryItemAnatomy>?>() ?? AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeFeet =>
        Get<AppMono<InventoryItemAnatomy>?>() ?? AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeHair =>
        Get<AppMono<InventoryItemAnatomy>?>() ?? AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeHands =>
        Get<AppMono<InventoryItemAnatomy>?>() ?? AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeHead =>
        Get<AppMono<InventoryItemAnatomy>?>() ?? AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    AppHexCastFx InnateAttackHexCastFx => Get<AppHexCastFx>();

    [ManifestInstall]
    AppHexCastFx InnateSupportHexCastFx => Get<AppHexCastFx>();

    [ManifestInstall]
    AppHexCastFx InnateSuperAttackHexCastFx => Get<AppHexCastFx>();

    [ManifestInstall]
    AppHexCastFx InnateSuperSupportHexCastFx => Get<AppHexCastFx>();

    [ManifestInstall]
    AppHexCastFx InnateDefendHexCastFx => Get<AppHexCastFx>();

    [ManifestInstall]
    AppHexCastFx FoodConsumableHexCastFx => Get<AppHexCastFx>();

    [ManifestInstall]
    AppHexCastFx DrinkConsumableHexCastFx => Get<AppHexCastFx>();

    [ManifestInstall]
    AppHexCastFx ThrowableConsumableHexCastFx => Get<AppHexCastFx>();

    [ManifestInstall]
    AppHexCastFx JackHexCastFx => Get<AppHexCastFx>();

    /// <summary>The store's banners, which the pools keep ready from the start.</summary>
    [ManifestInstall]
    AppMonoArray<StoreBannerWidget> StoreBannerWidgets => Get<AppMonoArray<StoreBannerWidget>>();

    /// <summary>Jack, for the scenes that borrow him from the pool rather than keep him in their level.</summary>
    [AutoInstall]
    AppMono<JackRig> JackRig => Get<AppMono<JackRig>>();

    [ManifestInstall]
    AppKabbalahNode PhilosophersStoneKabbalahNode => Get<AppKabbalahNode>();

    [ManifestInstall]
    AppKabbalahNode MoonKabbalahNode => Get<AppKabbalahNode>();

    [ManifestInstall]
    AppKabbalahNode SunKabbalahNode => Get<AppKabbalahNode>();

    [ManifestInstall]
    AppKabbalahNode BodyKabbalahNode => Get<AppKabbalahNode>();

    [ManifestInstall]
    AppKabbalahNode SpiritKabbalahNode => Get<AppKabbalahNode>();

    [ManifestInstall]
    AppKabbalahNode SoulKabbalahNode => Get<AppKabbalahNode>();

    [ManifestInstall]
    AppKabbalahNode AirKabbalahNode => Get<AppKabbalahNode>();

    [ManifestInstall]
    AppKabbalahNode WaterKabbalahNode => Get<AppKabbalahNode>();

    [ManifestInstall]
    AppKabbalahNode FireKabbalahNode => Get<AppKabbalahNode>();

    [ManifestInstall]
    AppKabbalahNode EarthKabbalahNode => Get<AppKabbalahNode>();
}

/// <summary>Holds what the installers put into <see cref="IAppPrefabRepo"/>.</summary>
public sealed class AppPrefabRepo : AppResourceRepoModule<IAppPrefabRepo>, IAppPrefabRepo;
