using System.Diagnostics;
using System.Reflection;
using Vexar.Core.App;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>Where a round's figures were read: its number, and the scene of the level fought on.</summary>
internal readonly record struct Fight(int Round, string Level)
{
    public override string ToString() => $"{Level}";
}

/// <summary>What the process holds as a fight begins, once the garbage has been collected.</summary>
/// <param name="Objects">The objects of the loaded scenes that are in use: neither idle in a pool nor a template.</param>
/// <param name="Idle">The copies that pools keep for their next loans, which grow to the most lent at once.</param>
/// <param name="Templates">The objects outside every scene: templates, one for each asset used so far.</param>
/// <param name="Subscriptions">
/// The listeners still registered on bindables and pipes, and on the events that the scenes' components declare, but
/// for those on the idle copies' own.
/// </param>
/// <param name="HeapKb">
/// The heap as the collection left it, but for the pixels of textures, which <paramref name="PicturesKb"/> counts, and
/// the map's remembered tile files, which <paramref name="TileFilesKb"/> counts.
/// </param>
/// <param name="PicturesKb">The pixels of the textures alive: the pictures of each kind of thing met so far.</param>
/// <param name="TileFilesKb">
/// The tile files that the map remembers, which grow with the ground walked over to a fixed number of files.
/// </param>
/// <param name="NativeKb">What the C library's allocator has handed out and not had back, as the collection left it.</param>
/// <param name="DeviceResources">The buffers, textures and surfaces that the graphics device holds, when drawn.</param>
internal readonly record struct Holdings(
    Fight At,
    double Objects,
    double Idle,
    double Templates,
    double AssetHandles,
    double Subscriptions,
    double Sounds,
    double OsHandles,
    double HeapKb,
    double PicturesKb,
    double TileFilesKb,
    double NativeKb,
    double DeviceResources
)
{
    /// <summary>
    /// What a round may add, on average. What a battle or a screen leaves behind, a pawn of some thirty objects and
    /// forty listeners, a view with its widgets or the sounds of a cast, is well above this. The idle copies and the
    /// templates are not held to it: they grow as new kinds of loot and creatures are first met, bounded by the
    /// content, and so do the pool made for each new kind, with a listener of its own, and its pictures, whose
    /// asset handles are held to it all the same; so are the tile files, which the map stops remembering at a fixed
    /// number. The heap may grow a little with the character's belongings, which every battle adds to. The native
    /// heap holds the graphics driver's copy of each texture and mesh, a quarter of a megabyte for a map tile's
    /// picture left on the device; drawn, it still rises by some 150 kB a round, as it did by 600 kB while each
    /// map made again left the last one's spare tile pictures there, and swings by hundreds of kilobytes from one
    /// fight to the next. Little of that rise is the driver's: counted block by block over ten rounds, the driver
    /// kept 8 kB more, beside a map tile's picture or three more or fewer, and the runtime's own blocks some 40 kB a
    /// round, and the rest were the runtime compiler's working memory and the driver's bins for the frame being
    /// drawn, which come and go with the moment read. The device's own count of what it holds is only traced, as it
    /// frees what lies unused after a while of its own.
    /// </summary>
    public static readonly Holdings Slack = new(
        default,
        2,
        double.MaxValue,
        double.MaxValue,
        2,
        2,
        0.5,
        0.5,
        256,
        double.MaxValue,
        double.MaxValue,
        256,
        double.MaxValue
    );

    public static Holdings Now(Fight at, Vexar.Engine.Sdl.GameWindow? window)
    {
        for (var i = 0; i < 2; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        // The heap as the collection left it: what the server's threads make meanwhile, or the counting below, is
        // garbage that no collection has yet had the chance to take.
        var collected = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var heap = collected.HeapSizeBytes - collected.FragmentedBytes;
        var (pictures, tileFiles) = (PixelTexture.LiveBytes, TileSource.Shared.CachedBytes);
        var inScenes = Scenes.FindAll<Transform>(includeInactive: true).Length;
        var idle = Shelves().Sum(shelf => shelf.GetAllInChildren<Transform>(includeInactive: true).Length - 1);
        var idleListeners = Shelves()
            .SelectMany(shelf => shelf.GetAllInChildren<Component>(includeInactive: true))
            .Sum(ListenersOf);
        // An event keeps its count to itself, so those of the components in the scenes, the systems among them, are
        // read one by one; the bindables and pipes are counted as they are registered.
        var eventListeners = Scenes
            .FindAll<Component>(includeInactive: true)
            .Sum(component => ListenersOf(component, eventsOnly: true));
        using var process = Process.GetCurrentProcess();
        return new(
            at,
            inScenes - idle,
            idle,
            SceneObject.LiveCount - inScenes,
            AssetHandle.OpenCount,
            Utilities.Subscriptions.Open + eventListeners - idleListeners,
            Scenes.FindAll<PooledAudioSource>(includeInactive: true).Count(source => source.IsActive),
            process.HandleCount,
            (heap - pictures - tileFiles) >> 10,
            pictures >> 10,
            tileFiles >> 10,
            (NativeHeap.Now()?.InUse ?? 0) >> 10,
            window?.Statistics.DeviceResources ?? 0
        );
    }

    /// <summary>
    /// The listeners of the events and bindables that a component declares as its own, by their own classes: an
    /// idle copy keeps those of its parts on one another, and they go with it.
    /// </summary>
    private static int ListenersOf(Component component) => ListenersOf(component, eventsOnly: false);

    private static int ListenersOf(Component component, bool eventsOnly)
    {
        var open = 0;
        for (var type = component.GetType(); type != typeof(Component) && type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared))
            {
                if (!IsPublisher(field.FieldType) || field.GetValue(component) is not { } publisher)
                    continue;
                if (IsEvent(publisher.GetType()))
                    open += SubscribersOf(publisher);
                else if (!eventsOnly)
                    open += Utilities.Subscriptions.OpenOn(publisher);
            }
        }
        return open;
    }

    /// <summary>The subscriptions made on an event and not yet cancelled, which an event keeps to itself.</summary>
    public static int SubscribersOf(object subEvent)
    {
        for (var type = subEvent.GetType(); type is not null; type = type.BaseType)
        {
            if (IsEventItself(type))
                return (int)type.GetField("_subscribers", Declared)!.GetValue(subEvent)!;
        }
        throw new ArgumentException($"{subEvent.GetType()} is no event", nameof(subEvent));
    }

    private static bool IsEvent(Type type)
    {
        for (var at = type; at is not null; at = at.BaseType)
        {
            if (IsEventItself(at))
                return true;
        }
        return false;
    }

    private static bool IsEventItself(Type type) =>
        type == typeof(SubEvent) || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SubEvent<>);

    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static bool IsPublisher(Type type)
    {
        for (var at = type; at is not null; at = at.BaseType)
        {
            if (at == typeof(SubEvent) || at.IsGenericType && Publishers.Contains(at.GetGenericTypeDefinition()))
                return true;
        }
        return false;
    }

    private static readonly Type[] Publishers =
    [
        typeof(SubEvent<>),
        typeof(Bindable<>),
        typeof(FuncBindable<>),
        typeof(FuncCastBindable<,>),
        typeof(PipeNodeList<>),
    ];

    /// <summary>Where the pools park the copies that are not lent.</summary>
    private static IEnumerable<Transform> Shelves() =>
        [
            .. Scenes.FindAll<PoolMount>(includeInactive: true).Select(mount => mount.T),
            .. Scenes.FindAll<RefPoolHost>(includeInactive: true).Select(host => host._inactiveParent),
            .. Scenes.FindAll<UiMount>(includeInactive: true).Select(mount => mount.InactiveViewTransform),
        ];

    /// <summary>
    /// The mean change in a round, over the rounds fought on a level fought on before, each against the last fight
    /// on that level: the three levels differ by a few objects.
    /// </summary>
    public static (Holdings Growth, int Steps) Growth(IReadOnlyList<Holdings> rounds)
    {
        var steps = rounds
            .Select(
                (held, i) =>
                    (Before: rounds.Take(i).LastOrDefault(earlier => earlier.At.Level == held.At.Level), After: held)
            )
            .Where(step => step.Before.At.Level is not null)
            .ToArray();
        if (steps.Length == 0)
            return default;
        double roundsBetween = steps.Sum(step => step.After.At.Round - step.Before.At.Round);
        double Mean(Func<Holdings, double> figure) =>
            steps.Sum(step => figure(step.After) - figure(step.Before)) / roundsBetween;
        return (
            new(
                default,
                Mean(held => held.Objects),
                Mean(held => held.Idle),
                Mean(held => held.Templates),
                Mean(held => held.AssetHandles),
                Mean(held => held.Subscriptions),
                Mean(held => held.Sounds),
                Mean(held => held.OsHandles),
                Mean(held => held.HeapKb),
                Mean(held => held.PicturesKb),
                Mean(held => held.TileFilesKb),
                Mean(held => held.NativeKb),
                Mean(held => held.DeviceResources)
            ),
            steps.Length
        );
    }

    public bool IsWithin(Holdings slack) =>
        Objects <= slack.Objects
        && AssetHandles <= slack.AssetHandles
        && Subscriptions <= slack.Subscriptions
        && Sounds <= slack.Sounds
        && OsHandles <= slack.OsHandles
        && HeapKb <= slack.HeapKb
        && NativeKb <= slack.NativeKb;

    public override string ToString() =>
        (At == default ? "" : $"{At}: ")
        + $"{Objects:0.#} objects in use, {Idle:0.#} idle in pools, {Templates:0.#} in templates, "
        + $"{AssetHandles:0.#} asset handles, {Subscriptions:0.#} subscriptions, {Sounds:0.#} sounds playing, "
        + $"{OsHandles:0.#} open handles, {HeapKb:N0} kB of heap, {PicturesKb:N0} kB of pictures, {TileFilesKb:N0} kB of tile files, "
        + $"{NativeKb:N0} kB allocated natively and {DeviceResources:0.#} resources on the graphics device";
}
