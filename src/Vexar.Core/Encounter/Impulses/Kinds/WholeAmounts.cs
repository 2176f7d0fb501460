namespace Vexar.Core.Encounter;

/// <summary>The one rounding of the impulses whose amounts are whole numbers.</summary>
internal static class WholeAmounts
{
    /// <summary>The nearest whole number, halves to even; an endless value counts as the lowest number there is.</summary>
    public static int RoundToWhole(this float v) => float.IsInfinity(v) ? int.MinValue : (int)Math.Round((double)v);
}
