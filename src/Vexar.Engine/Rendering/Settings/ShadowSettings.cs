namespace Vexar.Engine;

/// <summary>The shadow quality that is asked for. Shadows are drawn as blobs, which look the same at any quality.</summary>
public sealed class ShadowSettings
{
    public ShadowMode Mode { get; set; } = ShadowMode.Soft;
    public bool MainLightCasts { get; set; } = true;
    public bool AdditionalLightsCast { get; set; }
    public int MainLightResolution { get; set; } = 1024;
    public int AdditionalLightResolution { get; set; } = 512;
    public int CascadeCount { get; set; } = 1;
    public float TwoCascadeSplit { get; set; } = 0.25f;
    public Vector3 FourCascadeSplits { get; set; } = new(0.07f, 0.2f, 0.47f);
    public float Distance { get; set; } = 50;
    public bool IsSoft { get; set; }
    public float NormalBias { get; set; } = 1;
    public float DepthBias { get; set; } = 1;
    public ShadowResolutionLevel ResolutionLevel { get; set; } = ShadowResolutionLevel.Medium;
}
