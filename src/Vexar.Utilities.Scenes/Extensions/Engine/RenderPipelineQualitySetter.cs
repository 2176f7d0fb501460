/*
 * Reads and writes private fields of ShadowSettings by reflection, behind typed static properties.
 * The static initialisers fetch the field handles through Field, and each property hands its own
 * handle the current Quality.Shadows, so only the handles are kept here. A write lands in the
 * field itself: no property code of ShadowSettings runs, and no range is checked on the way.
 * Quality.Shadows must not be null, since an instance field cannot be read or written on a null
 * target.
 */
using System.Reflection;

namespace Vexar.Utilities;

/// <summary>
/// The engine's shadow settings, as the graphics presets name them. Each setting is reached through its field, looked
/// up by name once; each read or write goes to the settings in use at that moment. The shadow map sizes are written as
/// plain numbers.
/// </summary>
public static class RenderPipelineQualitySetter
{
    /// <summary>
    /// Both flags are needed: without Instance the lookup finds no instance field, and NonPublic
    /// alone passes over public ones, so a field made public would no longer be found.
    /// </summary>
    private const BindingFlags SettingField = BindingFlags.Instance | BindingFlags.NonPublic;

    private static readonly FieldInfo MainLightCastShadows_FieldInfo = Field("m_MainLightShadowsSupported");
    private static readonly FieldInfo AdditionalLightCastShadows_FieldInfo = Field("m_AdditionalLightShadowsSupported");
    private static readonly FieldInfo MainLightShadowmapResolution_FieldInfo = Field("m_MainLightShadowmapResolution");
    /// <summary>
    /// The strings must match the fields letter for letter; this one has Lights where the shadow
    /// switch above has Light. A name that is not found gives a null handle, which fails only when
    /// its property is used.
    /// </summary>
    private static readonly FieldInfo AdditionalLightShadowmapResolution_FieldInfo = Field(
        "m_AdditionalLightsShadowmapResolution"
    );
    private static readonly FieldInfo CascadeCount_FieldInfo = Field("m_ShadowCascadeCount");
    private static readonly FieldInfo Cascade2Split_FieldInfo = Field("m_Cascade2Split");
    private static readonly FieldInfo Cascade4Split_FieldInfo = Field("m_Cascade4Split");
    private static readonly FieldInfo ShadowDistance_FieldInfo = Field("m_ShadowDistance");
    private static readonly FieldInfo SoftShadowsEnabled_FieldInfo = Field("m_SoftShadowsSupported");
    private static readonly FieldInfo ShadowNormalBias_FieldInfo = Field("m_ShadowNormalBias");
    private static readonly FieldInfo ShadowDepthBias_FieldInfo = Field("m_ShadowDepthBias");

    public static bool MainLightCastShadows
    {
        get => (bool)MainLightCastShadows_FieldInfo.GetValue(Quality.Shadows)!;
        set => MainLightCastShadows_FieldInfo.SetValue(Quality.Shadows, value);
    }

    public static bool AdditionalLightCastShadows
    {
        get => (bool)AdditionalLightCastShadows_FieldInfo.GetValue(Quality.Shadows)!;
        set => AdditionalLightCastShadows_FieldInfo.SetValue(Quality.Shadows, value);
    }

    public static ShadowResolution MainLightShadowResolution
    {
        // The box is opened as an int and then converted to the enum, which also lets through a
        // number that no member names.
        get => (ShadowResolution)(int)MainLightShadowmapResolution_FieldInfo.GetValue(Quality.Shadows)!;
        set => MainLightShadowmapResolution_FieldInfo.SetValue(Quality.Shadows, (int)value);
    }

    public static ShadowResolution AdditionalLightShadowResolution
    {
        get => (ShadowResolution)(int)AdditionalLightShadowmapResolution_FieldInfo.GetValue(Quality.Shadows)!;
        set => AdditionalLightShadowmapResolution_FieldInfo.SetValue(Quality.Shadows, (int)value);
    }

    public static int CascadeCount
    {
        get => (int)CascadeCount_FieldInfo.GetValue(Quality.Shadows)!;
        // Writes the count alone; the splits for two and four cascades are separate fields and
        // stay as they were.
        set => CascadeCount_FieldInfo.SetValue(Quality.Shadows, value);
    }

    public static float Cascade2Split
    {
        get => (float)Cascade2Split_FieldInfo.GetValue(Quality.Shadows)!;
        set => Cascade2Split_FieldInfo.SetValue(Quality.Shadows, value);
    }

    public static Vector3 Cascade4Split
    {
        // Hands out a copy of the vector, so changing one split means assigning a whole new
        // Vector3.
        get => (Vector3)Cascade4Split_FieldInfo.GetValue(Quality.Shadows)!;
        set => Cascade4Split_FieldInfo.SetValue(Quality.Shadows, value);
    }

    public static float ShadowDistance
    {
        // Unboxing does not convert: the field must hold exactly a float, and an int there would
        // throw.
        get => (float)ShadowDistance_FieldInfo.GetValue(Quality.Shadows)!;
        set => ShadowDistance_FieldInfo.SetValue(Quality.Shadows, value);
    }

    public static bool SoftShadowsEnabled
    {
        get => (bool)SoftShadowsEnabled_FieldInfo.GetValue(Quality.Shadows)!;
        set => SoftShadowsEnabled_FieldInfo.SetValue(Quality.Shadows, value);
    }

    public static float ShadowNormalBias
    {
        get => (float)ShadowNormalBias_FieldInfo.GetValue(Quality.Shadows)!;
        set => ShadowNormalBias_FieldInfo.SetValue(Quality.Shadows, value);
    }

    public static float ShadowDepthBias
    {
        get => (float)ShadowDepthBias_FieldInfo.GetValue(Quality.Shadows)!;
        set => ShadowDepthBias_FieldInfo.SetValue(Quality.Shadows, value);
    }

    // No check is made: the engine's shadow settings keep every one of these fields.
    private static FieldInfo Field(string name) => typeof(ShadowSettings).GetField(name, SettingField)!;
}
