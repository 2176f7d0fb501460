using System.Text;

namespace Vexar.Core.Presentation;

/// <summary>Reads the shader globals back as rich text, for the debug menu.</summary>
internal static class ShaderGlobalsReport
{
    private static readonly string[] Sides = ["Up", "Right", "Down", "Left"];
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
            text.Append($"{keyword}: <color=#{(isOn ? "4AE5A2" : "f45942")}>'{isOn}'</color>\n");
        }
        Line("Quality.MipmapLimit", Quality.MipmapLimit);

        text.Append("\n### WEATHER ###\n");
        Numbers("", "Wet", "SnowCover", "WindSpeedLength", "WindSpeedXWs", "WindSpeedZWs", "WindPosXWs", "WindPosZWs");
        text.Append("\n### LIGHT COLOR ###\n");
        Colors(Sides.Prepend("Main").Select(side => side + "LightColor"));
        text.Append("\n### LIGHT SCALE ###\n");
        Numbers("Id", Sides.Select(side => side + "LightScale"));
        text.Append("\n### SHADOWS ###\n");
        Line("Shadows.Mode", Quality.Shadows.Mode);
        Line("Shadows.CascadeCount", Quality.Shadows.CascadeCount);
        Line("Shadows.Distance", Quality.Shadows.Distance);
        text.Append("\n### FOG ###\n");
        Line("Atmosphere.HasFog", Atmosphere.HasFog);
        Numbers("Id", "FogFactorScale", "FogFactorPow", "FogNoiseInfluence", "FogOneMinusNoiseInfluence");
        Colors("FogStartColor", "FogEndColor");
        Numbers("Id", "FogZStart", "FogZEnd", "FogZPow", "FogYStart", "FogYEnd", "FogYPow");
        text.Append("\n### HORIZON ###\n");
        Numbers("Id", "DoHorizon");
        Line("OstrelHorizonOrigin", values.GetVector("_OstrelHorizonOrigin"));
        Numbers("Id", "HorizonStart", "HorizonHeightScale", "HorizonHeightPow");
        return text.ToString();

        void Line(string label, object value) => text.Append($"{label}: '{value}'\n");

        void Numbers(string suffix, params IEnumerable<string> names)
        {
            foreach (var name in names)
                Line($"Ostrel{name}{suffix}", values.GetFloat("_Ostrel" + name));
        }

        void Colors(params IEnumerable<string> names)
        {
            foreach (var name in names)
            {
                var color = values.GetColor("_Ostrel" + name);
                Line($"Ostrel{name}Id", $"<color=#{ColorMore.ToHex(color)}>{color}</color>");
            }
        }
    }
}
