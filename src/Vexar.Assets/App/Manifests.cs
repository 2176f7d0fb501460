/*
 * Builds the two resource manifests that the installers read, by looking up catalogue keys derived
 * from field and property names. Register only files the recipes; Common and Platform run when the
 * manifests are asked for, and Common asks for Platform's through the catalogue like other data.
 * Names go through KeysFor, which prefers an explicit entry and otherwise probes numbered keys.
 * From those keys ReferTo makes references for the sprite, sound, texture, prefab and material
 * manifests and the camera rigs, while FindData takes the asset itself for data fields. The
 * palette alone is filled from the registrar's styles.
 */
namespace Vexar.Assets;

/// <summary>
/// Fills the manifests' fields in, as an editor would. A field names what <see cref="AssetRegistrar.Entry"/> gave its
/// label, or else the assets called after it: "name", "name_1", "name_2" and so on. The data assets, the hex-cast sets,
/// the dial's nodes and the platform's camera rigs are filed under the names of the repositories' properties that they
/// end up in.
/// </summary>
internal sealed class Manifests : IAssetSource
{
    /// <summary>
    /// Null until Register has run. The recipes read its entries, styles and catalogue only when
    /// they build.
    /// </summary>
    private AssetRegistrar _assets = null!;

    /// <summary>The resources that no manifest lists, which their readers do without.</summary>
    public static string[] Optional { get; } =
    [
        nameof(IAppSpriteRepo.GoBackExitIcon),
        nameof(IAppSpriteRepo.GoBackBackIcon),
        nameof(IAppSpriteRepo.IconStatGroupAnatomy),
        nameof(IAppPrefabRepo.MapPinInRangeFxs),
    ];

    public void Register(AssetRegistrar assets)
    {
        // Kept for the recipes, which run later: entries, styles and assets that other sources
        // register after this one still count, as long as they are in before a manifest is first
        // built.
        _assets = assets;
        assets.Data(nameof(CommonManifest), Common);
        assets.Data(nameof(PlatformResourceManifest), Platform);
    }

    /// <summary>
    /// The marked manifests hold references made from keys, but the data fields hold the assets
    /// themselves, so building this manifest also reads each of those assets. Playlists need no
    /// name: they are picked by their registered type, which must be exactly
    /// CombatMusicPlaylistManifest, and stand in the catalogue's order.
    /// </summary>
    private CommonManifest Common() =>
        new()
        {
            _spriteManifest = Marked<CommonSpriteManifest>(Folders.Sprite),
            _audioManifest = Marked<CommonAudioManifest>(Folders.SoundsSfx),
            _textureManifest = Marked<CommonTextureManifest>(Folders.Texture),
            _prefabManifest = Marked<CommonPrefabManifest>(Folders.Prefab),
            _materialManifest = Marked<CommonMaterialManifest>(Folders.Material),
            _paletteManifest = Styles(),
            _inauguralContent = Data<InauguralContentManifest>(nameof(IAppDataRepo.InauguralContentManifest)),
            // The desktop build is the only platform, and runs as the editor's.
            _editorResourcesManifest = Data<PlatformResourceManifest>(nameof(PlatformResourceManifest)),
            _combatMusicPlaylists =
            [
                .. _assets
                    .Catalogue.Entries.Where(entry => entry.Type == typeof(CombatMusicPlaylistManifest))
                    .Select(entry => (CombatMusicPlaylistManifest)entry.Asset),
            ],
            _innateAttackHexManifest = HexCast(nameof(IAppPrefabRepo.InnateAttackHexCastFx)),
            _innateSupportHexManifest = HexCast(nameof(IAppPrefabRepo.InnateSupportHexCastFx)),
            _innateDefendHexManifest = HexCast(nameof(IAppPrefabRepo.InnateDefendHexCastFx)),
            _innateSuperAttackHexManifest = HexCast(nameof(IAppPrefabRepo.InnateSuperAttackHexCastFx)),
            _innateSuperSupportHexManifest = HexCast(nameof(IAppPrefabRepo.InnateSuperSupportHexCastFx)),
            _foodConsumableHexManifest = HexCast(nameof(IAppPrefabRepo.FoodConsumableHexCastFx)),
            _drinkConsumableHexManifest = HexCast(nameof(IAppPrefabRepo.DrinkConsumableHexCastFx)),
            _throwableConsumableHexManifest = HexCast(nameof(IAppPrefabRepo.ThrowableConsumableHexCastFx)),
            _jackHexManifest = HexCast(nameof(IAppPrefabRepo.JackHexCastFx)),
            _philosophersStoneKabbalahNode = Node(nameof(IAppPrefabRepo.PhilosophersStoneKabbalahNode)),
            _moonKabbalahNode = Node(nameof(IAppPrefabRepo.MoonKabbalahNode)),
            _sunKabbalahNode = Node(nameof(IAppPrefabRepo.SunKabbalahNode)),
            _bodyKabbalahNode = Node(nameof(IAppPrefabRepo.BodyKabbalahNode)),
            _spiritKabbalahNode = Node(nameof(IAppPrefabRepo.SpiritKabbalahNode)),
            _soulKabbalahNode = Node(nameof(IAppPrefabRepo.SoulKabbalahNode)),
            _airKabbalahNode = Node(nameof(IAppPrefabRepo.AirKabbalahNode)),
            _waterKabbalahNode = Node(nameof(IAppPrefabRepo.WaterKabbalahNode)),
            _fireKabbalahNode = Node(nameof(IAppPrefabRepo.FireKabbalahNode)),
            _earthKabbalahNode = Node(nameof(IAppPrefabRepo.EarthKabbalahNode)),
            _zedozPortraitManifest = Data<ZedozPortraitManifest>(nameof(IAppDataRepo.ZedozPortraitManifest)),
            _mapPullManifest = Data<VexarMapPullManifest>(nameof(IAppDataRepo.MapPullManifest)),
            _mapTileNormalDetail = Data<VexarMapTileSettings>(nameof(IAppDataRepo.MapTileNormalDetail)),
            _mapTileHighDetail = Data<VexarMapTileSettings>(nameof(IAppDataRepo.MapTileHighDetail)),
            _mapCamSettings = Data<CamMasterSettings>(nameof(IAppDataRepo.MapCam)),
            _inertCamMasterSettings = Data<CamMasterSettings>(nameof(IAppDataRepo.InertCamMasterSettings)),
            CamDriverMapDefault = Data<CamDriverMapSettings>(nameof(IAppDataRepo.CamDriverMapDefault)),
            CamDriverMapLarge = Data<CamDriverMapSettings>(nameof(IAppDataRepo.CamDriverMapLarge)),
            CamDriverMapMedium = Data<CamDriverMapSettings>(nameof(IAppDataRepo.CamDriverMapMedium)),
            CamDriverMapSmall = Data<CamDriverMapSettings>(nameof(IAppDataRepo.CamDriverMapSmall)),
            _weatherClear = Data<WeatherMap>(nameof(IAppDataRepo.WeatherClear)),
            _weatherCloud = Data<WeatherMap>(nameof(IAppDataRepo.WeatherCloud)),
            _weatherRain = Data<WeatherMap>(nameof(IAppDataRepo.WeatherRain)),
            _weatherSnow = Data<WeatherMap>(nameof(IAppDataRepo.WeatherSnow)),
            _weatherBlizzard = Data<WeatherMap>(nameof(IAppDataRepo.WeatherBlizzard)),
            _weatherThunderstorm = Data<WeatherMap>(nameof(IAppDataRepo.WeatherThunderstorm)),
            _envMapDozurMorning = Data<VexarEnvMap>(nameof(IAppDataRepo.EnvMapDozurMorning)),
            _envMapDozurMorningOvercast = Data<VexarEnvMap>(nameof(IAppDataRepo.EnvMapDozurMorningOvercast)),
            _envMapDozurSoftDay = Data<VexarEnvMap>(nameof(IAppDataRepo.EnvMapDozurSoftDay)),
            _envMapDozurSoftDayOvercast = Data<VexarEnvMap>(nameof(IAppDataRepo.EnvMapDozurSoftDayOvercast)),
            _envMapDozurDeepDay = Data<VexarEnvMap>(nameof(IAppDataRepo.EnvMapDozurDeepDay)),
            _envMapDozurDeepDayOvercast = Data<VexarEnvMap>(nameof(IAppDataRepo.EnvMapDozurDeepDayOvercast)),
            _envMapDozurEvening = Data<VexarEnvMap>(nameof(IAppDataRepo.EnvMapDozurEvening)),
            _envMapDozurEveningOvercast = Data<VexarEnvMap>(nameof(IAppDataRepo.EnvMapDozurEveningOvercast)),
            _envMapDozurSoftNight = Data<VexarEnvMap>(nameof(IAppDataRepo.EnvMapDozurSoftNight)),
            _envMapDozurSoftNightOvercast = Data<VexarEnvMap>(nameof(IAppDataRepo.EnvMapDozurSoftNightOvercast)),
            _envMapDozurDeepNight = Data<VexarEnvMap>(nameof(IAppDataRepo.EnvMapDozurDeepNight)),
            _envMapDozurDeepNightOvercast = Data<VexarEnvMap>(nameof(IAppDataRepo.EnvMapDozurDeepNightOvercast)),
        };

    /// <summary>
    /// Rigs are given as references by key, camera settings as the assets themselves. A setting
    /// that is not authored stays null, whereas a rig field still gets a reference object.
    /// </summary>
    private PlatformResourceManifest Platform() =>
        new()
        {
            _encounterCamRig = Rig<AbstractEncounterCamRig.AssetReference>(nameof(IAppPrefabRepo.EncounterCamRig)),
            _mapCamRig = Rig<MapCamRig.AssetReference>(nameof(IAppPrefabRepo.MapCamRig)),
            _encounterArFpsCam = Data<CamMasterSettings>(nameof(IAppDataRepo.EncounterArFpsCam)),
            _encounterArBoardCam = Data<CamMasterSettings>(nameof(IAppDataRepo.EncounterArBoardCam)),
            _encounterGyroCam = Data<CamMasterSettings>(nameof(IAppDataRepo.EncounterGyroCam)),
            _encounterTouchFpsCam = Data<CamMasterSettings>(nameof(IAppDataRepo.EncounterTouchFpsCam)),
            _encounterTouchBoardCam = Data<CamMasterSettings>(nameof(IAppDataRepo.EncounterTouchBoardCam)),
            _superOstrelPlatformSettings = Data<SuperOstrelPlatformSettings>(
                nameof(IAppDataRepo.SuperOstrelPlatformSettings)
            ),
        };

    /// <summary>
    /// Fills each field that FieldsOf lists for the manifest type by reflection, looking its label
    /// up in the one folder.
    /// </summary>
    private TManifest Marked<TManifest>(string folder)
        where TManifest : IResourceManifest, new()
    {
        // The manifest type has to be a class: SetValue on a struct would fill a boxed copy, and
        // the one returned would stay unfilled.
        var manifest = new TManifest();
        foreach (var field in AppManifestResources.FieldsOf(typeof(TManifest)))
            field.Field.SetValue(manifest, ReferTo(folder, field.Label, field.FieldType));
        return manifest;
    }

    // A reference, or an array of them, to the assets under the label.
    private object ReferTo(string folder, string label, Type referenceType)
    {
        // For an array field the element type is what gets constructed, once for each key.
        var reference = referenceType.IsArray ? referenceType.GetElementType()! : referenceType;
        // The asset's type decides which catalogue entries match. Reference classes nested in a
        // component, as the rigs' are, have no generic argument to read, so scene object
        // references are recognised by their base type first. Other reference types must have
        // exactly one type argument, or Single throws.
        var held = reference.IsAssignableTo(typeof(AssetReference<SceneObject>))
            ? typeof(SceneObject)
            : reference.GetGenericArguments().Single();
        var keys = KeysFor(folder, label, held);
        // An array takes all the keys and may be empty; a single field takes the first, or the
        // fallback key where there is none, so neither is left null. The array is made with the
        // exact element type, since SetValue refuses an object[].
        return referenceType.IsArray ? keys.Select(Refer).ToArrayOf(reference) : Refer(keys.FirstOrDefault(""));

        // Needs a constructor that takes the key as a string; a reference type without one throws
        // here.
        object Refer(string key) => Activator.CreateInstance(reference, key)!;
    }

    /// <summary>
    /// The keys for a name, in order. With "name", "name_1", "name_2" and "name_4" in the catalogue
    /// the result is the first three: the numbers stop at the gap.
    /// </summary>
    private string[] KeysFor(string folder, string property, Type type)
    {
        // An explicit entry replaces the search entirely, and its keys are returned unchecked. It
        // is matched on the property exactly as written, before any key is made of it.
        if (_assets.Entries.TryGetValue((folder, property), out var given))
            return given;
        var key = GameAssets.Key(folder, property);
        // The sequence has no end of its own; TakeWhile stops it at the first missing number. It
        // starts at 2 because the bare name and "_1" are each tested separately, and either may be
        // missing.
        var numbered = Enumerable.InfiniteSequence(2, 1).Select(number => $"{key}_{number}").TakeWhile(Exists);
        return [.. new[] { key, $"{key}_1" }.Where(Exists), .. numbered];

        // Tested with the wanted type, not by key alone.
        bool Exists(string candidate) => _assets.Catalogue.Find(candidate, type) is not null;
    }

    /// <summary>
    /// Styles are matched to public fields by exact name. An unknown name throws when the manifest
    /// is built, not when the style is registered; fields without a style keep their defaults.
    /// </summary>
    private CommonPaletteManifest Styles()
    {
        var manifest = new CommonPaletteManifest();
        foreach (var (property, style) in _assets.Styles)
            (
                typeof(CommonPaletteManifest).GetField(property)
                ?? throw new MissingMemberException(nameof(CommonPaletteManifest), property)
            ).SetValue(manifest, style);
        return manifest;
    }

    private TReference Rig<TReference>(string property)
        where TReference : AssetReference => (TReference)ReferTo(Folders.Prefab, property, typeof(TReference));

    // A set that is not authored installs empty, as an editor's empty slot would.
    private HexCastFxManifest HexCast(string property) =>
        (HexCastFxManifest?)FindData(property, typeof(HexCastFxManifest)) ?? new();

    /// <summary>
    /// Falls back to a new, empty node, so the field is not null even where nothing is authored.
    /// </summary>
    private KabbalahNodeManifest Node(string property) =>
        (KabbalahNodeManifest?)FindData(property, typeof(KabbalahNodeManifest)) ?? new();

    // Null where nothing of that name is authored: the installers copy an empty entry as it is.
    private T Data<T>(string property)
        where T : class => (T)FindData(property, typeof(T))!;

    /// <summary>
    /// Only the first key counts, so numbered variants after it are ignored. Null comes back both
    /// when there is no key and when an explicit entry names something that the catalogue does not
    /// find.
    /// </summary>
    private object? FindData(string property, Type type) =>
        KeysFor(Folders.ScriptableObject, property, type) is [var key, ..]
            ? _assets.Catalogue.Find(key, type)?.Asset
            : null;
}
