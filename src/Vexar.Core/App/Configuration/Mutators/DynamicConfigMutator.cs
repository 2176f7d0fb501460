/*
 * Adds writing to the record set of ConfigMutator, either by Set or through bindings to a single
 * key. A write changes only the records in memory: from here no subscriber is told and nothing is
 * stored.
 */
namespace Vexar.Core.App;

/// <summary>The layer that holds the player's own settings.</summary>
public class DynamicConfigMutator(string name, int priority, IMutatorRecord[]? records)
    : ConfigMutator(name, priority, records),
        IDynamicConfigMutator
{
    public virtual void Set<T>(MutatorConfigKey<T> key, T value) => Set(key + value);

    public void Set(IMutatorRecord record) => Records[record.StringKey] = record;

    /// <summary>
    /// A record already there stays as it is, so defaults do not overwrite a player's choice.
    /// </summary>
    public void SetIfMissing(IMutatorRecord record) => Records.TryAdd(record.StringKey, record);

    public virtual IBindable<T> GetBinding<T>(MutatorConfigKey<T> key) =>
        Has(key) ? new FuncBindable<T>(Read(key), () => Read(key), value => Set(key + value)) : MissingBinding<T>(key);

    /// <summary>
    /// Only the starting value is converted here; the getter and setter work in T, and both
    /// converters are handed on to the binding.
    /// </summary>
    public virtual IBindable<TBinding> GetBinding<TBinding, T>(
        MutatorConfigKey<T> key,
        Func<TBinding, T> bindingToActual,
        Func<T, TBinding> actualToBinding
    ) =>
        Has(key)
            ? new FuncCastBindable<TBinding, T>(
                actualToBinding(Read(key)),
                () => Read(key),
                value => Set(key + value),
                bindingToActual,
                actualToBinding
            )
            : MissingBinding<TBinding>(key);

    // A binding reads and writes the record under the key's text itself, whatever a derived layer makes of its getters
    // and setters.
    private T Read<T>(MutatorConfigKey<T> key) => ((MutatorRecord<T>)Records[key.Value]).Value;

    /// <summary>
    /// The dummy holds the default of T, so a caller with an unknown key still gets a binding and
    /// not null.
    /// </summary>
    private IBindable<T> MissingBinding<T>(IConfigKey key)
    {
        Log.Error($"{GetType().Name}::GetBinding @ '{Name}' missing key '{key.Value}'");
        return new DummyBindable<T>(default!);
    }
}
