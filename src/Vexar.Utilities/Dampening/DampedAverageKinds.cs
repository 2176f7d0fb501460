/*
 * Supplies the arithmetic that the windowed mean needs for each sample type. The base class owns
 * the ring of samples and calls Recalculate after filling the window and after every added sample;
 * each override sums the whole window and writes the base's stored sum and mean through the two
 * ref parameters. The first such call comes from the base constructor, before a derived
 * constructor body runs, so an override may rely only on Values.
 */
namespace Vexar.Utilities;

/// <summary>The mean of numbers.</summary>
public sealed class DampedAverageFloat : DampedAverage<float>
{
    /// <summary>
    /// The window starts full of the initial value, which fades out as samples replace it: four
    /// slots at 0 give a mean of 2 after adding 8.
    /// </summary>
    public DampedAverageFloat(int dampenAmount, float initialValue)
        : base(dampenAmount, initialValue) { }

    /// <summary>
    /// The array's length fixes the window's size, and its first element is the first to be
    /// replaced.
    /// </summary>
    public DampedAverageFloat(float[] initialValues)
        : base(initialValues) { }

    protected override void Recalculate(ref float value, ref float sum)
    {
        sum = 0;
        foreach (var sample in Values)
            sum += sample;
        value = sum / Values.Length;
    }
}

/// <summary>The mean of whole numbers, with halves rounded to even.</summary>
public sealed class DampedAverageInt : DampedAverage<int>
{
    public DampedAverageInt(int dampenAmount, int initialValue)
        : base(dampenAmount, initialValue) { }

    public DampedAverageInt(int[] initialValues)
        : base(initialValues) { }

    protected override void Recalculate(ref int value, ref int sum)
    {
        sum = 0;
        foreach (var sample in Values)
            sum += sample;
        // Dividing as floats keeps the fraction for the rounding to settle: 1 and 2 give 1.5 and
        // so 2, while 2 and 3 give 2.5 and also 2.
        value = (int)MathF.Round((float)sum / Values.Length, MidpointRounding.ToEven);
    }
}

/// <summary>The mean of 2D vectors.</summary>
public sealed class DampedAverageVector2 : DampedAverage<Vector2>
{
    public DampedAverageVector2(int dampenAmount, Vector2 initialValue)
        : base(dampenAmount, initialValue) { }

    public DampedAverageVector2(Vector2[] initialValues)
        : base(initialValues) { }

    protected override void Recalculate(ref Vector2 value, ref Vector2 sum)
    {
        sum = Vector2.Zero;
        foreach (var sample in Values)
            sum += sample;
        value = sum / Values.Length;
    }
}

/// <summary>The mean of 3D vectors.</summary>
public sealed class DampedAverageVector3 : DampedAverage<Vector3>
{
    public DampedAverageVector3(int dampenAmount, Vector3 initialValue)
        : base(dampenAmount, initialValue) { }

    public DampedAverageVector3(Vector3[] initialValues)
        : base(initialValues) { }

    protected override void Recalculate(ref Vector3 value, ref Vector3 sum)
    {
        sum = Vector3.Zero;
        foreach (var sample in Values)
            sum += sample;
        value = sum / Values.Length;
    }
}

/// <summary>The mean of places.</summary>
public sealed class DampedAverageCoordinate : DampedAverage<Coordinate>
{
    public DampedAverageCoordinate(int dampenAmount, Coordinate initialValue)
        : base(dampenAmount, initialValue) { }

    public DampedAverageCoordinate(Coordinate[] initialValues)
        : base(initialValues) { }

    protected override void Recalculate(ref Coordinate value, ref Coordinate sum)
    {
        // Latitude and longitude are totalled apart as plain numbers, and the mean is divided from
        // these totals rather than read back from the sum.
        float latitude = 0,
            longitude = 0;
        foreach (var sample in Values)
            (latitude, longitude) = (latitude + sample.Latitude, longitude + sample.Longitude);
        sum = new(latitude, longitude);
        value = new(latitude / Values.Length, longitude / Values.Length);
    }
}

/// <summary>The mean of Euler angles as plain numbers: 350 and 10 degrees give 180.</summary>
public sealed class DampedAverageQuaternion : DampedAverage<Quaternion>
{
    public DampedAverageQuaternion(int dampenAmount, Quaternion initialValue)
        : base(dampenAmount, initialValue) { }

    public DampedAverageQuaternion(Quaternion[] initialValues)
        : base(initialValues) { }

    // Euler angles read back in [0, 360) already.
    protected override void Recalculate(ref Quaternion value, ref Quaternion sum)
    {
        var angles = Vector3.Zero;
        foreach (var sample in Values)
            angles += sample.Euler;
        sum = Quaternion.FromEuler(angles);
        // Divides the raw angle totals, not the sum, because a rotation does not keep whole turns:
        // 350 and 10 total 360, which as a rotation is no turn at all, yet their mean is 180.
        value = Quaternion.FromEuler(angles / Values.Length);
    }
}
