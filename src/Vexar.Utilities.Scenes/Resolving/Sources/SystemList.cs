namespace Vexar.Utilities;

/// <summary>The systems of one source in order, each filed as it comes under every hook that it has.</summary>
internal sealed class SystemList
{
    public List<Resolvable> All { get; } = [];
    public List<ISystemHasInit> HasInits { get; } = [];
    public List<ISystemHasInitSecondPass> HasSecondPassInits { get; } = [];
    public List<ISystemHasUpdate> HasUpdates { get; } = [];
    public List<ISystemHasOnAppFocus> HasAppFocus { get; } = [];
    public List<IDisposable> Disposables { get; } = [];

    public void Add(Resolvable system)
    {
        All.Add(system);
        if (system.Value is ISystemHasInit init)
            HasInits.Add(init);
        if (system.Value is ISystemHasInitSecondPass secondPass)
            HasSecondPassInits.Add(secondPass);
        if (system.Value is ISystemHasUpdate updated)
            HasUpdates.Add(updated);
        if (system.Value is ISystemHasOnAppFocus focused)
            HasAppFocus.Add(focused);
        if (system.Value is IDisposable disposable)
            Disposables.Add(disposable);
    }

    /// <summary>One system's failure is reported, and does not keep the others from starting.</summary>
    public static void RunPass<THook>(
        List<THook> hooks,
        Action<THook> init,
        Func<THook, Exception, string> describeFailure
    )
    {
        // By index, since a hook may add another system.
        for (var i = 0; i < hooks.Count; i++)
        {
            var system = hooks[i];
            var begun = PhaseTimes.BeginCall();
            try
            {
                init(system);
            }
            catch (Exception e)
            {
                Log.Error(describeFailure(system, e), e);
            }
            if (begun != 0)
                PhaseTimes.EndCall(begun, $"the {typeof(THook).Name} pass of", system!.GetType().Name);
        }
    }

    public static void Update(List<ISystemHasUpdate> hooks, float tickScale)
    {
        for (var i = 0; i < hooks.Count; i++)
        {
            var begun = PhaseTimes.BeginCall();
            hooks[i].Update(tickScale);
            // Named only when timed, so that an untimed frame allocates nothing here.
            if (begun != 0)
                PhaseTimes.EndCall(begun, "the update of", hooks[i].GetType().Name);
        }
    }

    public static void ChangeFocus(List<ISystemHasOnAppFocus> hooks, bool isAppInFocus)
    {
        for (var i = 0; i < hooks.Count; i++)
            hooks[i].OnReconnected(isAppInFocus);
    }

    public static void DisposeAll(List<IDisposable> hooks)
    {
        for (var i = 0; i < hooks.Count; i++)
            hooks[i].Dispose();
    }
}
