/*
 * Holds the shadow options as plain state: nothing here checks a value, works out one option from
 * another or signals a change. Most properties pass straight through to a private field, so a
 * value put into the field by name is what the property returns next. Mode and ResolutionLevel are
 * auto-properties instead, with no such named field.
 */
namespace Vexar.Engine;

/// <summary>
/// The shadow quality that is asked for. Shadows are drawn as blobs, which look the same at any quality. The settings
/// that the graphics presets change are kept in fields of fixed names, which the presets' setter reaches by name.
/// </summary>
public sealed class ShadowSettings
{
#pragma warning disable IDE1006 // The names are fixed: the presets' setter looks each field up by its name.
    private bool m_MainLightShadowsSupported = true;
    private bool m_AdditionalLightShadowsSupported;
    /// <summary>
    /// A plain int, so sizes outside ShadowResolution are accepted too; 1024 equals
    /// (int)ShadowResolution.Size1024.
    /// </summary>
    private int m_MainLightShadowmapResolution = 1024;
    private int m_AdditionalLightsShadowmapResolution = 512;
    private int m_ShadowCascadeCount = 1;
    private float m_Cascade2Split = 0.25f;
    private Vector3 m_Cascade4Split = new(0.07f, 0.2f, 0.47f);
    private float m_ShadowDistance = 50;
    private bool m_SoftShadowsSupported;
    private float m_ShadowNormalBias = 1;
    private float m_ShadowDepthBias = 1;
#pragma warning restore IDE1006

    /// <summary>
    /// Independent of IsSoft: a new instance has Soft here while IsSoft is false, and setting one
    /// leaves the other alone.
    /// </summary>
    public ShadowMode Mode { get; set; } = ShadowMode.Soft;

    public bool MainLightCasts
    {
        get => m_MainLightShadowsSupported;
        set => m_MainLightShadowsSupported = value;
    }

    public bool AdditionalLightsCast
    {
        get => m_AdditionalLightShadowsSupported;
        set => m_AdditionalLightShadowsSupported = value;
    }

    public int MainLightResolution
    {
        get => m_MainLightShadowmapResolution;
        set => m_MainLightShadowmapResolution = value;
    }

    public int AdditionalLightResolution
    {
        get => m_AdditionalLightsShadowmapResolution;
        set => m_AdditionalLightsShadowmapResolution = value;
    }

    /// <summary>
    /// Changing the count leaves TwoCascadeSplit and FourCascadeSplits as they are, so both hold
    /// values even at the default of 1.
    /// </summary>
    public int CascadeCount
    {
        get => m_ShadowCascadeCount;
        set => m_ShadowCascadeCount = value;
    }

    public float TwoCascadeSplit
    {
        get => m_Cascade2Split;
        set => m_Cascade2Split = value;
    }

    public Vector3 FourCascadeSplits
    {
        get => m_Cascade4Split;
        set => m_Cascade4Split = value;
    }

    public float Distance
    {
        get => m_ShadowDistance;
        set => m_ShadowDistance = value;
    }

    public bool IsSoft
    {
        get => m_SoftShadowsSupported;
        set => m_SoftShadowsSupported = value;
    }

    public float NormalBias
    {
        get => m_ShadowNormalBias;
        set => m_ShadowNormalBias = value;
    }

    public float DepthBias
    {
        get => m_ShadowDepthBias;
        set => m_ShadowDepthBias = value;
    }

    /// <summary>
    /// Setting the level does not alter MainLightResolution or AdditionalLightResolution, which
    /// start at 1024 and 512.
    /// </summary>
    public ShadowResolutionLevel ResolutionLevel { get; set; } = ShadowResolutionLevel.Medium;
}
