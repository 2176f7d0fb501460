/*
 * Start wraps the given objects in a single ready source and passes it to the resolver, whose core
 * must be set up before InitResolvables runs. Each init pass goes through the systems in the order
 * given and skips those without the matching interface, so put a system after those its init
 * needs.
 */
namespace Vexar.Core.Tests;

/// <summary>Starts a few systems through the real resolver, with a frame-task host beside them.</summary>
internal sealed class SystemSet(object[] systems) : IResolvableSource
{
    public string DebugName => nameof(SystemSet);
    /// <summary>
    /// The index keeps names distinct when two systems share a type.
    /// </summary>
    public IEnumerable<Resolvable> Resolvables =>
        systems.Select((system, index) => new Resolvable($"system_{index}", system));
    public ResolvableSourceInitState InitState => ResolvableSourceInitState.Ready;

    public static void Start(params object[] systems)
    {
        var root = new SceneObject("systems");
        new SceneObject("coroutine_mount", root.Transform).Add<CoroutineMount>();
        Resolve.InitResolveCore(root.Add<ResolveMonoHost>(), [new SystemSet(systems)]);
        Resolve.InitResolvables();
    }

    public void InitResolvableSource() { }

    public void InitResolvableSource_SystemInit_FirstPass()
    {
        foreach (var system in systems.OfType<ISystemHasInit>())
            system.SystemInit();
    }

    public void InitResolvableSource_SystemInit_SecondPass()
    {
        foreach (var system in systems.OfType<ISystemHasInitSecondPass>())
            system.SystemInit_SecondPass();
    }
}
