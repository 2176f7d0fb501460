namespace Vexar.Utilities;

/// <summary>A rotation's angles in radians as a motion sensor names them: yaw about x, pitch about y, roll about z.</summary>
public static class QuaternionMore
{
    public static float GetYaw(this Quaternion q) =>
        MathF.Atan2(2 * (q.W * q.X + q.Y * q.Z), q.W * q.W - q.X * q.X - q.Y * q.Y + q.Z * q.Z);

    public static float GetPitch(this Quaternion q) => MathF.Asin((-2 * (q.X * q.Z - q.W * q.Y)).Bound(-1, 1));

    public static float GetRoll(this Quaternion q) =>
        MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), q.X * q.X + q.W * q.W - q.Y * q.Y - q.Z * q.Z);
}
