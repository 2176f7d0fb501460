namespace Vexar.Utilities;

/// <summary>The systems of one source in order, and the calls of their hooks.</summary>
internal sealed class SystemList
{
    private readonly List<Resolvable> _all = [];
    private readonly List<ISystemHasUpdate> _updated = [];

    public IReadOnlyList<Resolvable> All => _all;

    public void Add(Resolvable system)
    {
        _all.Add(system);
        if (system.Value is ISystemHasUpdate updated)
            _updated.Add(updated);
    }

    /// <summary>One system's failure is reported, and does not keep the others from starting.</summary>
    public void RunPass<THook>(Action<THook> init, Func<THook, Exception, string> describeFailure)
    {
        foreach (var system in With<THook>())
        {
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

    public void Update(float tickScale)
    {
        for (var i = 0; i < _updated.Count; i++)
        {
            var begun = PhaseTimes.BeginCall();
            _updated[i].Update(tickScale);
            // Named only when timed, so that an untimed frame allocates nothing here.
            if (begun != 0)
                PhaseTimes.EndCall(begun, "the update of", _updated[i].GetType().Name);
        }
    }

    public void ChangeFocus(bool isAppInFocus)
    {
        foreach (var system in With<ISystemHasOnAppFocus>())
            system.OnReconnected(isAppInFocus);
    }

    public void DisposeAll()
    {
        foreach (var system in With<IDisposable>())
            system.Dispose();
    }

    // By index, since a hook may add another system.
    private IEnumerable<THook> With<THook>()
    {
        for (var i = 0; i < _all.Count; i++)
        {
            if (_all[i].Value is THook hook)
                yield return hook;
        }
    }
}
