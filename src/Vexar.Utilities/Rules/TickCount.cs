namespace Vexar.Utilities;

/// <summary>
/// Compares what the clock's ticks add up to in float seconds with the whole number of ticks they stand for. Ten
/// steps of 0.3 taken from 3 leave 2.4e-7 rather than 0, and three of them add up to a hair more than 0.9: a countdown
/// would then end a tick late and a sum would pass its mark a tick early. What lies within a thousandth of a step of
/// the mark counts as the mark itself.
/// </summary>
public static class TickCount
{
    private const float Crumb = 1e-3f;

    /// <summary>Whether a countdown that loses <paramref name="step"/> on every tick has come to 0 or below.</summary>
    public static bool HasRunOut(float left, float step) => left <= step * Crumb;

    /// <summary>
    /// Whether a sum that gains <paramref name="step"/> on every tick has gone beyond <paramref name="mark"/>; one that
    /// has only reached it has not.
    /// </summary>
    public static bool IsPast(float sum, float mark, float step) => sum > mark + step * Crumb;

    /// <summary>How many whole steps <paramref name="amount"/> holds; 2.1 s are seven ticks of 0.3 s, not six.</summary>
    public static int WholeSteps(float amount, float step) => (int)MathF.Floor(amount / step + Crumb);
}
