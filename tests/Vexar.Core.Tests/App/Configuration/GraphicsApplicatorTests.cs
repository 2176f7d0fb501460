/*
 * Applies each quality setting through its applicator, then reads the renderer's global state back
 * from `ShaderGlobals.Keywords` and `Quality`. The applicators return nothing that is checked
 * here, so those globals and the errors gathered by the host are the only evidence. Several tests
 * apply one quality after another, and there the order matters: the earlier call leaves values
 * that the later one must replace, or must leave alone when it gets a quality it cannot handle.
 */
namespace Vexar.Core.Tests;

/// <summary>The graphics settings that each configured quality writes into the renderer.</summary>
public sealed class GraphicsApplicatorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with its own
    /// host, and the error counts and indices below refer to that case alone.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static string[] Enabled(params string[] keywords) => [.. keywords.Where(ShaderGlobals.Keywords.IsEnabled)];

    /// <summary>
    /// `Enabled` filters in the order of its arguments, so the expected arrays must list keywords
    /// in the order used here.
    /// </summary>
    private static readonly string[] ShaderKeywords =
    [
        "_OSTREL_DETAIL_LOW",
        "_OSTREL_DETAIL_MEDIUM",
        "_OSTREL_DETAIL_HIGH",
        "_VEXAR_SHADER_QUALITY_LOW",
    ];

    // Each quality leaves one detail keyword on, whatever was on before; only the lowest asks for the cheap shaders.
    [Fact]
    public void A_shader_quality_leaves_exactly_its_own_keywords_on()
    {
        // The run goes Low, Medium, High, Low, through both config types. Medium must clear both
        // keywords that Low set, and the last Low must bring both back after High.
        OstrelShaderQualityApplicator.Apply(SuperOstrelShaderQualityConfig.Low);
        Assert.Equal(["_OSTREL_DETAIL_LOW", "_VEXAR_SHADER_QUALITY_LOW"], Enabled(ShaderKeywords));
        OstrelShaderQualityApplicator.Apply(SuperOstrelShaderQualityConfig.Medium);
        Assert.Equal(["_OSTREL_DETAIL_MEDIUM"], Enabled(ShaderKeywords));
        OstrelShaderQualityApplicator.Apply(MasterGraphicsQualityConfig.High);
        Assert.Equal(["_OSTREL_DETAIL_HIGH"], Enabled(ShaderKeywords));
        OstrelShaderQualityApplicator.Apply(MasterGraphicsQualityConfig.Low);
        Assert.Equal(["_OSTREL_DETAIL_LOW", "_VEXAR_SHADER_QUALITY_LOW"], Enabled(ShaderKeywords));

        // Neither 7 nor Custom has keywords of its own. Each call must log one error and leave the
        // pair set by the preceding Low, hence two errors, with the message for 7 first.
        OstrelShaderQualityApplicator.Apply((SuperOstrelShaderQualityConfig)7);
        OstrelShaderQualityApplicator.Apply(MasterGraphicsQualityConfig.Custom);

        Assert.Equal(["_OSTREL_DETAIL_LOW", "_VEXAR_SHADER_QUALITY_LOW"], Enabled(ShaderKeywords));
        Assert.Equal(2, _host.Errors.Count);
        Assert.Equal(
            "OstrelShaderQualityApplicator could not handle SuperOstrelShaderQualityConfig '7'",
            _host.Errors[0].Message
        );
    }

    /// <summary>
    /// After the quality come distance, resolution, softness, depth bias, normal bias and engine
    /// level. The rows are no smooth ramp: High has a depth bias of 1.5 between two rows of 0.5, so
    /// no value can be worked out from its neighbours.
    /// </summary>
    [Theory]
    [InlineData(ShadowQualityConfig.Off, 50f, 256, false, 0f, 0f, ShadowResolutionLevel.Low)]
    [InlineData(ShadowQualityConfig.Minimal, 75f, 256, false, 0.5f, 0.5f, ShadowResolutionLevel.Low)]
    [InlineData(ShadowQualityConfig.Normal, 75f, 512, true, 0.5f, 0.5f, ShadowResolutionLevel.Medium)]
    [InlineData(ShadowQualityConfig.High, 75f, 1024, true, 1.5f, 0f, ShadowResolutionLevel.High)]
    [InlineData(ShadowQualityConfig.SuperHigh, 75f, 4096, true, 0.5f, 0f, ShadowResolutionLevel.VeryHigh)]
    public void A_shadow_quality_writes_its_row(
        ShadowQualityConfig quality,
        float distance,
        int resolution,
        bool isSoft,
        float depthBias,
        float normalBias,
        ShadowResolutionLevel engineLevel
    )
    {
        // Seeds values that no row expects, so the cascade count of 1 and the row's engine level
        // can only pass if `Apply` wrote them.
        Quality.Shadows.CascadeCount = 4;
        Quality.Shadows.ResolutionLevel = (ShadowResolutionLevel)9;

        ShadowQualityApplicator.Apply(quality);

        var shadows = Quality.Shadows;
        Assert.Equal(
            (distance, resolution, 1, isSoft, depthBias, normalBias, engineLevel),
            (
                shadows.Distance,
                shadows.MainLightResolution,
                shadows.CascadeCount,
                shadows.IsSoft,
                shadows.DepthBias,
                shadows.NormalBias,
                shadows.ResolutionLevel
            )
        );
        // Switching shadows off is the main light's business.
        Assert.True(shadows.MainLightCasts);
    }

    [Fact]
    public void An_unknown_shadow_quality_writes_nothing_and_says_so()
    {
        // High goes first so that there are recognisable values, 1024 and 1.5, for the unknown
        // quality to leave in place.
        ShadowQualityApplicator.Apply(ShadowQualityConfig.High);

        ShadowQualityApplicator.Apply((ShadowQualityConfig)9);

        Assert.Equal((1024, 1.5f), (Quality.Shadows.MainLightResolution, Quality.Shadows.DepthBias));
        Assert.Equal(
            "ShadowQualityApplicator::Apply could not handle ShadowQualityConfig '9'",
            Assert.Single(_host.Errors).Message
        );
    }

    [Fact]
    public void Reflections_off_make_shaders_sample_the_fixed_environment()
    {
        // The keyword is the inverse of the setting: turning reflections off enables it. Off comes
        // first, so the second call has a set keyword to clear.
        ReflectionQualityApplicator.ApplyEnableReflections(false);
        Assert.True(ShaderGlobals.Keywords.IsEnabled("_VEXAR_USE_FAKE_ENV_SAMPLE"));
        ReflectionQualityApplicator.ApplyEnableReflections(true);
        Assert.False(ShaderGlobals.Keywords.IsEnabled("_VEXAR_USE_FAKE_ENV_SAMPLE"));
    }

    [Fact]
    public void The_level_of_detail_bias_is_the_qualitys_share_of_the_multiplier_and_an_unknown_one_changes_nothing()
    {
        // The bias is share times multiplier: VeryLow turns 2 into 0.6, a share of 0.3, and Normal
        // turns 4 into 4, a share of 1. The tolerance absorbs float rounding.
        LodBiasQualityConfigApplicator.Apply(MeshLodBiasQualityConfig.VeryLow, 2);
        Assert.Equal(0.6f, Quality.LodBias, 1e-5f);
        LodBiasQualityConfigApplicator.Apply(MasterGraphicsQualityConfig.Normal, 4);
        Assert.Equal(4f, Quality.LodBias, 1e-5f);

        LodBiasQualityConfigApplicator.Apply((MeshLodBiasQualityConfig)9, 4);
        LodBiasQualityConfigApplicator.Apply(MasterGraphicsQualityConfig.Custom, 4);

        Assert.Equal(4f, Quality.LodBias, 1e-5f);
        Assert.Equal(
            "LodBiasQualityConfigApplicator::Apply could not handleMeshLodBiasQualityConfig '9'",
            _host.Errors[0].Message
        );
        Assert.Equal(2, _host.Errors.Count);
    }
}
