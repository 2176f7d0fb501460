/*
 * Fills the host's catalogue on demand and fetches assets from it by folder and name. The typed
 * accessors all go through Get, which calls Register before it looks anything up, so a caller need
 * not register first. Register lets each asset source of this assembly hand over its recipes, then
 * registers the scenes. The registrar kept in _registered is the shared state, and it serves one
 * catalogue only.
 */
namespace Vexar.Assets;

/// <summary>Registers everything that is authored here, and lets recipes use one another.</summary>
public static class GameAssets
{
    private static AssetRegistrar? _registered;

    public static CommonManifest CommonManifest => Data<CommonManifest>(nameof(CommonManifest));

    public static PlatformResourceManifest PlatformManifest =>
        Data<PlatformResourceManifest>(nameof(PlatformResourceManifest));

    /// <summary>Fills the current host's catalogues and scenes, unless that has been done. Nothing is built yet.</summary>
    public static AssetRegistrar Register()
    {
        // A host that brings another catalogue fails this comparison, so everything is registered
        // again for it.
        if (_registered?.Catalogue == AssetService.Catalogue)
            return _registered;

        // Stored before the sources run, so that a Get made from inside one finds this registrar
        // instead of registering without end.
        var assets = _registered = new AssetRegistrar(AssetService.Catalogue);
        var sources = typeof(GameAssets)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IAssetSource)));
        // Ordinal order of full names gives the same sequence on every run; each source needs a
        // constructor without parameters.
        foreach (var source in sources.OrderBy(type => type.FullName, StringComparer.Ordinal))
            ((IAssetSource)Activator.CreateInstance(source)!).Register(assets);
        foreach (var (name, _, _, steps) in assets.SceneRecipes.OrderBy(scene => scene.Index))
            Scenes.RegisterInSteps(name, steps);
        return assets;
    }

    /// <summary>
    /// nameof(CommonManifest) has capitals and goes through ToSnakeCase; item_moonmoss has none and
    /// stays as it is.
    /// </summary>
    public static string Key(string folder, string name) =>
        $"{folder}/{(name.Any(char.IsUpper) ? name.ToSnakeCase() : name)}";

    public static Sprite Sprite(string name) => Get<Sprite>(Folders.Sprite, name);

    public static AudioClip Sound(string name) => Get<AudioClip>(Folders.SoundsSfx, name);

    public static Material Material(string name) => Get<Material>(Folders.Material, name);

    public static Texture Texture(string name) => Get<Texture>(Folders.Texture, name);

    public static T Data<T>(string name)
        where T : DataAsset => Get<T>(Folders.ScriptableObject, name);

    public static T Prefab<T>(string name)
        where T : Component => Get<SceneObject>(Folders.Prefab, name).Require<T>();

    public static T Widget<T>(string name)
        where T : Component => Get<SceneObject>(Folders.Widget, name).Require<T>();

    public static T View<T>(string name)
        where T : Component => Get<SceneObject>(AssetRegistrar.ViewFolder, name).Require<T>();

    /// <exception cref="AssetNotFoundException">Nothing of this type has the name.</exception>
    public static T Get<T>(string folder, string name)
        where T : class => Register().Catalogue.Get<T>(Key(folder, name));
}
