/*
 * Builds one layer from the winning record of each known key, and reports the differences to
 * ConfigSubscriptionHandler. Set sorts the layers, asks RefreshForKey for a result per key, swaps
 * in the merged layer, and only then calls the subscribers and the queued work. IsCompiling stays
 * true throughout, so work that a subscriber hands to DoNowOrAfterCurrentCompile waits until the
 * other subscribers have been told.
 */
namespace Vexar.Core.App;

/// <summary>Merges layers into one, and tells the subscribers of each key whose merged value changed.</summary>
internal class CompiledMutatorHandler
{
    private readonly ConfigSubscriptionHandler _subHandler;
    private Action? _onNextCompileFinished;

    public CompiledMutatorHandler(ConfigSubscriptionHandler subHandler, IEnumerable<IConfigMutator> mutators)
    {
        _subHandler = subHandler;
        Set(mutators, cryOnChanges: false);
    }

    public List<IConfigMutator> Mutators = [];
    public IConfigMutator CompiledMutator = ConfigMutator.Empty;
    public bool IsCompiling;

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
            // The sort is stable, so layers of equal priority keep the order they came in, and the
            // earlier one wins.
            List<IConfigMutator> sorted = [.. mutators.OrderByDescending(layer => layer.Priority)];
            // ToArray runs the merge once; a lazy query would merge again on each pass below and
            // repeat the logged errors.
            var results = Configs
                .AllKeysList.Select(key => RefreshForKey(key, sorted, previous, cryOnChanges))
                .ToArray();
            Mutators = sorted;
            CompiledMutator = new ConfigMutator(
                "compiled",
                0,
                [.. results.Where(result => result.NewRecord.HasVal).Select(result => result.NewRecord.Val)]
            );
            // Every subscriber hears of its key with the whole new configuration in place.
            foreach (var change in results.Where(result => result.IsChange))
                _subHandler.Invoke(change.Key, change.NewRecord.Val.ObjectValue);

            var queued = _onNextCompileFinished;
            // Cleared before the call, so that queued work which calls Set does not run itself
            // again.
            _onNextCompileFinished = null;
            queued?.Invoke();
        }
        finally
        {
            // Reset even after an exception, or later work would be queued with no compile under
            // way to run it.
            IsCompiling = false;
        }
    }

    private static KeyRefreshResult RefreshForKey(
        IConfigKey key,
        List<IConfigMutator> sorted,
        IConfigMutator previous,
        bool cryOnChanges
    )
    {
        if (sorted.Find(layer => layer.Has(key)) is not { } winner)
        {
            Log.Error(
                $"{nameof(CompiledMutatorHandler)}::RefreshForKey failed to find config key: '{key}' in mutators '{string.Join(", ", sorted.Select(layer => layer.Name))}'"
            );
            return new(key);
        }
        var record = winner.GetRecord(key);
        if (!cryOnChanges || !previous.Has(key))
            return new(key, record);
        var oldVal = previous.Get(key);
        // Equals compares arrays by reference, so a new array with the same contents counts as a
        // change.
        return new(key, new Option<IMutatorRecord>(record), new Option<object>(oldVal))
        {
            IsChange = !Equals(record.ObjectValue, oldVal),
        };
    }
}

/// <summary>What one compile made of one key: the record that won, the value before, and whether it changed.</summary>
internal struct KeyRefreshResult
{
    public readonly IConfigKey Key;
    public readonly Option<IMutatorRecord> NewRecord;
    public readonly Option<object> OldVal;
    /// <summary>
    /// Set to true only together with a filled NewRecord, which lets Set read Val without a check.
    /// </summary>
    public bool IsChange;

    public KeyRefreshResult(IConfigKey key)
        : this(key, default, default) { }

    public KeyRefreshResult(IConfigKey key, IMutatorRecord record)
        : this(key, new Option<IMutatorRecord>(record), default) { }

    public KeyRefreshResult(IConfigKey key, Option<IMutatorRecord> newRecord, Option<object> oldVal)
    {
        Key = key;
        NewRecord = newRecord;
        OldVal = oldVal;
    }
}
