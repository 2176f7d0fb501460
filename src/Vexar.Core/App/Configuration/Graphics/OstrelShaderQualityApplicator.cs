/*
 * Maps a shader quality onto global shader keywords, which stay set until the next call changes
 * them. The master overload translates its level and passes it to the shader quality overload,
 * which does the switching. After a successful call, one of the three detail keywords is on and
 * the other two are off.
 */
namespace Vexar.Core.App;

/// <summary>Switches the keywords that choose how much detail shaders draw.</summary>
public static class OstrelShaderQualityApplicator
{
    public const string OstrelDetailLowKeyword = "_OSTREL_DETAIL_LOW";
    public const string OstrelDetailMediumKeyword = "_OSTREL_DETAIL_MEDIUM";
    public const string OstrelDetailHighKeyword = "_OSTREL_DETAIL_HIGH";
    public const string VexarShaderQualityLowKeyword = "_VEXAR_SHADER_QUALITY_LOW";

    public static void Apply(SuperOstrelShaderQualityConfig shaderQuality)
    {
        // The switch below treats whatever is not Low or Medium as High, so undefined values must
        // be stopped here. Returning early leaves the keywords as they were.
        if (!Enum.IsDefined(shaderQuality))
        {
            Log.Error(
                $"OstrelShaderQualityApplicator could not handle {nameof(SuperOstrelShaderQualityConfig)} '{shaderQuality}'"
            );
            return;
        }
        // The two detail keywords that are not wanted go off before the wanted one comes on.
        var (first, second, wanted) = shaderQuality switch
        {
            SuperOstrelShaderQualityConfig.Low => (
                OstrelDetailMediumKeyword,
                OstrelDetailHighKeyword,
                OstrelDetailLowKeyword
            ),
            SuperOstrelShaderQualityConfig.Medium => (
                OstrelDetailLowKeyword,
                OstrelDetailHighKeyword,
                OstrelDetailMediumKeyword
            ),
            _ => (OstrelDetailLowKeyword, OstrelDetailMediumKeyword, OstrelDetailHighKeyword),
        };
        ShaderGlobals.Keywords.Set(first, false);
        ShaderGlobals.Keywords.Set(second, false);
        ShaderGlobals.Keywords.Set(wanted, true);
        // Set on every call and not only for Low, so that moving from Low to Medium or High turns
        // it off again.
        ShaderGlobals.Keywords.Set(VexarShaderQualityLowKeyword, shaderQuality == SuperOstrelShaderQualityConfig.Low);
    }

    public static void Apply(MasterGraphicsQualityConfig masterQuality)
    {
        // The null case marks a level with no counterpart; it is logged and no keyword changes.
        SuperOstrelShaderQualityConfig? quality = masterQuality switch
        {
            MasterGraphicsQualityConfig.Low => SuperOstrelShaderQualityConfig.Low,
            MasterGraphicsQualityConfig.Normal => SuperOstrelShaderQualityConfig.Medium,
            MasterGraphicsQualityConfig.High => SuperOstrelShaderQualityConfig.High,
            _ => null,
        };
        if (quality is null)
            Log.Error(
                $"OstrelShaderQualityApplicator could not handle {nameof(MasterGraphicsQualityConfig)} '{masterQuality}'"
            );
        else
            Apply(quality.Value);
    }
}
