using System.Runtime.CompilerServices;

namespace Vexar.Utilities;

/// <summary>A source filled by code. It reaches the resolver only when its owner lists it among the sources.</summary>
public class AdHocResolvableSource : Behaviour, IResolvableSource
{
    internal bool _showLog = false;
    private readonly SystemList _systems = new();
    private bool _hasDisposed;

    public ResolvableSourceInitState InitState { get; private set; }

    public string DebugName => Name;

    public IEnumerable<Resolvable> Resolvables => RawResolvables;

    /// <summary>What the source offers, in the order it was added.</summary>
    public readonly List<Resolvable> RawResolvables;

    // The systems by the hooks they have, each in the order of addition.
    public readonly List<ISystemHasInit> HasInits;
    public readonly List<ISystemHasInitSecondPass> HasSecondPassInits;
    public readonly List<ISystemHasUpdate> HasUpdates;
    public readonly List<ISystemHasOnAppFocus> HasAppFocus;
    public readonly List<IDisposable> Disposables;

    public AdHocResolvableSource()
    {
        RawResolvables = _systems.All;
        HasInits = _systems.HasInits;
        HasSecondPassInits = _systems.HasSecondPassInits;
        HasUpdates = _systems.HasUpdates;
        HasAppFocus = _systems.HasAppFocus;
        Disposables = _systems.Disposables;
    }

    public bool ShowLog => _showLog;

    private bool IsReady => InitState == ResolvableSourceInitState.Ready;

    /// <summary>Offers a system under its class's snake_case name. After the start it only gets the hooks still to come.</summary>
    public T Add<T>(T sys)
    {
        var resolvable = new Resolvable((sys?.GetType() ?? typeof(T)).Name.ToSnakeCase(), sys);
        if (ShowLog)
            Log.Info($"{Where()} new resolvable : '{resolvable}'");
        _systems.Add(resolvable);
        return sys;
    }

    public void AddMany(object[] newResolvables)
    {
        if (ShowLog)
            Log.Info($"{Where()} {newResolvables.Length} new resolvables: '{newResolvables.ToGroceryList()}'");
        foreach (var system in newResolvables)
            Add(system);
    }

    public void InitResolvableSource() => Enter(ResolvableSourceInitState.SourceInit);

    public void InitResolvableSource_SystemInit_FirstPass()
    {
        Enter(ResolvableSourceInitState.SystemInitFirstPass);
        SystemList.RunPass(
            HasInits,
            system => system.SystemInit(),
            (system, e) => $"{Where()} failed {nameof(system.SystemInit)} @ '{system}'\n'{e}'"
        );
    }

    public void InitResolvableSource_SystemInit_SecondPass()
    {
        Enter(ResolvableSourceInitState.SystemInitSecondPass);
        SystemList.RunPass(
            HasSecondPassInits,
            system => system.SystemInit_SecondPass(),
            (system, e) => $"{Where()} failed {nameof(system.SystemInit_SecondPass)} @ '{system}'\n'{e.Message}'"
        );
    }

    protected override void OnStep()
    {
        if (InitState == ResolvableSourceInitState.SystemInitSecondPass)
            InitState = ResolvableSourceInitState.Ready;
        if (IsReady)
            SystemList.Update(HasUpdates, FrameTime.Delta);
    }

    protected override void OnFocusChanged(bool isAppInFocus)
    {
        if (IsReady)
            SystemList.ChangeFocus(HasAppFocus, isAppInFocus);
    }

    protected override void OnQuit() => DisposeSystems();

    protected override void OnDestroy() => DisposeSystems();

    private void DisposeSystems()
    {
        if (!IsReady || _hasDisposed)
            return;
        // Marked only once every system is through, so that a failure at the quit is tried again at the destruction.
        SystemList.DisposeAll(Disposables);
        _hasDisposed = true;
    }

    private void Enter(ResolvableSourceInitState state, [CallerMemberName] string operation = "")
    {
        if (ShowLog)
            Log.Info(Where(operation));
        InitState = state;
    }

    private string Where([CallerMemberName] string operation = "") => $"{GetType().Name}::{operation} @ '{Name}'";
}
