namespace Vexar.Core.App;

/// <summary>Merges layers into one, and tells the subscribers of each key whose merged value changed.</summary>
internal sealed class CompiledMutatorHandler
{
    private readonly ConfigSubscriptionHandler _subHandler;
    private Action? _onNextCompileFinished;

    public CompiledMutatorHandler(ConfigSubscriptionHandler subHandler, IEnumerable<IConfigMutator> mutators)
    {
        _subHandler = subHandler;
        Set(mutators, cryOnChanges: false);
    }

    public List<IConfigMutator> Mutators { get; private set; } = [];
    public ConfigMutator CompiledMutator { get; private set; } = ConfigMutator.Empty;
    public bool IsCompiling { get; private set; }

    public void DoNowOrAfterCurrentCompile(Action work)
    {
        if (IsCompiling)
            _onNextCompileFinished += work;
        else
            work();
    }

    public void Set(IEnumerable<IConfigMutator> mutators, bool cryOnChanges)
    {
        IsCompiling = true;
        try
        {
            var previous = CompiledMutator;
            Mutators = [.. mutators.OrderByDescending(layer => layer.Priority)];
            CompiledMutator = new(
                "compiled",
                0,
                [.. Configs.AllKeysList.Select(RefreshForKey).OfType<IMutatorRecord>()]
            );
            if (cryOnChanges)
            {
                foreach (var change in ChangesSince(previous))
                    _subHandler.Invoke(change.Key, change.NewVal);
            }

            var queued = _onNextCompileFinished;
            _onNextCompileFinished = null;
            queued?.Invoke();
        }
        finally
        {
            IsCompiling = false;
        }
    }

    private IMutatorRecord? RefreshForKey(IConfigKey key)
    {
        if (Mutators.Find(layer => layer.Has(key)) is { } winner)
            return winner.GetRecord(key);
        Log.Error(
            $"{nameof(CompiledMutatorHandler)}::RefreshForKey failed to find config key: '{key}' in mutators '{string.Join(", ", Mutators.Select(layer => layer.Name))}'"
        );
        return null;
    }

    private MutatorRecordChange[] ChangesSince(ConfigMutator previous) =>
        [
            .. Configs
                .AllKeysList.Where(key => previous.Has(key) && CompiledMutator.Has(key))
                .Select(key => new MutatorRecordChange(key, previous.Get(key), CompiledMutator.Get(key)))
                .Where(change => !Equals(change.NewVal, change.OldVal)),
        ];
}
