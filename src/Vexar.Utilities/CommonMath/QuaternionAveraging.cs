namespace Vexar.Utilities;

/// <summary>A running mean of rotations that lie close together.</summary>
public static class QuaternionAveraging
{
    /// <summary>Adds a rotation to the caller's sum of so many, and gives their mean.</summary>
    public static Quaternion AverageQuaternion(
        ref Vector4 cumulative,
        Quaternion newRotation,
        Quaternion firstRotation,
        int addAmount
    )
    {
        // A quaternion and its negative are the same rotation, but would cancel in the sum.
        if (!AreQuaternionsClose(newRotation, firstRotation))
            newRotation = InverseSignQuaternion(newRotation);
        cumulative += newRotation.AsVector4();
        var mean = cumulative * (1f / addAmount);
        return NormalizeQuaternion(mean.X, mean.Y, mean.Z, mean.W);
    }

    public static bool AreQuaternionsClose(Quaternion q1, Quaternion q2) => Quaternion.Dot(q1, q2) >= 0;

    public static Quaternion InverseSignQuaternion(Quaternion q) => -q;

    public static Quaternion NormalizeQuaternion(float x, float y, float z, float w) =>
        Quaternion.Normalize(new(x, y, z, w));
}
