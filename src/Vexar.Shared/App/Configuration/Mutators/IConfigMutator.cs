namespace Vexar.Core.App;

/// <summary>One layer of the configuration. Getting a key that it lacks throws.</summary>
public interface IConfigMutator
{
    string Name { get; }
    int Priority { get; }

    bool Has(IConfigKey key);
    bool Has<T>(MutatorConfigKey<T> key);
    object? Get(IConfigKey key);
    T Get<T>(MutatorConfigKey<T> key);
    IMutatorRecord GetRecord(IConfigKey key);
    IEnumerable<IMutatorRecord> GetAllRecords();
}

/// <summary>A layer that can be edited. Edits count from the configuration's next refresh.</summary>
public interface IDynamicConfigMutator : IConfigMutator
{
    void Set<T>(MutatorConfigKey<T> key, T value);
    IBindable<T> GetBinding<T>(MutatorConfigKey<T> key);
    IBindable<TBinding> GetBinding<TBinding, T>(
        MutatorConfigKey<T> key,
        Func<TBinding, T> bindingToActual,
        Func<T, TBinding> actualToBinding
    );
}
