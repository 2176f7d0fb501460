using System.Globalization;

namespace Vexar.Core.Encounter;

/// <summary>Writes stats the way rings show them, and sizes the rings.</summary>
public static class MandalaUtils
{
    public static string GetRingValueText(IntWithMaxStatValue value) =>
        string.Create(CultureInfo.InvariantCulture, $"{value.Current} / {value.Max}");

    /// <summary>How thick a ring is drawn: the thickness set for its kind, scaled by the one set for every ring.</summary>
    public static float RingThickness(this IConfig config, MutatorConfigKey<float> kind) =>
        config.Get(kind) * config.Get(Configs.GlobalStatMandalaRingThicknessMultiplier);
}
