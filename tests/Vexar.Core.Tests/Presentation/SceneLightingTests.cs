/*
 * Checks that the main light, the post-processing volume and the reflection probe take up the
 * settings and shader colours of a presentation stage. Configure edits the active user config and
 * refreshes it, and the tests then read the engine components that the Vexar ones drive. Each
 * object is built inactive, baked and only then switched on, so the component under test starts
 * with its parts and authored values in place.
 */
namespace Vexar.Core.Tests;

// The light, the post-processing and the reflections follow the player's settings and the look, as the scene has them.
public sealed class SceneLightingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PresentationStage _stage;

    public SceneLightingTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    private ISuperOstrelShader Shaders => _stage.Shaders;

    /// <summary>
    /// Brightness is divided by 50 and contrast by 2: 50 gives an exposure of 1, -100 gives -2, and
    /// a contrast of 25 shows as 12.5. With both at 0 the adjustment is switched off.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 0f, 12.5f, true)]
    [InlineData(50, 0, 1f, 0f, true)]
    [InlineData(-100, 0, -2f, 0f, true)]
    [InlineData(0, 0, 0f, 0f, false)]
    public void BrightnessAndContrastAdjustTheColoursWhileEitherIsSet(
        int brightness,
        int contrast,
        float exposure,
        float contrastShown,
        bool isActive
    )
    {
        Configure(config =>
        {
            config.Set(Configs.GraphicsBrightness, brightness);
            config.Set(Configs.GraphicsContrast, contrast);
        });
        var colors = Volume().ColorAdjustments!;
        Assert.Equal((exposure, contrastShown, isActive), (colors.Exposure, colors.Contrast, colors.IsActive));
    }

    [Fact]
    public void TheFocusBlursOnlyWhenTheCameraAsksAndTheBloomNarrowsWithItsQuality()
    {
        Configure(config =>
        {
            config.Set(Configs.GraphicsDof, DofQualityConfig.On);
            config.Set(Configs.GraphicsBloomQuality, BloomQualityConfig.HighQuality);
        });
        var profile = Volume();
        Assert.False(profile.DepthOfField!.IsActive);
        Resolve.Find<ICamDof>()!.SetDofEnabled(true);
        Assert.True(profile.DepthOfField.IsActive);
        Assert.Equal((1, true), (profile.Bloom!.SkippedIterations, profile.Bloom.HasHighQualityFiltering));

        // The volume is already live here, so the refresh must reach the profile it holds: the
        // skipped iterations rise from 1 to 3 and the high quality filtering goes.
        Configure(config => config.Set(Configs.GraphicsBloomQuality, BloomQualityConfig.On));
        Assert.Equal((3, false), (profile.Bloom.SkippedIterations, profile.Bloom.HasHighQualityFiltering));
    }

    [Fact]
    public void TheSunTintsItsOwnColourWithTheLookAndGivesBackAllButItsIntensityWhenDisabled()
    {
        var root = new SceneObject("sun").Transform.Inactive();
        root.Rotation = Quaternion.FromEuler(10, 20, 0);
        var light = root.Add<Light>(made => (made.Color, made.Shadows) = (new(1, 0.5f, 0.5f, 1), ShadowMode.Soft));
        root.Add<VexarMainLight>(sun => sun._colorProtocol = VexarMainLight.ColorProtocol.MultiplyIntoBaseColor);
        // Read before the sun is switched on, because the running component turns the light away
        // from this rotation.
        var authored = root.Rotation;
        root.Bake().SceneObject.SetActive(true);

        Shaders.MainLightColor.Set(new(0.5f, 0.5f, 1, 1));
        // Channel by channel: 1 x 0.5, 0.5 x 0.5 and 0.5 x 1.
        Assert.Equal(new(0.5f, 0.25f, 0.5f, 1), light.Color);
        Assert.Equal(2, light.Intensity);
        Configure(config => config.Set(Configs.ShadowQuality, ShadowQualityConfig.Off));
        Assert.Equal(ShadowMode.None, light.Shadows);
        Assert.NotEqual(authored, root.Rotation);

        root.SceneObject.SetActive(false);
        // The soft shadows return although the shadow setting is still Off, while the intensity
        // stays at the 2 it had when running.
        Assert.Equal((new Color(1, 0.5f, 0.5f, 1), ShadowMode.Soft, 2f), (light.Color, light.Shadows, light.Intensity));
        Assert.Equal(authored, root.Rotation);
    }

    [Fact]
    public void TheReflectionsAreDrawnAtOnceThenAsOftenAsTheirLevelAsks()
    {
        Configure(config =>
        {
            config.Set(Configs.GraphicsReflectionsEnabled, true);
            config.Set(Configs.GraphicsReflectionsRefresh, ReflectionProbeRefreshConfig.Normal);
        });
        var root = new SceneObject("reflections").Transform.Inactive();
        var probe = root.Add<Reflector>();
        root.Add<VexarReflectionProbe>(made => made._settings = new());
        root.Bake().SceneObject.SetActive(true);

        _host.Step();
        var first = probe.RefreshedAt;
        Assert.NotNull(first);
        // Nine seconds bring no new drawing and 10.5 do, so the Normal interval lies between them.
        _host.StepFor(9);
        Assert.Equal(first, probe.RefreshedAt);
        _host.StepFor(1.5f);
        Assert.NotEqual(first, probe.RefreshedAt);

        Configure(config => config.Set(Configs.GraphicsReflectionsRefresh, ReflectionProbeRefreshConfig.Minimal));
        // Taken after the switch to Minimal, so a drawing made by the switch itself would not
        // count; the 20 seconds that follow must bring none.
        var last = probe.RefreshedAt;
        _host.StepFor(20);
        Assert.Equal(last, probe.RefreshedAt);
        Configure(config => config.Set(Configs.GraphicsReflectionsEnabled, false));
        Configure(config => config.Set(Configs.GraphicsReflectionsEnabled, true));
        // No step runs between switching the reflections back on and this check, so the drawing
        // must come from the switch itself.
        Assert.NotEqual(last, probe.RefreshedAt);
    }

    [Fact]
    public void AVolumeWithoutAProfileSaysSoAndStillFollowsThePostProcessingSwitch()
    {
        var root = new SceneObject("post").Transform.Inactive();
        var volume = root.Add<PostVolume>();
        root.Add<VexarMainPpVolume>();
        root.Bake().SceneObject.SetActive(true);

        Assert.Contains(
            _host.Logged,
            entry => entry.Message == "VexarMainPpVolume::InitVolume _baseProfile and _volume.profile are null!"
        );
        Configure(config => config.Set(Configs.GraphicsEnablePostProcessing, false));
        Assert.False(volume.Enabled);
        Configure(config => config.Set(Configs.GraphicsEnablePostProcessing, true));
        Assert.True(volume.Enabled);
    }

    /// <summary>
    /// Builds a live volume whose profile carries the effects the tests read, and returns the
    /// profile the volume holds once switched on. Settings meant to apply from the start must be
    /// configured before the call.
    /// </summary>
    private PostProfile Volume()
    {
        var root = new SceneObject("post").Transform.Inactive();
        var volume = root.Add<PostVolume>(made =>
            made.Profile = new()
            {
                Bloom = new(),
                ColorAdjustments = new(),
                DepthOfField = new(),
                MotionBlur = new(),
            }
        );
        root.Add<VexarMainPpVolume>();
        root.Bake().SceneObject.SetActive(true);
        return volume.Profile!;
    }

    private void Configure(Action<IDynamicConfigMutator> set)
    {
        set(_stage.Config.ActiveUserConfig);
        // Refreshed once, after the whole callback, so settings changed together are published
        // together.
        _stage.Config.Refresh();
    }
}
