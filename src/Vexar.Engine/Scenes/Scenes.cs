using System.Collections;

namespace Vexar.Engine;

/// <summary>
/// The scenes that can be loaded and those that are. Loads add to what is there. Loads and unloads happen early in the
/// next frame, in the order in which they were asked for.
/// </summary>
public static class Scenes
{
    private static readonly OrderedDictionary<string, Func<IEnumerable>> Builders = [];
    private static readonly List<Scene> LoadedScenes = [];
    private static Scene? _underConstruction;

    static Scenes() => Active = Persistent = StartPersistent();

    /// <summary>Raised after a scene's components woke and before their first step.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>The scene that is always there and is never unloaded.</summary>
    public static Scene Persistent { get; private set; }

    /// <summary>The scene that takes new objects which have no parent.</summary>
    public static Scene Active
    {
        get;
        set => field = value.IsRunning ? value : throw new ArgumentException($"Scene {value} is not loaded.");
    }

    /// <summary>The loaded scenes, oldest first, without <see cref="Persistent"/>.</summary>
    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    internal static Scene Destination => _underConstruction ?? Active;

    /// <summary>
    /// Gives a scene the next index. The objects that <paramref name="build"/> makes go into the scene, and wake together
    /// when it returns.
    /// </summary>
    public static void Register(string name, Action build) => Builders[name] = () => Once(build);

    /// <summary>
    /// Gives a scene the next index, built in steps: a load takes the steps of the build that fit in a share of each
    /// frame, at least one, so that a large scene holds up no frame by itself, and its objects wake together after the
    /// last. <see cref="LoadNow(string)"/> takes them all at once.
    /// </summary>
    public static void RegisterInSteps(string name, Func<IEnumerable> build) => Builders[name] = build;

    /// <summary>
    /// Yielded by a build in steps, ends its frame's share: the steps after it, and the scene's waking, wait for the
    /// next frame however much of the share is left.
    /// </summary>
    public static readonly object NextFrame = new();

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static SceneOperation Load(int index) => Load(Builders.GetAt(index).Key);

    public static SceneOperation Load(string name) =>
        new SceneOperation($"loading the scene '{name}'", Loading(name, () => BuilderOf(name)())).Begin();

    /// <summary>Loads a scene that has not been registered.</summary>
    public static SceneOperation Load(string name, Action build) =>
        new SceneOperation($"loading the scene '{name}'", Loading(name, () => Once(build))).Begin();

    public static Scene LoadNow(string name) => LoadAtOnce(name, BuilderOf(name));

    public static Scene LoadNow(string name, Action build) => LoadAtOnce(name, () => Once(build));

    public static SceneOperation Unload(int index) => Unload(Builders.GetAt(index).Key);

    /// <summary>Unloads the scene of this name, even one that is still loading; does nothing if there is none.</summary>
    public static SceneOperation Unload(string name) =>
        Find(name) is { } scene ? Unload(scene) : Begin($"unloading the scene '{name}'", () => UnloadNow(Find(name)));

    public static SceneOperation Unload(Scene scene)
    {
        scene.IsUnloading = true;
        return Begin($"unloading the scene '{scene.Name}'", () => UnloadNow(scene));
    }

    /// <summary>Frees what nothing refers to any more.</summary>
    public static SceneOperation ReleaseUnusedAssets() =>
        Begin(
            "releasing unused assets",
            () =>
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
                return null;
            }
        );

    /// <summary>The loaded scene of this name, passing over one that is about to be unloaded.</summary>
    public static Scene? Find(string name) => LoadedScenes.Find(scene => scene.Name == name && !scene.IsUnloading);

    public static Scene? Find(int index) => LoadedScenes.Find(scene => scene.Index == index && !scene.IsUnloading);

    /// <summary>The first component of a class or interface in any scene. It searches everything, so keep the answer.</summary>
    public static T? FindFirst<T>(bool includeInactive = false)
        where T : class =>
        Roots(includeInactive)
            .Select(root => root.GetInChildren<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    public static T[] FindAll<T>(bool includeInactive = false)
        where T : class => [.. Roots(includeInactive).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    /// <summary>The first active object of this name in any scene.</summary>
    public static SceneObject? FindObject(string name) =>
        Array.Find(FindAll<Transform>(), found => found.Name == name)?.SceneObject;

    /// <summary>Sends new objects to a scene that is not running yet. Builds nest when a template is first needed inside one.</summary>
    internal static void Construct(Scene scene, Action build) =>
        Construct(
            scene,
            () =>
            {
                build();
                return true;
            }
        );

    private static T Construct<T>(Scene scene, Func<T> build)
    {
        var outer = _underConstruction;
        _underConstruction = scene;
        try
        {
            return build();
        }
        finally
        {
            _underConstruction = outer;
        }
    }

    private static Func<IEnumerable> BuilderOf(string name) =>
        Builders.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene named '{name}'.");

    private static IEnumerable Once(Action build)
    {
        build();
        yield break;
    }

    private static Scene LoadAtOnce(string name, Func<IEnumerable> build)
    {
        using var steps = Loading(name, build);
        while (steps.MoveNext() && !steps.Current.IsLast) { }
        return steps.Current.Scene!;
    }

    /// <summary>Builds a scene step by step, each under construction, and then starts it.</summary>
    private static IEnumerator<SceneStep> Loading(string name, Func<IEnumerable> build)
    {
        var scene = new Scene(name, Builders.IndexOf(name));
        var steps = build().GetEnumerator();
        while (Construct(scene, steps.MoveNext))
            yield return steps.Current == NextFrame ? SceneStep.MoreNextFrame : SceneStep.More;
        LoadedScenes.Add(scene);
        scene.Start();
        Guard.Run(scene, SceneLoaded);
        yield return new(scene);
    }

    internal static void Reset()
    {
        SceneLoaded = SceneUnloaded = null;
        while (LoadedScenes is [.., var last])
            UnloadNow(last);
        Persistent.Stop();
        Builders.Clear();
        Active = Persistent = StartPersistent();
    }

    private static Scene StartPersistent()
    {
        var scene = new Scene("Persistent");
        scene.Start();
        return scene;
    }

    private static SceneOperation Begin(string what, Func<Scene?> work) =>
        new SceneOperation(what, Single(work)).Begin();

    private static IEnumerator<SceneStep> Single(Func<Scene?> work)
    {
        yield return new(work());
    }

    private static Scene? UnloadNow(Scene? scene)
    {
        if (scene is null || !LoadedScenes.Remove(scene))
            return null;
        if (Active == scene)
            Active = LoadedScenes.Find(other => !other.IsUnloading) ?? Persistent;
        scene.Stop();
        Guard.Run(scene, SceneUnloaded);
        return scene;
    }

    private static IEnumerable<SceneObject> Roots(bool includeInactive) =>
        LoadedScenes
            .Prepend(Persistent)
            .SelectMany(scene => scene.GetRoots())
            .Where(root => includeInactive || root.IsActive);
}
