using System.Reflection;

namespace Vexar.Assets;

/// <summary>
/// Draws the manifests up from the repositories' properties. An entry names what <see cref="AssetRegistrar.Entry"/> gave
/// it, or else the assets called after its property: "name", "name_1", "name_2" and so on.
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

    /// <summary>The resources that their readers do without.</summary>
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
            SpriteManifest = References<CommonSpriteManifest>(
                AppResourceRepoModules.PropertiesOf<AppSpriteRepo>(),
                Folders.Sprite
            ),
            AudioManifest = References<CommonAudioManifest>(
                AppResourceRepoModules.PropertiesOf<AppAudioRepo>(),
                Folders.SoundsSfx
            ),
            TextureManifest = References<CommonTextureManifest>(
                AppResourceRepoModules.PropertiesOf<AppTextureRepo>(),
                Folders.Texture
            ),
            MaterialManifest = References<CommonMaterialManifest>(
                AppResourceRepoModules.PropertiesOf<AppMaterialRepo>(),
                Folders.Material
            ),
            PrefabManifest = References<CommonPrefabManifest>(
                Of(AppResourceRepoModules.PropertiesOf<AppPrefabRepo>(), platform: false),
                Folders.Prefab
            ),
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
            CameraRigs = References<ResourceManifest>(
                Of(AppResourceRepoModules.PropertiesOf<AppPrefabRepo>(), platform: true),
                Folders.Prefab
            ),
            Data = Data(Of(AppResourceRepoModules.PropertiesOf<AppDataRepo>(), platform: true)),
        };

    private TManifest References<TManifest>(IEnumerable<PropertyInfo> properties, string folder)
        where TManifest : ResourceManifest, new()
    {
        var manifest = new TManifest();
        foreach (var property in properties.Where(property => property.IsDefined(typeof(ManifestInstall))))
        {
            var single = property.PropertyType.GetInterface(typeof(IAppResource<>).Name);
            if (
                (single ?? property.PropertyType.GetInterface(typeof(IAppResourceArray<>).Name))
                is not { GenericTypeArguments: [var held] }
            )
                continue;
            var isTemplate = held.IsAssignableTo(typeof(Component));
            var keys = KeysFor(folder, property.Name, isTemplate ? typeof(SceneObject) : held);
            if (keys.Length == 0 && Optional.Contains(property.Name))
                continue;

            var reference = (isTemplate ? typeof(ComponentReference<>) : typeof(AssetReference<>)).MakeGenericType(
                held
            );
            manifest.Entries[property.Name] = single is null
                ? keys.Select(Refer).ToArrayOf(reference)
                : Refer(keys.FirstOrDefault(""));

            object Refer(string key) => Activator.CreateInstance(reference, key)!;
        }
        return manifest;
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
            manifest.Entries[property] = style;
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
