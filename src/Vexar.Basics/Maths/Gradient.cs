namespace Vexar.Basics;

/// <summary>An unchanging run of colours that blend between stops, usually from 0 to 1.</summary>
[Shared]
public sealed class Gradient(params IEnumerable<(float Time, Color Color)> stops)
{
    private readonly (float Time, Color Color)[] _stops = [.. stops.OrderBy(stop => stop.Time)];

    public IReadOnlyList<(float Time, Color Color)> Stops => _stops;

    public static Gradient Between(Color from, Color to) => new((0f, from), (1f, to));

    /// <summary>The colour at a time; white when there are no stops.</summary>
    public Color Evaluate(float time)
    {
        if (_stops.Length == 0)
            return Color.White;
        for (var i = 1; i < _stops.Length; i++)
        {
            var (from, to) = (_stops[i - 1], _stops[i]);
            if (time < to.Time)
                return Color.Mix(from.Color, to.Color, Maths.Fraction(from.Time, to.Time, time));
        }
        return _stops[^1].Color;
    }
}
