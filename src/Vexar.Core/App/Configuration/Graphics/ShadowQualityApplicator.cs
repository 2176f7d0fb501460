/*
 * Turns a shadow quality setting into values for the render pipeline and the engine. Apply looks
 * the setting up in a fixed table and copies that row into the static quality setters; a setting
 * without a row is logged and changes nothing. Nothing is kept here between calls.
 */
namespace Vexar.Core.App;

/// <summary>Sets how fine shadows are. Switching them off is the main light's business.</summary>
public static class ShadowQualityApplicator
{
    private const float Distance = 75;

    /// <summary>
    /// A new ShadowQualityConfig value needs a row here, or Apply logs an error and leaves the
    /// former quality in force.
    /// </summary>
    private static readonly Dictionary<
        ShadowQualityConfig,
        (ShadowResolution Resolution, bool IsSoft, float DepthBias, float NormalBias, ShadowResolutionLevel EngineLevel)
    > Levels = new()
    {
        [ShadowQualityConfig.Off] = (ShadowResolution.Size256, false, 0, 0, ShadowResolutionLevel.Low),
        [ShadowQualityConfig.Minimal] = (ShadowResolution.Size256, false, 0.5f, 0.5f, ShadowResolutionLevel.Low),
        [ShadowQualityConfig.Normal] = (ShadowResolution.Size512, true, 0.5f, 0.5f, ShadowResolutionLevel.Medium),
        [ShadowQualityConfig.High] = (ShadowResolution.Size1024, true, 1.5f, 0, ShadowResolutionLevel.High),
        [ShadowQualityConfig.SuperHigh] = (ShadowResolution.Size4096, true, 0.5f, 0, ShadowResolutionLevel.VeryHigh),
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
        // Off leaves the distance as it was but still writes the other values, so going from High
        // to Off sets Size256 without soft shadows and keeps 75.
        if (shadowQuality != ShadowQualityConfig.Off)
            RenderPipelineQualitySetter.ShadowDistance = Distance;
        RenderPipelineQualitySetter.MainLightShadowResolution = level.Resolution;
        RenderPipelineQualitySetter.CascadeCount = 1;
        RenderPipelineQualitySetter.SoftShadowsEnabled = level.IsSoft;
        RenderPipelineQualitySetter.ShadowDepthBias = level.DepthBias;
        RenderPipelineQualitySetter.ShadowNormalBias = level.NormalBias;
        Quality.Shadows.ResolutionLevel = level.EngineLevel;
    }
}
