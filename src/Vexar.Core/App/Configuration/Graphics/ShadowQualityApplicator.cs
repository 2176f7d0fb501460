namespace Vexar.Core.App;

/// <summary>Sets how fine shadows are. Switching them off is the main light's business.</summary>
public static class ShadowQualityApplicator
{
    private const float Distance = 75;

    private static readonly Dictionary<
        ShadowQualityConfig,
        (int Resolution, bool IsSoft, float DepthBias, float NormalBias)
    > Levels = new()
    {
        [ShadowQualityConfig.Off] = (256, false, 0, 0),
        [ShadowQualityConfig.Minimal] = (256, false, 0.5f, 0.5f),
        [ShadowQualityConfig.Normal] = (512, true, 0.5f, 0.5f),
        [ShadowQualityConfig.High] = (1024, true, 1.5f, 0),
        [ShadowQualityConfig.SuperHigh] = (4096, true, 0.5f, 0),
    };

    public static void Apply(ShadowQualityConfig shadowQuality)
    {
        if (!Levels.TryGetValue(shadowQuality, out var level))
        {
            Log.Error(
                $"ShadowQualityApplicator::Apply could not handle {nameof(ShadowQualityConfig)} '{shadowQuality}'"
            );
            return;
        }
        if (shadowQuality != ShadowQualityConfig.Off)
            RenderPipelineQualitySetter.ShadowDistance = Distance;
        RenderPipelineQualitySetter.MainLightShadowResolution = level.Resolution;
        RenderPipelineQualitySetter.CascadeCount = 1;
        RenderPipelineQualitySetter.SoftShadowsEnabled = level.IsSoft;
        RenderPipelineQualitySetter.ShadowDepthBias = level.DepthBias;
        RenderPipelineQualitySetter.ShadowNormalBias = level.NormalBias;
    }
}
