namespace Vexar.Core.Tests;

public sealed class StartupConfigBindingsTests : IDisposable
{
    private static readonly IDeviceInfo Device = Stub.Of<IDeviceInfo>(
        ("GetDefaultMasterGraphics", MasterGraphicsQualityConfig.High),
        ("CanSupportBloom", true),
        ("CanSupportMotionBlur", false),
        ("DrawsInSoftware", false),
        ("CanSupportReflection", true),
        ("GetBaseTextureLimit", 1),
        ("GetLowFramerate", 24)
    );

    private readonly ScratchDataFolder _scratch = new("vexar-bindings");
    private readonly List<string> _calls = [];
    private readonly ConfigSystem _config = new(BaselineMutatorDefinition.Baseline);
    private readonly HttpService _http = new();

    public StartupConfigBindingsTests()
    {
        var server = Stub.Of<IServerConnection>(
            ("SetServerTarget", (Action<ServerTarget>)(target => _calls.Add($"target {target}")))
        );
        var serverCache = Stub.Of<IServerConnectionCache>(
            ("SaveServerTarget", (Action<ServerTarget>)(target => _calls.Add($"saved {target}")))
        );
        var shader = Stub.Of<ISuperOstrelShader>(
            ("QualityMode", ZazQualityMode.Encounter),
            ("SetShaderQuality", (Action<SuperOstrelShaderQualityConfig>)(quality => _calls.Add($"shader {quality}"))),
            (
                "SetLodQualityMode",
                (Action<MeshLodBiasQualityConfig, MeshLodBiasQualityConfig, ZazQualityMode>)(
                    (map, encounter, mode) => _calls.Add($"lod {map} {encounter} {mode}")
                )
            )
        );
        SystemSet.Start(Device, _config, server, serverCache, shader, _http, new UriDirectory());
    }

    private IDynamicConfigMutator User => _config.ActiveUserConfig;

    public void Dispose() => _scratch.Dispose();

    // Each binding is called at once, in its order: the server's target first, the preset before the keys it sets,
    // and the shader's level of detail from both biases.
    [Fact]
    public void EachSystemIsGivenItsSettingAtOnceAndInOrder()
    {
        // The renderer starts from settings that no preset gives, so that each one below is seen to be written.
        Quality.MipmapLimit = 99;
        RenderPipelineQualitySetter.MainLightShadowResolution = ShadowResolution.Size256;
        ShaderGlobals.Keywords.Enable(ReflectionQualityApplicator.VexarUseFakeEnvSample);

        new StartupConfigBindings().Bind();

        Assert.Equal(
            [
                "target Production",
                "saved Production",
                "shader High",
                "lod Medium High Encounter",
                "lod Medium High Encounter",
            ],
            _calls
        );
        // The high preset's texture quality, from the device's own limit, is written for the player's layer.
        Assert.Equal(
            DeviceGraphicsFactory.GetTextureLimit(TextureQualityConfig.High, 1),
            User.Get(Configs.GraphicsTextureLimit)
        );
        Assert.True(Log.IsEnabled);
        // The renderer takes the high preset's textures, shadows and reflections.
        Assert.Equal(_config.Get(Configs.GraphicsTextureLimit), Quality.MipmapLimit);
        Assert.Equal(ShadowResolution.Size1024, RenderPipelineQualitySetter.MainLightShadowResolution);
        Assert.False(ShaderGlobals.Keywords.IsEnabled(ReflectionQualityApplicator.VexarUseFakeEnvSample));
    }

    // With a custom quality the player's own values hold; a change of one bias keeps the other, the reach is given as
    // a share, and the logs go quiet when they are switched off.
    [Fact]
    public void ASettingThatChangesReachesItsSystemAgain()
    {
        new StartupConfigBindings().Bind();
        _calls.Clear();

        User.Set(Configs.MasterGraphicsQuality, MasterGraphicsQualityConfig.Custom);
        User.Set(Configs.ShaderQuality, SuperOstrelShaderQualityConfig.Low);
        User.Set(Configs.MapMeshLodBias, MeshLodBiasQualityConfig.Medium);
        User.Set(Configs.EncounterMeshLodBias, MeshLodBiasQualityConfig.VeryLow);
        _config.Refresh();
        Assert.Equal(["shader Low", "lod Medium VeryLow Encounter"], _calls);

        _calls.Clear();
        User.Set(Configs.MapMeshLodBias, MeshLodBiasQualityConfig.High);
        User.Set(Configs.MapReachVisibilityPercent, 50);
        User.Set(Configs.LogWebHttpEnabled, false);
        User.Set(Configs.LogEngineEnabled, false);
        _config.Refresh();

        Assert.Equal(["lod High VeryLow Encounter"], _calls);
        Assert.Equal(0.5f, ShaderGlobals.Values.GetFloat(MapShaderConfigApplicator.VexarMapReachVisibilityId));
        Assert.False(_http.LogSend || _http.LogResponse);
        Assert.False(Log.IsEnabled);

        // Switched off, the engine's log writes nothing, not even an error.
        var before = _scratch.Host.Logged.Count;
        Log.Error("unheard");
        Log.Warning("unheard");
        Assert.Equal(before, _scratch.Host.Logged.Count);
    }
}
