namespace Vexar.Server;

/// <summary>Draws from a weighted hat.</summary>
internal static class WeightedDraw
{
    /// <summary>All things of positive weight in a random order, the heavier ones likelier to come first.</summary>
    public static IEnumerable<T> Draw<T>(this Random dice, IEnumerable<T> things, Func<T, double> weightOf) =>
        things.Where(thing => weightOf(thing) > 0).OrderBy(thing => -Math.Log(1 - dice.NextDouble()) / weightOf(thing));
}
