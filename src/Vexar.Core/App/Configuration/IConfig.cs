namespace Vexar.Core.App;

/// <summary>Reads and watches the game's configuration.</summary>
[ResolvableAsStatic]
public interface IConfig
{
    CancelToken Bind<T>(MutatorConfigKey<T> key, Action<T> onChange, BindProtocol bindProtocol);
    T Get<T>(MutatorConfigKey<T> key);
}

/// <summary>Puts edits to the configuration into effect, and stores them.</summary>
[ResolvableAsStatic]
public interface IConfigCanRefresh : IConfig
{
    void Refresh();
    void Save();
}

/// <summary>Gives access to the player's own settings.</summary>
[ResolvableAsStatic]
public interface IConfigCanGetSetUser : IConfig, IConfigCanRefresh
{
    IDynamicConfigMutator ActiveUserConfig { get; }

    void SetDefaultUserConfig();
    string GetActiveUserConfigToString();
}

/// <summary>Switches the layers that lie over the player's settings.</summary>
[ResolvableAsStatic]
public interface IConfigCanSetMutators : IConfig
{
    SubEvent<IEnumerable<IConfigMutator>> OnActiveMutatorsChanged { get; }

    void AddMutator(IConfigMutator mutator);
    void SetMutators(IEnumerable<IConfigMutator> mutators);
    void ClearMutators();
    void SetGraphicsMutator(Option<IConfigMutator> mutator);
    void SetLocalPlayerPawnMutator(Option<IConfigMutator> mutator);
    bool IsActive(IConfigMutator mutator);

    /// <summary>The test layers alone.</summary>
    IEnumerable<IConfigMutator> GetAllActiveMutators();
}
