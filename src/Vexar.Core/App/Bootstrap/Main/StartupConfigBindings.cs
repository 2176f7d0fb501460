/*
 * Carries settings into the server connection, logging and graphics systems. Bind fills the
 * fields, then goes through On for each key, so that a handler runs at once with the present value
 * and again as the value changes. Some handlers write back to the configuration instead of to a
 * system: the preset and the texture quality both work through other keys.
 */
namespace Vexar.Core.App;

/// <summary>Ties the settings to those systems that the configuration itself does not know, for the life of the app.</summary>
internal sealed class StartupConfigBindings
{
    [ResolveStatic]
    private readonly IConfigCanSetMutators _config = null!;

    [ResolveStatic]
    private readonly IConfigCanGetSetUser _userConfig = null!;

    [ResolveStatic]
    private readonly IServerConnection _serverConnection = null!;

    [ResolveStatic]
    private readonly IServerConnectionCache _serverConnectionCache = null!;

    [ResolveStatic]
    private readonly IDeviceInfo _deviceInfo = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _shader = null!;

    [ResolveStatic]
    private readonly IHttp _http = null!;

    public void Bind()
    {
        // Must come before the bindings: the fields are null until then, and both On and the
        // method groups taken from _shader read them.
        Resolve.Auto(this);
        On(Configs.VexarApiServerTarget, SetServerTarget);
        On(Configs.LogEngineEnabled, isEnabled => Log.IsEnabled = isEnabled);

        // The preset comes first, so that the keys below begin with its values.
        On(Configs.MasterGraphicsQuality, SetGraphicsPreset);
        On(Configs.ShaderQuality, _shader.SetShaderQuality);
        On(Configs.GraphicsTextureQuality, SetTextureQuality);
        On(Configs.GraphicsTextureLimit, TextureQualityConfigApplicator.Apply);
        // The key holds a percentage and the shader takes a fraction: 50 becomes 0.5.
        On(
            Configs.MapReachVisibilityPercent,
            percent => MapShaderConfigApplicator.ApplyReachVisibility(percent / 100f)
        );
        On(Configs.ShadowQuality, ShadowQualityApplicator.Apply);
        // The shader takes both biases together, so each of these two bindings passes its own new
        // value and reads the other from the configuration. The map's comes first.
        On(Configs.EncounterMeshLodBias, bias => SetLodBiases(_config.Get(Configs.MapMeshLodBias), bias));
        On(Configs.MapMeshLodBias, bias => SetLodBiases(bias, _config.Get(Configs.EncounterMeshLodBias)));
        On(Configs.GraphicsReflectionsEnabled, ReflectionQualityApplicator.ApplyEnableReflections);
        On(Configs.LogWebHttpEnabled, SetHttpLogging);
    }

    private void On<T>(MutatorConfigKey<T> key, Action<T> apply) => _config.Bind(key, apply, BindProtocol.CallNow);

    private void SetServerTarget(ServerTarget target)
    {
        _serverConnection.SetServerTarget(target);
        _serverConnectionCache.SaveServerTarget(target);
    }

    // The switches belong to the service itself, not to what the rest of the game asks of it.
    private void SetHttpLogging(bool isEnabled)
    {
        if (_http is HttpService http)
            http.LogSend = http.LogResponse = isEnabled;
    }

    /// <summary>
    /// Custom passes a default mutator, which carries no preset; another quality builds one from
    /// this device's graphics values.
    /// </summary>
    private void SetGraphicsPreset(MasterGraphicsQualityConfig quality) =>
        _config.SetGraphicsMutator(
            quality == MasterGraphicsQualityConfig.Custom
                ? default
                : new(DeviceGraphicsFactory.Get(quality, _deviceInfo))
        );

    /// <summary>
    /// Only works out the limit for this device and stores it; the binding on GraphicsTextureLimit
    /// applies it.
    /// </summary>
    private void SetTextureQuality(TextureQualityConfig quality) =>
        _userConfig.ActiveUserConfig.Set(
            Configs.GraphicsTextureLimit,
            DeviceGraphicsFactory.GetTextureLimit(quality, _deviceInfo.GetBaseTextureLimit())
        );

    private void SetLodBiases(MeshLodBiasQualityConfig map, MeshLodBiasQualityConfig encounter) =>
        _shader.SetLodQualityMode(map, encounter, _shader.QualityMode);
}
