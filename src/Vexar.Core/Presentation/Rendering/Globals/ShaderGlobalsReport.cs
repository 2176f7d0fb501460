/*
 * Builds the whole report in one pass, reading keywords, engine settings and shader globals as
 * they stand at the call and changing none of them. Write lists the entries in display order, and
 * the local functions at its end append them to the shared text. Number and Colour look a property
 * up by name and format it for Line, while Setting prints values that the engine keeps outside the
 * globals.
 */
using System.Globalization;
using System.Text;

namespace Vexar.Core.Presentation;

/// <summary>Reads the shader globals back as rich text, for the debug menu.</summary>
internal static class ShaderGlobalsReport
{
    /// <summary>
    /// The order here is the order in the report. The names come from the class that defines them,
    /// so a rename there carries over.
    /// </summary>
    private static readonly string[] Keywords =
    [
        OstrelShaderQualityApplicator.OstrelDetailLowKeyword,
        OstrelShaderQualityApplicator.OstrelDetailMediumKeyword,
        OstrelShaderQualityApplicator.OstrelDetailHighKeyword,
        OstrelShaderQualityApplicator.VexarShaderQualityLowKeyword,
    ];

    public static string Write()
    {
        var values = ShaderGlobals.Values;
        var text = new StringBuilder("### SHADER ####\n");
        foreach (var keyword in Keywords)
        {
            var isOn = ShaderGlobals.Keywords.IsEnabled(keyword);
            // The state is tinted green when on and orange-red when off.
            text.Append($"{keyword}: <color=#{(isOn ? "4AE5A2" : "f45942")}>'{isOn}'</color>\n");
        }
        // Printed before the first Section call, so it appears under the shader heading.
        Setting(nameof(Quality), nameof(Quality.MipmapLimit), Quality.MipmapLimit);

        Section("### WEATHER ###");
        // The first argument is only the label shown; the second is the property looked up. Change
        // the second when a shader property is renamed.
        Number("OstrelWet", "_OstrelWet");
        Number("OstrelSnowCover", "_OstrelSnowCover");
        Number("OstrelWindSpeedLength", "_OstrelWindSpeedLength");
        Number("OstrelWindSpeedXWs", "_OstrelWindSpeedXWs");
        Number("OstrelWindSpeedZWs", "_OstrelWindSpeedZWs");
        Number("OstrelWindPosXWs", "_OstrelWindPosXWs");
        Number("OstrelWindPosZWs", "_OstrelWindPosZWs");

        Section("### LIGHT COLOR ###");
        // The labels end in Id, but what is printed is the colour itself. EnvironmentBlend writes
        // the four side colours after ToLinear and the main one unconverted, which matters when
        // comparing them with a map.
        Colour("OstrelMainLightColorId", "_OstrelMainLightColor");
        Colour("OstrelUpLightColorId", "_OstrelUpLightColor");
        Colour("OstrelRightLightColorId", "_OstrelRightLightColor");
        Colour("OstrelDownLightColorId", "_OstrelDownLightColor");
        Colour("OstrelLeftLightColorId", "_OstrelLeftLightColor");

        Section("### LIGHT SCALE ###");
        Number("OstrelUpLightScaleId", "_OstrelUpLightScale");
        Number("OstrelRightLightScaleId", "_OstrelRightLightScale");
        Number("OstrelDownLightScaleId", "_OstrelDownLightScale");
        Number("OstrelLeftLightScaleId", "_OstrelLeftLightScale");

        Section("### SHADOWS ###");
        // nameof keeps only the last part of a name, so these lines start with "Shadows." and not
        // "Quality.Shadows.".
        Setting(nameof(Quality.Shadows), nameof(Quality.Shadows.Mode), Quality.Shadows.Mode);
        Setting(nameof(Quality.Shadows), nameof(Quality.Shadows.CascadeCount), Quality.Shadows.CascadeCount);
        Setting(nameof(Quality.Shadows), nameof(Quality.Shadows.Distance), Quality.Shadows.Distance);

        // Our fog is drawn by the shaders from the globals below; the engine keeps only its switch.
        Section("### FOG ###");
        Setting(nameof(Atmosphere), nameof(Atmosphere.HasFog), Atmosphere.HasFog);
        // The blank lines split the fog section into its switch, factor and noise, colours, depth
        // range and height range.
        text.Append('\n');
        Number("OstrelFogFactorScaleId", "_OstrelFogFactorScale");
        Number("OstrelFogFactorPowId", "_OstrelFogFactorPow");
        Number("OstrelFogNoiseInfluenceId", "_OstrelFogNoiseInfluence");
        // EnvironmentBlend writes this as 1 minus the line above, so 0.3 there goes with 0.7 here.
        Number("OstrelFogOneMinusNoiseInfluenceId", "_OstrelFogOneMinusNoiseInfluence");
        text.Append('\n');
        Colour("OstrelFogStartColorId", "_OstrelFogStartColor");
        Colour("OstrelFogEndColorId", "_OstrelFogEndColor");
        text.Append('\n');
        Number("OstrelFogZStartId", "_OstrelFogZStart");
        Number("OstrelFogZEndId", "_OstrelFogZEnd");
        Number("OstrelFogZPowId", "_OstrelFogZPow");
        text.Append('\n');
        Number("OstrelFogYStartId", "_OstrelFogYStart");
        Number("OstrelFogYEndId", "_OstrelFogYEnd");
        Number("OstrelFogYPowId", "_OstrelFogYPow");

        Section("### HORIZON ###");
        Number("OstrelDoHorizonId", "_OstrelDoHorizon");
        // The only vector in the report, so it is formatted in place and handed straight to Line.
        Line("OstrelHorizonOrigin", values.GetVector("_OstrelHorizonOrigin").ToString());
        Number("OstrelHorizonStartId", "_OstrelHorizonStart");
        Number("OstrelHorizonHeightScaleId", "_OstrelHorizonHeightScale");
        Number("OstrelHorizonHeightPowId", "_OstrelHorizonHeightPow");
        return text.ToString();

        // The leading line break leaves an empty line between sections.
        void Section(string header) => text.Append('\n').Append(header).Append('\n');

        void Line(string label, string value) => text.Append($"{label}: '{value}'\n");

        // Takes any object, so switches, counts and distances share one path. The invariant
        // culture keeps a decimal point whatever the player's system language.
        void Setting(string group, string setting, object value) =>
            text.Append($"{group}.{setting}: '{Convert.ToString(value, CultureInfo.InvariantCulture)}'\n");

        // Invariant for the same reason: a half reads 0.5, never 0,5.
        void Number(string label, string property) =>
            Line(label, values.GetFloat(property).ToString(CultureInfo.InvariantCulture));

        // The text is tinted with the very colour it describes, so the entry doubles as a swatch.
        void Colour(string label, string property)
        {
            var color = values.GetColor(property);
            Line(label, $"<color=#{ColorMore.ToHex(color)}>{color}</color>");
        }
    }
}
