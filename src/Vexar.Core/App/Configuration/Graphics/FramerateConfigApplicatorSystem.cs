/*
 * Keeps the application's target frame rate in step with the loading state, the map state and the
 * player's settings. SystemInit resolves the config and device info, and OnResolved then binds the
 * settings and applies the first rate. After that, each context change or bound setting change
 * runs Apply, which recomputes the rate from scratch through Choose.
 */
namespace Vexar.Core.App;

/// <summary>Lowers the frame rate while loading and, to spare the battery, on the map.</summary>
public class FramerateConfigApplicatorSystem(bool initiallyIsLoading) : IFramerateConfigApplicator, ISystemHasInit
{
    private const int LoadingFramerate = 30;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IDeviceInfo _deviceInfo = null!;
    private bool _isInMap;
    private bool _isLoading = initiallyIsLoading;

    public bool IsInMap
    {
        get => _isInMap;
        set => SetContext(value, _isLoading);
    }
    public bool IsLoading
    {
        get => _isLoading;
        set => SetContext(_isInMap, value);
    }
    public int TargetFramerate { get; private set; }

    public void SystemInit() => Resolve.Auto(this, OnResolved);

    /// <summary>
    /// Stores both flags before applying, so changing the two together never sets an in-between
    /// rate. Outside loading, Choose reads _config, so it must be resolved by then.
    /// </summary>
    public void SetContext(bool isInMap, bool isLoading)
    {
        (_isInMap, _isLoading) = (isInMap, isLoading);
        Apply();
    }

    private void OnResolved()
    {
        _config.Bind(Configs.GraphicsFramerateTargetDefault, _ => Apply(), BindProtocol.CallOnChange);
        _config.Bind(Configs.GraphicsFramerateTargetInMap, _ => Apply(), BindProtocol.CallOnChange);
        _config.Bind(Configs.GraphicsReduceFramerateInMap, _ => Apply(), BindProtocol.CallOnChange);
        // The bindings react to changes only, so the starting rate has to be applied here.
        Apply();
    }

    private void Apply() => Application.TargetFrameRate = TargetFramerate = Choose();

    private int Choose()
    {
        // The order is the priority: loading beats the map, and the advanced map target beats the
        // device's low rate.
        if (_isLoading)
            return LoadingFramerate;
        if (_isInMap && _config.Get(Configs.ShowSettingsAdvancedEnabled))
            return _config.Get(Configs.GraphicsFramerateTargetInMap);
        if (_isInMap && _config.Get(Configs.GraphicsReduceFramerateInMap))
            return _deviceInfo.GetLowFramerate();
        return _config.Get(Configs.GraphicsFramerateTargetDefault);
    }
}
