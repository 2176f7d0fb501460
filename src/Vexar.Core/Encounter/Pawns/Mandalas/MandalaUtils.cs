namespace Vexar.Core.Encounter;

/// <summary>Writes stats the way rings show them.</summary>
public static class MandalaUtils
{
    public static string GetRingValueText(IntWithMaxStatValue value) => $"{value.Current} / {value.Max}";
}
