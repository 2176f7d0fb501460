using System.Collections.Concurrent;

namespace Vexar.Engine;

/// <summary>
/// Loads assets by key from the local catalogue, on the main thread. Each request gets a handle of its own. A request
/// for an unknown key has already failed when it returns, one for an asset that was built earlier has already
/// succeeded, and any other finishes in the next frame, or, when it needs a build and many builds wait, in a later one.
/// </summary>
public static class AssetService
{
    // A loading screen asks for hundreds of templates at once, and building each takes milliseconds: the builds are
    // shared out over frames, in the order asked for, so that the screen goes on moving. Behind such a screen they
    // may take a larger share than play's, as little else runs; a stepped run takes so many builds a frame instead,
    // whatever the priority, so that it repeats.
    private static readonly TimeSpan HighBuildShare = TimeSpan.FromSeconds(1 / 30d);
    private static readonly TimeSpan LowBuildShare = TimeSpan.FromSeconds(1 / 60d);
    private const int BuildsPerStep = 8;

    private static readonly ConcurrentQueue<(string Name, Action Build)> Builds = [];

    public static AssetCatalogue Catalogue { get; set; } = new();

    /// <summary>
    /// How much of each frame the builds that wait may take, from the next frame on. The start's loading runs behind
    /// a screen of its own, so it begins high; the views that the game shows once each, such as its loading screen,
    /// set it as they open and close.
    /// </summary>
    public static LoadingPriority BackgroundPriority { get; set; } = LoadingPriority.High;

    public static AssetHandle<AssetCatalogue> Initialize() => Answer("initialize", Catalogue);

    /// <summary>Whether the catalogue has an asset of this type at exactly this key.</summary>
    public static bool Locate(string key, Type type) => Catalogue.Find(key, type) is not null;

    /// <summary>Loads one asset; a template is loaded as its root <see cref="SceneObject"/>.</summary>
    public static AssetHandle<T> Load<T>(string key)
        where T : class
    {
        if (Catalogue.Find(key, typeof(T)) is not { } entry)
            return Unknown<T>(key, typeof(T));

        var handle = new AssetHandle<T>(key);
        handle.Hold();
        if (entry.IsBuilt)
            handle.Succeed((T)entry.Asset);
        else
            FinishLater(handle, () => (T)entry.Asset, builds: true);
        return handle;
    }

    /// <summary>Loads, once each, whatever the keys and labels name. It fails only if they name nothing.</summary>
    public static AssetHandle<IList<T>> LoadAll<T>(IEnumerable<string> keysOrLabels, Action<T>? onEach = null)
    {
        string[] keys = [.. keysOrLabels];
        var name = string.Join(", ", keys);
        AssetEntry[] entries = [.. keys.SelectMany(key => Catalogue.Match(key, typeof(T))).Distinct()];
        if (entries.Length == 0)
            return Unknown<IList<T>>(name, typeof(T));
        foreach (var key in keys.Where(key => !Catalogue.Match(key, typeof(T)).Any()))
            Log.Warning($"There is no {typeof(T).Name} at '{key}'; loading the rest of its set.");

        var handle = new AssetHandle<IList<T>>(name);
        handle.Hold();
        FinishLater(
            handle,
            () =>
            {
                List<T> assets = [.. entries.Select(entry => (T)entry.Asset)];
                if (onEach is not null)
                    assets.ForEach(onEach);
                return assets;
            },
            builds: Array.Exists(entries, entry => !entry.IsBuilt)
        );
        return handle;
    }

    /// <summary>Copies a template in the next frame. The copy is the caller's to destroy.</summary>
    public static AssetHandle<SceneObject> Instantiate(string key, Transform? parent = null)
    {
        if (Catalogue.Find(key, typeof(SceneObject)) is not { } entry)
            return Unknown<SceneObject>(key, typeof(SceneObject));

        var handle = new AssetHandle<SceneObject>(key);
        FinishLater(
            handle,
            () =>
                parent is { IsDestroyed: true }
                    ? throw new OperationCanceledException($"The parent for '{key}' was destroyed meanwhile.")
                    : Template.Instantiate((SceneObject)entry.Asset, parent),
            builds: !entry.IsBuilt
        );
        return handle;
    }

    /// <summary>The catalogues that have a newer version: none, as everything ships with the game.</summary>
    public static AssetHandle<List<string>> CheckForCatalogueUpdates() =>
        Answer<List<string>>("check for catalogue updates", []);

    /// <summary>Yields the catalogues in use after the update.</summary>
    public static AssetHandle<List<AssetCatalogue>> UpdateCatalogues(IEnumerable<string> catalogueIds) =>
        Answer<List<AssetCatalogue>>($"update catalogues {string.Join(", ", catalogueIds)}", [Catalogue]);

    /// <summary>The bytes still to fetch for a key or label.</summary>
    public static AssetHandle<long> GetDownloadSize(string keyOrLabel) => Answer($"size of {keyOrLabel}", 0L);

    /// <summary>Yields the keys that a key or label names, once they are on this device.</summary>
    public static AssetHandle<List<string>> Download(string keyOrLabel) =>
        Answer<List<string>>(
            $"download {keyOrLabel}",
            [.. Catalogue.Match(keyOrLabel, typeof(object)).Select(entry => entry.Key)]
        );

    /// <summary>Runs the builds that wait, as many as this frame has room for, and at least one.</summary>
    internal static void BuildSome()
    {
        var share = BackgroundPriority == LoadingPriority.High ? HighBuildShare : LowBuildShare;
        var slice = FrameBudget.Begin(share, BuildsPerStep);
        while (Builds.TryDequeue(out var next))
        {
            var begun = PhaseTimes.CallBegins();
            next.Build();
            if (PhaseTimes.IsSlow(begun, out var milliseconds))
                PhaseTimes.AddSlow($"the build of '{next.Name}'", milliseconds);
            if (slice.IsSpent())
                return;
        }
    }

    internal static void Reset()
    {
        Builds.Clear();
        Catalogue = new();
        BackgroundPriority = LoadingPriority.High;
        BuiltInResources.Catalogue = new();
        AssetHandle.OpenCount = 0;
    }

    // These hold no asset, so they need no release and stay readable for good.
    private static AssetHandle<T> Answer<T>(string name, T result)
    {
        var handle = new AssetHandle<T>(name);
        FinishLater(handle, () => result);
        return handle;
    }

    private static AssetHandle<T> Unknown<T>(string key, Type type)
    {
        var failure = new AssetNotFoundException(key, type);
        Log.Error(failure.Message);
        var handle = new AssetHandle<T>(key);
        handle.Fail(failure);
        return handle;
    }

    private static void FinishLater<T>(AssetHandle<T> handle, Func<T> produce, bool builds = false)
    {
        if (builds)
            Builds.Enqueue((handle.Name, Finish));
        else
            MainThread.Post(Finish);

        void Finish()
        {
            if (!handle.IsValid)
                return;
            try
            {
                handle.Succeed(produce());
            }
            catch (OperationCanceledException e)
            {
                handle.Fail(e);
            }
            catch (Exception e)
            {
                Log.Error($"Could not load '{handle.Name}'.", e);
                handle.Fail(e);
            }
        }
    }
}
