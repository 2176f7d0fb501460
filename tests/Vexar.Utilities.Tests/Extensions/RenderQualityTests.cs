/*
 * Checks that the render quality setters are a thin front over the engine's shadow settings. One
 * test writes a value through each setter, compares the engine's own settings with those values,
 * then reads them back through Read. It then replaces the engine host and compares again, which
 * would fail if the front had kept the old settings object.
 */
namespace Vexar.Utilities.Tests;

public sealed class RenderQualityTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the test swaps in a second host halfway; Dispose then ends whichever
    /// host is held at the time.
    /// </summary>
    private HeadlessHost _engine = new();

    public void Dispose() => _engine.Dispose();

    // Every setting lands on its own engine value, reads back as written, and follows the engine's settings when
    // they are replaced rather than a copy taken earlier.
    [Fact]
    public void EachShadowSettingWritesAndReadsItsOwnEngineValue()
    {
        // Settings of one type get different numbers, such as 2048 against 256 and 0.25 against
        // 0.75, so two crossed properties show up as a mismatch. Three switches cannot all differ,
        // which is why they are checked in a second arrangement below.
        RenderPipelineQualitySetter.MainLightCastShadows = false;
        RenderPipelineQualitySetter.AdditionalLightCastShadows = true;
        RenderPipelineQualitySetter.MainLightShadowResolution = ShadowResolution.Size2048;
        RenderPipelineQualitySetter.AdditionalLightShadowResolution = ShadowResolution.Size256;
        RenderPipelineQualitySetter.CascadeCount = 2;
        RenderPipelineQualitySetter.Cascade2Split = 0.4f;
        RenderPipelineQualitySetter.Cascade4Split = new Vector3(0.1f, 0.3f, 0.6f);
        RenderPipelineQualitySetter.ShadowDistance = 75;
        RenderPipelineQualitySetter.SoftShadowsEnabled = true;
        RenderPipelineQualitySetter.ShadowNormalBias = 0.25f;
        RenderPipelineQualitySetter.ShadowDepthBias = 0.75f;

        var written = (false, true, 2048, 256, 2, 0.4f, new Vector3(0.1f, 0.3f, 0.6f), 75f, true, 0.25f, 0.75f);
        var s = Quality.Shadows;
        Assert.Equal(
            written,
            (
                s.MainLightCasts,
                s.AdditionalLightsCast,
                s.MainLightResolution,
                s.AdditionalLightResolution,
                s.CascadeCount,
                s.TwoCascadeSplit,
                s.FourCascadeSplits,
                s.Distance,
                s.IsSoft,
                s.NormalBias,
                s.DepthBias
            )
        );
        Assert.Equal(written, Read());

        // The switches turned the other way, so that no two of them read alike and one cannot stand in for another.
        RenderPipelineQualitySetter.MainLightCastShadows = true;
        RenderPipelineQualitySetter.AdditionalLightCastShadows = false;
        Assert.Equal(
            (true, false, true),
            (
                RenderPipelineQualitySetter.MainLightCastShadows,
                RenderPipelineQualitySetter.AdditionalLightCastShadows,
                RenderPipelineQualitySetter.SoftShadowsEnabled
            )
        );

        _engine.Dispose();
        _engine = new HeadlessHost();
        var fresh = Quality.Shadows;
        // The expected side is taken from the new host itself, so the test does not depend on
        // which defaults the engine starts with.
        Assert.Equal(
            (
                fresh.MainLightCasts,
                fresh.AdditionalLightsCast,
                fresh.MainLightResolution,
                fresh.AdditionalLightResolution,
                fresh.CascadeCount,
                fresh.TwoCascadeSplit,
                fresh.FourCascadeSplits,
                fresh.Distance,
                fresh.IsSoft,
                fresh.NormalBias,
                fresh.DepthBias
            ),
            Read()
        );
    }

    /// <summary>
    /// Gathers the settings in the same order as the tuples compared with it; the order must change
    /// in all of them together, since neighbours of one type would otherwise be compared crosswise.
    /// The two resolutions are cast to int because the engine side holds plain numbers, so Size2048
    /// compares as 2048.
    /// </summary>
    private static (bool, bool, int, int, int, float, Vector3, float, bool, float, float) Read() =>
        (
            RenderPipelineQualitySetter.MainLightCastShadows,
            RenderPipelineQualitySetter.AdditionalLightCastShadows,
            (int)RenderPipelineQualitySetter.MainLightShadowResolution,
            (int)RenderPipelineQualitySetter.AdditionalLightShadowResolution,
            RenderPipelineQualitySetter.CascadeCount,
            RenderPipelineQualitySetter.Cascade2Split,
            RenderPipelineQualitySetter.Cascade4Split,
            RenderPipelineQualitySetter.ShadowDistance,
            RenderPipelineQualitySetter.SoftShadowsEnabled,
            RenderPipelineQualitySetter.ShadowNormalBias,
            RenderPipelineQualitySetter.ShadowDepthBias
        );
}
