namespace Vexar.Engine;

/// <summary>Where a camera stands, how it is turned, and its vertical field of view in degrees.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>Blends gently at both ends. Mixing the three angles one by one keeps the horizon level on the way.</summary>
    public static CameraPose Blend(in CameraPose from, in CameraPose to, float progress)
    {
        var t = Maths.MixSmoothly(0, 1, progress);
        var (a, b) = (from.Rotation.Euler, to.Rotation.Euler);
        return new CameraPose(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.FromEuler(Maths.MixAngle(a.X, b.X, t), Maths.MixAngle(a.Y, b.Y, t), Maths.MixAngle(a.Z, b.Z, t)),
            float.Lerp(from.FieldOfView, to.FieldOfView, t)
        );
    }
}
