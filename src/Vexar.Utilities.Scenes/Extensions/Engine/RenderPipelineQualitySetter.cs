namespace Vexar.Utilities;

/// <summary>
/// The engine's shadow settings, as the graphics presets name them. Each access goes to the settings in use at that
/// moment. The shadow map sizes are kept as plain numbers.
/// </summary>
public static class RenderPipelineQualitySetter
{
    public static bool MainLightCastShadows
    {
        get => Quality.Shadows.MainLightCasts;
        set => Quality.Shadows.MainLightCasts = value;
    }

    public static bool AdditionalLightCastShadows
    {
        get => Quality.Shadows.AdditionalLightsCast;
        set => Quality.Shadows.AdditionalLightsCast = value;
    }

    public static ShadowResolution MainLightShadowResolution
    {
        get => (ShadowResolution)Quality.Shadows.MainLightResolution;
        set => Quality.Shadows.MainLightResolution = (int)value;
    }

    public static ShadowResolution AdditionalLightShadowResolution
    {
        get => (ShadowResolution)Quality.Shadows.AdditionalLightResolution;
        set => Quality.Shadows.AdditionalLightResolution = (int)value;
    }

    public static int CascadeCount
    {
        get => Quality.Shadows.CascadeCount;
        set => Quality.Shadows.CascadeCount = value;
    }

    public static float Cascade2Split
    {
        get => Quality.Shadows.TwoCascadeSplit;
        set => Quality.Shadows.TwoCascadeSplit = value;
    }

    public static Vector3 Cascade4Split
    {
        get => Quality.Shadows.FourCascadeSplits;
        set => Quality.Shadows.FourCascadeSplits = value;
    }

    public static float ShadowDistance
    {
        get => Quality.Shadows.Distance;
        set => Quality.Shadows.Distance = value;
    }

    public static bool SoftShadowsEnabled
    {
        get => Quality.Shadows.IsSoft;
        set => Quality.Shadows.IsSoft = value;
    }

    public static float ShadowNormalBias
    {
        get => Quality.Shadows.NormalBias;
        set => Quality.Shadows.NormalBias = value;
    }

    public static float ShadowDepthBias
    {
        get => Quality.Shadows.DepthBias;
        set => Quality.Shadows.DepthBias = value;
    }
}
