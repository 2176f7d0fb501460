/*
 * Stacks layers of settings, has them compiled into one, and answers reads and subscriptions from
 * the result. The constructor starts with the base layer alone; SystemInit then resolves the
 * device info, and SystemInit_SecondPass needs it to make default settings when none are stored.
 * The setters keep their layer in a field and ask for a new compile, which gathers the fields
 * afresh. Until the player's layer exists a refresh only logs an exception, but the fields keep
 * their layers for the first one that succeeds.
 */
namespace Vexar.Core.App;

/// <summary>The game's configuration: test layers over the graphics preset, over the player's settings, over the base values.</summary>
public sealed class ConfigSystem
    : IConfigCanSetMutators,
        IConfig,
        IConfigCanGetSetUser,
        IConfigCanRefresh,
        ISystemHasInit,
        ISystemHasInitSecondPass
{
    public const string UserConfigPrefKey = "user_config";

    /// <summary>
    /// Null until SystemInit has Resolve.Auto fill it, so DefaultUserLayer has nothing to work from
    /// before then.
    /// </summary>
    [ResolveStatic]
    private readonly IDeviceInfo? _deviceInfo = null;
    private readonly IConfigMutator _base;
    private readonly ConfigSubscriptionHandler _subHandler = new();
    private readonly PlayerPrefMutatorHandler _playerPrefHandler = new();
    private readonly CompiledMutatorHandler _compileHandler;
    private UserConfigMutatorHandler? _userHandler;
    private Option<IConfigMutator> _graphicsMutator;
    private Option<IConfigMutator> _localPlayerPawnOverrideMutator;
    private IConfigMutator[] _extraMutators = [];

    public ConfigSystem(IConfigMutator baseConfig)
    {
        // A missing key is logged, once for each, and does not stop construction. A new field in
        // Configs therefore needs a value in the base config as well.
        foreach (var key in Configs.AllKeysList.Where(key => !baseConfig.Has(key)))
            Log.Error($"base config {baseConfig.Name} missing key {key}");
        _base = baseConfig;
        _compileHandler = new(_subHandler, [baseConfig]);
    }

    public SubEvent<IEnumerable<IConfigMutator>> OnActiveMutatorsChanged { get; } = new();
    public IDynamicConfigMutator ActiveUserConfig => UserLayer;

    private DynamicConfigMutator UserLayer =>
        _userHandler?.Mutator ?? throw new InvalidOperationException("The player's settings have not been loaded.");

    public void SystemInit() => Resolve.Auto(this);

    public void SystemInit_SecondPass()
    {
        // Stored settings win over defaults. Fresh defaults are used without being saved here, and
        // when there is no device info either, the player's layer stays absent.
        if (_playerPrefHandler.Get(UserConfigPrefKey).HasValOut(out var stored))
            UseUserLayer(stored);
        else if (DefaultUserLayer().HasValOut(out var fresh))
            UseUserLayer(fresh);
    }

    public T Get<T>(MutatorConfigKey<T> key) => _compileHandler.CompiledMutator.Get(key);

    public CancelToken Bind<T>(MutatorConfigKey<T> key, Action<T> onChange, BindProtocol bindProtocol)
    {
        // Subscribes first and returns the token even for an unknown protocol, which is only
        // logged. With CallNow the callback runs before Bind returns, so it cannot yet use the
        // token.
        var token = _subHandler.Subscribe(key, onChange);
        if (bindProtocol == BindProtocol.CallNow)
            onChange(Get(key));
        else if (bindProtocol != BindProtocol.CallOnChange)
            Log.Error($"{nameof(ConfigSystem)}::Bind<{typeof(T).Name}> could not handle bindProtocol '{bindProtocol}'");
        return token;
    }

    /// <summary>
    /// A refresh asked for during a compile, such as from a change callback, waits until that
    /// compile ends. The layers are read from the fields when it runs, so the latest ones count.
    /// </summary>
    public void Refresh() => _compileHandler.DoNowOrAfterCurrentCompile(Refresh_AfterCurrentCompile);

    public void Save()
    {
        // Writes the player's layer alone, not the test, graphics or pawn layers. Before that
        // layer is loaded, UserLayer throws and nothing is written.
        _playerPrefHandler.Set(UserConfigPrefKey, UserLayer);
        _playerPrefHandler.Save();
    }

    public void SetDefaultUserConfig()
    {
        // Without device info the current layer stays as it is. The new one takes effect at once
        // but is not stored until Save is called.
        if (!DefaultUserLayer().HasValOut(out var fresh))
            return;
        // The handler stays; only its layer is swapped, and a fresh default layer lacks nothing.
        if (_userHandler is null)
            _userHandler = new(fresh);
        else
            _userHandler.Mutator = fresh;
        Refresh();
    }

    public string GetActiveUserConfigToString() => MutatorUtils.GetStrFromMutatorRecords(UserLayer.GetAllRecords());

    /// <summary>
    /// Goes to the end of the list, so among test layers of equal priority the ones added before it
    /// win.
    /// </summary>
    public void AddMutator(IConfigMutator mutator) => SetMutators(_extraMutators.Append(mutator));

    public void SetMutators(IEnumerable<IConfigMutator> mutators)
    {
        // Copied into a new array before the field changes, which lets AddMutator pass a lazy
        // sequence built on the old array.
        _extraMutators = [.. mutators];
        Refresh();
        OnActiveMutatorsChanged.Invoke(_extraMutators);
    }

    public void ClearMutators()
    {
        _extraMutators = [];
        Refresh_AfterCurrentCompile();
        OnActiveMutatorsChanged.Invoke(_extraMutators);
    }

    public void SetGraphicsMutator(Option<IConfigMutator> mutator)
    {
        _graphicsMutator = mutator;
        Refresh();
    }

    public void SetLocalPlayerPawnMutator(Option<IConfigMutator> mutator)
    {
        // Compares names only, so the same pawn set again costs no compile, but a changed layer
        // under an unchanged name is not taken up. An empty option always goes through and removes
        // the override.
        if (
            mutator.HasVal
            && _localPlayerPawnOverrideMutator.HasValOut(out var current)
            && current.Name == mutator.Val.Name
        )
            return;
        _localPlayerPawnOverrideMutator = mutator;
        Refresh();
    }

    /// <summary>
    /// Looks at the layers last handed to the compiler, base and player's included, whereas
    /// GetAllActiveMutators returns only the test layers.
    /// </summary>
    public bool IsActive(IConfigMutator mutator) => _compileHandler.Mutators.Contains(mutator);

    public IEnumerable<IConfigMutator> GetAllActiveMutators() => _extraMutators;

    private Option<DynamicConfigMutator> DefaultUserLayer()
    {
        if (_deviceInfo is null)
        {
            Log.Exception(new VexarException($"{nameof(ConfigSystem)}::SystemInit_SecondPass null device info"));
            return default;
        }
        var quality = _deviceInfo.GetDefaultMasterGraphics();
        return DefaultUserConfigFactory
            .CreateDefaultConfig(quality, DeviceGraphicsFactory.Get(quality, _deviceInfo))
            .Some();
    }

    private void UseUserLayer(DynamicConfigMutator layer)
    {
        _userHandler = new(layer);
        Refresh();
    }

    private void Refresh_AfterCurrentCompile()
    {
        if (_userHandler is null)
        {
            Log.Exception(
                new VexarException(
                    $"{nameof(ConfigSystem)}::{nameof(Refresh_AfterCurrentCompile)} _userHandler is null"
                )
            );
            return;
        }
        // Among layers of one priority, the earlier wins.
        _compileHandler.Set(
            [
                .. _extraMutators,
                _base,
                _userHandler.Mutator,
                .. _graphicsMutator.ToEnumerable(),
                .. _localPlayerPawnOverrideMutator.ToEnumerable(),
            ],
            cryOnChanges: true
        );
    }
}
