using System.Reflection;

namespace Vexar.Assets;

/// <summary>
/// Fills the manifests' fields in, as an editor would. A field names what <see cref="AssetRegistrar.Entry"/> gave its
/// label, or else the assets called after it: "name", "name_1", "name_2" and so on. The platform's camera rigs and the
/// data assets are listed under the names of the repositories' properties.
/// </summary>
internal sealed class Manifests : IAssetSource
{
    private static readonly string[] PlatformProperties =
    [
        "EncounterCamRig",
        "MapCamRig",
        "EncounterArFpsCam",
        "EncounterArBoardCam",
        "EncounterGyroCam",
        "EncounterTouchFpsCam",
        "EncounterTouchBoardCam",
        "SuperOstrelPlatformSettings",
    ];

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
        _assets = assets;
        assets.Data(nameof(CommonManifest), Common);
        assets.Data(nameof(PlatformResourceManifest), Platform);
    }

    private static IEnumerable<PropertyInfo> Of(IEnumerable<PropertyInfo> properties, bool platform) =>
        properties.Where(property => PlatformProperties.Contains(property.Name) == platform);

    private CommonManifest Common() =>
        new()
        {
            SpriteManifest = Marked<CommonSpriteManifest>(Folders.Sprite),
            AudioManifest = Marked<CommonAudioManifest>(Folders.SoundsSfx),
            TextureManifest = Marked<CommonTextureManifest>(Folders.Texture),
            MaterialManifest = Marked<CommonMaterialManifest>(Folders.Material),
            PrefabManifest = Marked<CommonPrefabManifest>(Folders.Prefab),
            PaletteManifest = Styles(),
            CombatMusicPlaylists =
            [
                .. _assets
                    .Catalogue.Entries.Where(entry => entry.Type == typeof(CombatMusicPlaylistManifest))
                    .Select(entry => (CombatMusicPlaylistManifest)entry.Asset),
            ],
            HexCastFx = Composites<AppHexCastFx, HexCastFxManifest>(),
            KabbalahNodes = Composites<AppKabbalahNode, KabbalahNodeManifest>(),
            Data = Data(Of(AppResourceRepoModules.PropertiesOf<AppDataRepo>(), platform: false)),
        };

    private PlatformResourceManifest Platform() =>
        new()
        {
            CameraRigs = Rigs(Of(AppResourceRepoModules.PropertiesOf<AppPrefabRepo>(), platform: true), Folders.Prefab),
            Data = Data(Of(AppResourceRepoModules.PropertiesOf<AppDataRepo>(), platform: true)),
        };

    private TManifest Marked<TManifest>(string folder)
        where TManifest : IResourceManifest, new()
    {
        var manifest = new TManifest();
        foreach (var field in AppManifestResources.FieldsOf(typeof(TManifest)))
            field.Field.SetValue(manifest, ReferTo(folder, field.Label, field.FieldType));
        return manifest;
    }

    private ResourceManifest Rigs(IEnumerable<PropertyInfo> properties, string folder)
    {
        var manifest = new ResourceManifest();
        foreach (var property in properties.Where(property => property.IsDefined(typeof(ManifestInstall))))
            if (property.PropertyType.GetInterface(typeof(IAppResource<>).Name) is { GenericTypeArguments: [var held] })
                manifest.Entries[property.Name] = ReferTo(
                    folder,
                    property.Name,
                    typeof(ComponentReference<>).MakeGenericType(held)
                );
        return manifest;
    }

    // A reference, or an array of them, to the assets under the label.
    private object ReferTo(string folder, string label, Type referenceType)
    {
        var reference = referenceType.IsArray ? referenceType.GetElementType()! : referenceType;
        var held = reference.IsAssignableTo(typeof(AssetReference<SceneObject>))
            ? typeof(SceneObject)
            : reference.GetGenericArguments().Single();
        var keys = KeysFor(folder, label, held);
        return referenceType.IsArray ? keys.Select(Refer).ToArrayOf(reference) : Refer(keys.FirstOrDefault(""));

        object Refer(string key) => Activator.CreateInstance(reference, key)!;
    }

    private string[] KeysFor(string folder, string property, Type type)
    {
        if (_assets.Entries.TryGetValue((folder, property), out var given))
            return given;
        var key = GameAssets.Key(folder, property);
        var numbered = Enumerable.InfiniteSequence(2, 1).Select(number => $"{key}_{number}").TakeWhile(Exists);
        return [.. new[] { key, $"{key}_1" }.Where(Exists), .. numbered];

        bool Exists(string candidate) => _assets.Catalogue.Find(candidate, type) is not null;
    }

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

    private Dictionary<string, TManifest> Composites<TRecord, TManifest>()
        where TManifest : DataAsset, new() =>
        AppResourceRepoModules
            .PropertiesOf<AppPrefabRepo>()
            .Where(property => property.PropertyType == typeof(TRecord))
            .ToDictionary(
                property => property.Name,
                property => (TManifest?)FindData(property.Name, typeof(TManifest)) ?? new()
            );

    private ResourceManifest Data(IEnumerable<PropertyInfo> properties)
    {
        var manifest = new ResourceManifest();
        foreach (var property in properties)
            manifest.Entries[property.Name] = FindData(property.Name, property.PropertyType);
        return manifest;
    }

    private object? FindData(string property, Type type) =>
        KeysFor(Folders.ScriptableObject, property, type) is [var key, ..]
            ? _assets.Catalogue.Find(key, type)?.Asset
            : null;
}
