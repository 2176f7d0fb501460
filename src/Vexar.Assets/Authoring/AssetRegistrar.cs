using System.Collections;

namespace Vexar.Assets;

/// <summary>
/// Files recipes under the keys that the game asks for. A name may be written in snake_case or as the name of the
/// repository property that the asset fills.
/// </summary>
public sealed class AssetRegistrar
{
    /// <summary>The folder of the screens, which the game loads them from by the names of their properties.</summary>
    internal const string ViewFolder = "Views";

    internal AssetRegistrar(AssetCatalogue catalogue) => Catalogue = catalogue;

    internal AssetCatalogue Catalogue { get; }

    /// <summary>Each scene's build, all at once and in the steps that a load spreads over frames.</summary>
    internal List<(string Name, int Index, Func<SceneObject> Build, Func<IEnumerable> Steps)> SceneRecipes { get; } =
    [];

    internal Dictionary<(string Folder, string Property), string[]> Entries { get; } = [];

    internal Dictionary<string, HexStyle> Styles { get; } = [];

    /// <summary>A screen. Its root fills the canvas that it is put on.</summary>
    public void View(string name, Action<UiTransform> build) =>
        Template(ViewFolder, name, () => UiRoot(name).Stretch(), build);

    public void Widget(string name, Action<UiTransform> build) =>
        Template(Folders.Widget, name, () => UiRoot(name), build);

    public void Prefab(string name, Action<Transform> build) => Template(Folders.Prefab, name, build);

    /// <summary>A template of the interface filed among the scene templates.</summary>
    public void UiPrefab(string name, Action<UiTransform> build) =>
        Template(Folders.Prefab, name, () => UiRoot(name), build);

    /// <summary>A template in any folder.</summary>
    public void Template(string folder, string name, Action<Transform> build) =>
        Template(folder, name, () => new SceneObject(name).Transform, build);

    /// <summary>A scene, built anew under one root each time it loads. Give an index to one that is loaded by index.</summary>
    public void Scene(string name, Action<Transform> build, int index = int.MaxValue) =>
        SceneInSteps(
            name,
            root =>
            {
                build(root);
                return Array.Empty<object>();
            },
            index
        );

    /// <summary>
    /// A level's scene, built anew under one root each time it loads: the build takes the frame it comes in, and the
    /// level's objects wake in the next. The build, its objects' start and the level's set-up, which waits for the
    /// scene, took up to 40 ms of one frame between them.
    /// </summary>
    public void Level(string name, Action<Transform> build) =>
        SceneInSteps(
            name,
            root =>
            {
                build(root);
                return new[] { Scenes.NextFrame };
            }
        );

    /// <summary>
    /// A scene that a load builds in steps, as many a frame as fit in its share: each item that
    /// <paramref name="build"/> yields ends a step, and the marked fields are filled in a step of their own after the
    /// last.
    /// </summary>
    public void SceneInSteps(string name, Func<Transform, IEnumerable> build, int index = int.MaxValue) =>
        SceneRecipes.Add(
            (
                name,
                index,
                () =>
                {
                    var root = new SceneObject(name).Transform;
                    foreach (var _ in build(root)) { }
                    return root.Bake().SceneObject;
                },
                () => BakedInSteps(name, build)
            )
        );

    public void Sprite(string name, Func<Sprite> build) => Add(Folders.Sprite, name, build);

    public void Sound(string name, Func<AudioClip> build) => Add(Folders.SoundsSfx, name, build);

    public void Material(string name, Func<Material> build) => Add(Folders.Material, name, build);

    /// <summary>Identifiers name textures by the sprites' folder and by their own, so it is filed in both.</summary>
    public void Texture(string name, Func<Texture> build)
    {
        Add(Folders.Texture, name, build);
        Add(Folders.Sprite, name, () => Catalogue.Get<Texture>(GameAssets.Key(Folders.Texture, name)));
    }

    /// <summary>Settings, weather maps, hex-cast sets, dial nodes, playlists and the like.</summary>
    public void Data<T>(string name, Func<T> build)
        where T : DataAsset => Add(Folders.ScriptableObject, name, build);

    public void Add<T>(string folder, string name, Func<T> build)
        where T : class => Catalogue.Add(GameAssets.Key(folder, name), build);

    /// <summary>Something that is read at once by its path, with no request.</summary>
    public void BuiltIn<T>(string path, Func<T> build)
        where T : class => BuiltInResources.Catalogue.Add(path, build);

    /// <summary>Replaces the default of one of the palette's styles.</summary>
    public void Style(string property, HexStyle style) => Styles.Add(property, style);

    /// <summary>Fills a manifest's entry with assets that are not named after it. A name with a slash is a whole key.</summary>
    public void Entry(string folder, string property, params string[] names) =>
        Entries[(folder, property)] = [
            .. Entries.GetValueOrDefault((folder, property), []),
            .. names.Select(name => name.Contains('/') ? name : GameAssets.Key(folder, name)),
        ];

    private static UiTransform UiRoot(string name) => UiTransform.Create(name).OnLayer(Layers.Ui);

    private static IEnumerable BakedInSteps(string name, Func<Transform, IEnumerable> build)
    {
        var root = new SceneObject(name).Transform;
        var isStepped = false;
        foreach (var step in build(root))
        {
            isStepped = true;
            yield return step;
        }
        if (isStepped)
            yield return null;
        root.Bake();
    }

    private static SceneObject Baked<T>(T root, Action<T> build)
        where T : Transform
    {
        build(root);
        return root.Bake().SceneObject;
    }

    private void Template<T>(string folder, string name, Func<T> makeRoot, Action<T> build)
        where T : Transform => Add(folder, name, () => Baked(makeRoot(), build));
}
