/*
 * Stores records by key text, in the order they were given, and is the base of
 * DynamicConfigMutator. The constructor fills Records, Has tests for a key, and the Get methods
 * need the key to be there, while the TryGet forms ask Has first. No public member of this class
 * changes the records afterwards.
 */
namespace Vexar.Core.App;

/// <summary>A named, fixed set of records with a priority.</summary>
[Shared]
public class ConfigMutator : IConfigMutator
{
    public static readonly ConfigMutator Empty = new("_", 0, []);

    public ConfigMutator(string name, int priority, IMutatorRecord[]? records)
    {
        (Name, Priority) = (name, priority);
        if (records is null)
            Log.Info($"mutator {name} has no records");
        foreach (var record in records ?? [])
        {
            // The first record of a key is kept; a later duplicate is logged and dropped.
            if (!Records.TryAdd(record.StringKey, record))
                Log.Error($"{GetType().Name} @ \"{name}\" encountered duplicate key \"{record.StringKey}\"");
        }
    }

    public virtual string Name { get; }
    public virtual int Priority { get; }
    protected readonly OrderedDictionary<string, IMutatorRecord> Records = [];

    public virtual bool Has(IConfigKey key) => Records.ContainsKey(key.Value);

    public virtual bool Has<T>(MutatorConfigKey<T> key) => Records.ContainsKey(key.Value);

    public virtual object? Get(IConfigKey key) => Records[key.Value].ObjectValue;

    /// <summary>
    /// Throws if the key is missing, or if its record was made for another type than T.
    /// </summary>
    public virtual T Get<T>(MutatorConfigKey<T> key) => ((MutatorRecord<T>)Records[key.Value]).Value;

    /// <summary>
    /// Goes through the virtual Has and Get, so overrides in a derived layer apply here too.
    /// </summary>
    public Option<object> TryGet(IConfigKey key) => Has(key) ? new(Get(key)) : default;

    public Option<T> TryGet<T>(MutatorConfigKey<T> key) => Has(key) ? new(Get(key)) : default;

    /// <summary>
    /// The result tells a missing key from a key whose value is null.
    /// </summary>
    public bool TryGetOut(IConfigKey key, out object? value)
    {
        value = Has(key) ? Get(key) : null;
        return Has(key);
    }

    public bool TryGetOut<T>(MutatorConfigKey<T> key, out T? value)
    {
        value = Has(key) ? Get(key) : default;
        return Has(key);
    }

    public virtual IMutatorRecord GetRecord(IConfigKey key) => Records[key.Value];

    public virtual IEnumerable<IMutatorRecord> GetAllRecords() => Records.Values;

    public override string ToString() =>
        $"ConfigMutator {Name} p{Priority.ToInvariantString()} '{string.Join(", ", Records.Values)}'";
}
