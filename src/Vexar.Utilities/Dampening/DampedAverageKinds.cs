namespace Vexar.Utilities;

/// <summary>The mean of numbers.</summary>
public sealed class DampedAverageFloat(int dampenAmount, float initialValue)
    : DampedAverage<float>(dampenAmount, initialValue)
{
    protected override Vector3 ToComponents(float value) => new(value);

    protected override float FromComponents(Vector3 components) => components.X;
}

/// <summary>The mean of whole numbers, with halves rounded to even.</summary>
public sealed class DampedAverageInt(int dampenAmount, int initialValue)
    : DampedAverage<int>(dampenAmount, initialValue)
{
    protected override Vector3 ToComponents(int value) => new(value);

    protected override int FromComponents(Vector3 components) => (int)MathF.Round(components.X);
}

/// <summary>The mean of 2D vectors.</summary>
public sealed class DampedAverageVector2(int dampenAmount, Vector2 initialValue)
    : DampedAverage<Vector2>(dampenAmount, initialValue)
{
    protected override Vector3 ToComponents(Vector2 value) => new(value, 0);

    protected override Vector2 FromComponents(Vector3 components) => components.AsVector2();
}

/// <summary>The mean of 3D vectors.</summary>
public sealed class DampedAverageVector3(int dampenAmount, Vector3 initialValue)
    : DampedAverage<Vector3>(dampenAmount, initialValue)
{
    protected override Vector3 ToComponents(Vector3 value) => value;

    protected override Vector3 FromComponents(Vector3 components) => components;
}

/// <summary>The mean of places.</summary>
public sealed class DampedAverageCoordinate(int dampenAmount, Coordinate initialValue)
    : DampedAverage<Coordinate>(dampenAmount, initialValue)
{
    protected override Vector3 ToComponents(Coordinate value) => new(value.Latitude, value.Longitude, 0);

    protected override Coordinate FromComponents(Vector3 components) => new(components.X, components.Y);
}

/// <summary>The mean of Euler angles as plain numbers: 350 and 10 degrees give 180.</summary>
public sealed class DampedAverageQuaternion(int dampenAmount, Quaternion initialValue)
    : DampedAverage<Quaternion>(dampenAmount, initialValue)
{
    protected override Vector3 ToComponents(Quaternion value) => value.Euler;

    protected override Quaternion FromComponents(Vector3 components) => Quaternion.FromEuler(components);
}
