/*
 * Takes the median of samples with up to three parts by splitting each into floats and giving
 * every part a median window of its own. Reading the value joins the three medians again. All
 * three windows receive the same calls in the same order, so a slot number means the same sample
 * in each.
 */
namespace Vexar.Utilities;

/// <summary>A median for each component, so the result may combine parts of different samples.</summary>
public abstract class DampedComponentMedian<T> : IDamped<T>
{
    private readonly DampedMedianFloat _x,
        _y,
        _z;
    private readonly Func<T, Vector3> _split;
    private readonly Func<Vector3, T> _join;

    /// <summary>
    /// The delegates must be stored before SetAll, which splits the initial value and overwrites
    /// the zeros the windows began with.
    /// </summary>
    protected DampedComponentMedian(int dampenAmount, T initialValue, Func<T, Vector3> split, Func<Vector3, T> join)
    {
        (_x, _y, _z) = (new(dampenAmount, 0), new(dampenAmount, 0), new(dampenAmount, 0));
        (_split, _join) = (split, join);
        SetAll(initialValue);
    }

    /// <summary>
    /// Joined afresh on each read. Over (1, 5), (2, 4), (3, 1), (4, 2), (5, 3) it gives (3, 3),
    /// which is none of the samples.
    /// </summary>
    public T Value => _join(new(_x.Value, _y.Value, _z.Value));

    public void SetAll(T value)
    {
        var parts = _split(value);
        _x.SetAll(parts.X);
        _y.SetAll(parts.Y);
        _z.SetAll(parts.Z);
    }

    public void Add(T value)
    {
        var parts = _split(value);
        _x.Add(parts.X);
        _y.Add(parts.Y);
        _z.Add(parts.Z);
    }

    /// <summary>
    /// Rebuilds the samples slot by slot into a new array, in ring order rather than by age or
    /// size.
    /// </summary>
    public T[] GetValues() => [.. _x.GetValues().Select((x, i) => _join(new(x, _y.GetValues()[i], _z.GetValues()[i])))];
}

/// <summary>The median latitude and the median longitude.</summary>
public sealed class DampedMedianCoordinate(int dampenAmount, Coordinate initialValue)
    : DampedComponentMedian<Coordinate>(
        dampenAmount,
        initialValue,
        place => new(place.Latitude, place.Longitude, 0),
        parts => new(parts.X, parts.Y)
    );

/// <summary>The median of 2D vectors.</summary>
public sealed class DampedMedianVector2(int dampenAmount, Vector2 initialValue)
    : DampedComponentMedian<Vector2>(dampenAmount, initialValue, v => new(v, 0), v => v.AsVector2());

/// <summary>The median of 3D vectors.</summary>
public sealed class DampedMedianVector3(int dampenAmount, Vector3 initialValue)
    : DampedComponentMedian<Vector3>(dampenAmount, initialValue, v => v, v => v);
