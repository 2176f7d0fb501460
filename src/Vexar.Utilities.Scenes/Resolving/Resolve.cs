using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Vexar.Utilities;

/// <summary>The process-wide resolver: starts the game's systems and fills the marked fields of whoever asks.</summary>
public static class Resolve
{
    private static readonly Dictionary<Type, (FieldInfo Field, AutoResolveBaseAttribute Marker)[]> CachedFieldInfo = [];

    // Writes a line as the start and the second pass begin; switched on here while the start is being looked into.
    private static bool _showLog = false;

    private static Action? _onInitialized;
    private static SceneLookup? _scene;
    private static ResolveMonoHost? _host;
    private static IResolvableSource?[] _resolvableSources = [];

    // Set once the host's behaviours and every source are registered and each source's first pass has run.
    private static bool _isContentSorted;

    static Resolve() => EngineHost.Resetting += Clear;

    public static bool HasInitializedResolver { get; private set; }

    public static bool HasInitializedSystems { get; private set; }

    private static SceneLookup Lookup =>
        _scene ?? throw new InvalidOperationException("Resolve::Find was called before InitResolveCore");

    /// <summary>
    /// Registers the host's behaviours and everything the sources offer, runs each source's first pass, and then serves
    /// the requests that were waiting.
    /// </summary>
    public static void InitResolveCore(ResolveMonoHost host, IResolvableSource?[] sources)
    {
        if (HasInitializedResolver)
        {
            Log.Error(
                $"Resolve::InitResolveCore should not be called twice, {nameof(HasInitializedResolver)} = {HasInitializedResolver}"
            );
            return;
        }
        if (_showLog)
            Log.Info("Resolve::InitResolveCore");
        _host = host;
        _resolvableSources = sources;
        HasInitializedResolver = true;
        if (!_isContentSorted)
            LoadSceneStatics(_host);
        var waiting = _onInitialized;
        _onInitialized = null;
        waiting?.Invoke();
    }

    /// <summary>Runs each source's second pass, after which its systems are updated every frame.</summary>
    public static void InitResolvables()
    {
        if (!HasInitializedResolver)
        {
            Log.Error(
                $"Resolve::InitResolvables should not be called before InitResolveCore, {nameof(HasInitializedResolver)} = {HasInitializedResolver}"
            );
            return;
        }
        if (HasInitializedSystems)
        {
            Log.Error(
                $"Resolve::InitResolvables should not be called twice, {nameof(HasInitializedSystems)} = {HasInitializedSystems}"
            );
            return;
        }
        HasInitializedSystems = true;
        if (_showLog)
            Log.Info("Resolve::InitResolvables");
        foreach (var source in _resolvableSources)
            source?.InitResolvableSource_SystemInit_SecondPass();
    }

    /// <summary>Fills the marked fields now, or as soon as the resolver has started.</summary>
    public static void Auto(object o)
    {
        if (!HasInitializedResolver)
            Enqueue(o, null);
        else
            Inject(o);
    }

    /// <summary>Fills the marked fields now, or as soon as the resolver has started, and then calls back.</summary>
    public static void Auto(object o, Action callback)
    {
        if (!HasInitializedResolver)
        {
            Enqueue(o, callback);
            return;
        }
        Inject(o);
        callback();
    }

    public static Option<object> Find(Type type) => Lookup.Find(type);

    public static Option<object> Find(Type type, string withName) => Lookup.Find(type, withName);

    public static T? Find<T>() => Lookup.Find<T>().ValOr(default);

    /// <summary>Safe before the start, when it finds nothing.</summary>
    public static Option<T> TryFind<T>() => _scene is { } scene ? scene.Find<T>() : Option<T>.None;

    public static bool TryFind<T>([MaybeNullWhen(false)] out T found) => TryFind<T>().HasValOut(out found);

    /// <summary>
    /// Forgets every registration and waiting request, so that the resolver can start afresh. The classes' marked fields
    /// and the last host are kept.
    /// </summary>
    public static void Clear()
    {
        _resolvableSources = [];
        _onInitialized = null;
        _scene = null;
        _isContentSorted = false;
        HasInitializedResolver = false;
        HasInitializedSystems = false;
    }

    public static ResolveMonoHost FindMonoHost() =>
        Scenes.FindFirst<ResolveMonoHost>()
        ?? throw new InvalidOperationException("Resolve::FindMonoHost could not find a ResolveMonoHost in scene");

    /// <summary>Reports the registered objects that are gone or switched off.</summary>
    public static void LogNullContent()
    {
        foreach (var (index, entry) in Lookup.ObjectsInScene.Index())
        {
            if (entry is null or Behaviour { IsDestroyed: true })
                Log.Error($"scene static #{index} is null");
            else if (entry is Behaviour behaviour)
            {
                if (!behaviour.Enabled)
                    Log.Info($"scene static {behaviour.Name} is disabled (not necessarily a problem)");
                if (!behaviour.SceneObject.IsActiveInHierarchy)
                    Log.Error($"scene static {behaviour.Name} has a disabled scene object");
            }
        }
    }

    // Kept out of Auto, whose every call would otherwise allocate this closure.
    private static void Enqueue(object o, Action? callback) =>
        _onInitialized += callback is null ? () => Inject(o) : () => Auto(o, callback);

    private static void Inject(object o)
    {
        var subjectObject = (o as Behaviour)?.SceneObject;
        foreach (var (field, marker) in MarkedFields(o.GetType()))
            marker.Resolve(o, subjectObject.Some(), field);
    }

    private static void LoadSceneStatics(ResolveMonoHost host)
    {
        var scene = _scene ??= new SceneLookup(Platform.Editor);
        foreach (var behaviour in host.GetAllInChildren<Behaviour>(includeInactive: true))
        {
            if (behaviour is null)
                Log.Error("Resolve::LoadSceneStatics encountered null child of monoHost!");
            else if (!behaviour.SceneObject.Exists())
                Log.Error("Resolve::LoadSceneStatics encountered null SceneObject child of monoHost!");
            else if (behaviour.SceneObject.IsActiveInHierarchy)
                scene.RegisterSceneStatic(new(behaviour.SceneObject.Name, behaviour));
        }
        foreach (var source in PresentSources())
        {
            source.InitResolvableSource();
            foreach (var resolvable in source.Resolvables)
                scene.RegisterSceneStatic(resolvable);
        }
        foreach (var source in PresentSources())
            source.InitResolvableSource_SystemInit_FirstPass();
        _isContentSorted = true;
    }

    private static IEnumerable<IResolvableSource> PresentSources()
    {
        foreach (var (index, rSource) in _resolvableSources.Index())
        {
            if (rSource is null)
                Log.Warning($"Resolve::LoadSceneStatics null {nameof(rSource)} #{index}");
            else
                yield return rSource;
        }
    }

    /// <summary>The marked fields read for a class so far, or null while nothing has asked for them.</summary>
    internal static FieldInfo[]? KnownFieldsOf(Type type) =>
        CachedFieldInfo.TryGetValue(type, out var known) ? [.. known.Select(pair => pair.Field)] : null;

    // Read once for each class, for the life of the process.
    private static (FieldInfo Field, AutoResolveBaseAttribute Marker)[] MarkedFields(Type type)
    {
        if (!CachedFieldInfo.TryGetValue(type, out var marked))
            CachedFieldInfo[type] = marked = ReadMarkedFields(type);
        return marked;
    }

    private static (FieldInfo Field, AutoResolveBaseAttribute Marker)[] ReadMarkedFields(Type type) =>
        [
            .. from field in type.GetFieldInfosWithAttrIncludingBaseClasses<AutoResolveBaseAttribute>(
                ReflectionMore.AllBinding
            )
            from marker in field.GetCustomAttributes<AutoResolveBaseAttribute>()
            select (field, marker),
        ];
}
