/*
 * Smooths positions and vectors by running one scalar median filter per component, so the result
 * can be a point that was never sampled. The constructors, SetAll and Add pass each component to
 * its filter and then rebuild Value from the filters' medians. GetValues goes the other way and
 * joins the filters' windows slot by slot. Value is stored, not computed on reading, and the
 * filters are public: samples must enter through the owning type, or Value goes stale and the
 * slots stop lining up.
 */
namespace Vexar.Utilities;

/// <summary>The median latitude and the median longitude, which may come from different samples.</summary>
public sealed class DampedMedianCoordinate : IDamped<Coordinate>
{
    public readonly DampedMedianFloat Latitude;
    public readonly DampedMedianFloat Longitude;

    public DampedMedianCoordinate(int dampenAmount, Coordinate initialValue)
    {
        Latitude = new(dampenAmount, initialValue.Latitude);
        Longitude = new(dampenAmount, initialValue.Longitude);
        Value = new(Latitude.Value, Longitude.Value);
    }

    public Coordinate Value { get; private set; }

    public void SetAll(Coordinate value)
    {
        Latitude.SetAll(value.Latitude);
        Longitude.SetAll(value.Longitude);
        Value = new(Latitude.Value, Longitude.Value);
    }

    public void Add(Coordinate value)
    {
        Latitude.Add(value.Latitude);
        Longitude.Add(value.Longitude);
        // Must follow both adds, since it reads the medians they have just updated; earlier, Value
        // would lag one sample behind.
        Value = new(Latitude.Value, Longitude.Value);
    }

    public Coordinate[] GetValues()
    {
        var (latitudes, longitudes) = (Latitude.GetValues(), Longitude.GetValues());
        // One length serves both arrays because both filters were built with the same dampenAmount
        // and are fed together.
        var values = new Coordinate[latitudes.Length];
        for (var i = 0; i < values.Length; i++)
            values[i] = new(latitudes[i], longitudes[i]);
        return values;
    }
}

/// <summary>The median of each component of 2D vectors.</summary>
public sealed class DampedMedianVector2 : IDamped<Vector2>
{
    public readonly DampedMedianFloat X;
    public readonly DampedMedianFloat Y;

    // The value is the initial one at once, as every other kind's is.
    public DampedMedianVector2(int dampenAmount, Vector2 initialValue)
    {
        (X, Y) = (new(dampenAmount, initialValue.X), new(dampenAmount, initialValue.Y));
        Value = new(X.Value, Y.Value);
    }

    public Vector2 Value { get; private set; }

    public void SetAll(Vector2 value)
    {
        X.SetAll(value.X);
        Y.SetAll(value.Y);
        Value = new(X.Value, Y.Value);
    }

    public void Add(Vector2 value)
    {
        X.Add(value.X);
        Y.Add(value.Y);
        // With (1, 9), (2, 1) and (3, 5) in the window, the medians are 2 and 5, so Value is (2,
        // 5), which is none of the samples.
        Value = new(X.Value, Y.Value);
    }

    public Vector2[] GetValues()
    {
        var (xs, ys) = (X.GetValues(), Y.GetValues());
        var values = new Vector2[xs.Length];
        for (var i = 0; i < values.Length; i++)
            values[i] = new(xs[i], ys[i]);
        return values;
    }
}

/// <summary>The median of each component of 3D vectors.</summary>
public sealed class DampedMedianVector3 : IDamped<Vector3>
{
    public readonly DampedMedianFloat X;
    public readonly DampedMedianFloat Y;
    public readonly DampedMedianFloat Z;

    public DampedMedianVector3(int dampenAmount, Vector3 initialValue)
    {
        (X, Y, Z) = (
            new(dampenAmount, initialValue.X),
            new(dampenAmount, initialValue.Y),
            new(dampenAmount, initialValue.Z)
        );
        Value = new(X.Value, Y.Value, Z.Value);
    }

    public Vector3 Value { get; private set; }

    public void SetAll(Vector3 value)
    {
        X.SetAll(value.X);
        Y.SetAll(value.Y);
        Z.SetAll(value.Z);
        Value = new(X.Value, Y.Value, Z.Value);
    }

    public void Add(Vector3 value)
    {
        X.Add(value.X);
        Y.Add(value.Y);
        Z.Add(value.Z);
        Value = new(X.Value, Y.Value, Z.Value);
    }

    public Vector3[] GetValues()
    {
        var (xs, ys, zs) = (X.GetValues(), Y.GetValues(), Z.GetValues());
        var values = new Vector3[xs.Length];
        // Index i yields one real sample only while all three filters have taken the same sequence
        // of SetAll and Add calls.
        for (var i = 0; i < values.Length; i++)
            values[i] = new(xs[i], ys[i], zs[i]);
        return values;
    }
}
