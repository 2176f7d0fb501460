namespace Vexar.Basics;

/// <summary>Rotations in degrees. <c>a * b</c> applies <c>b</c> first, and <c>rotation * vector</c> turns a vector.</summary>
public static class QuaternionMaths
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion FromEuler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(
                y * Maths.DegreesToRadians,
                x * Maths.DegreesToRadians,
                z * Maths.DegreesToRadians
            );

        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion FromEuler(Vector3 degrees) => Quaternion.FromEuler(degrees.X, degrees.Y, degrees.Z);

        /// <summary>Turns about an axis of any length; a zero axis turns nothing.</summary>
        public static Quaternion About(Vector3 axis, float degrees) =>
            axis.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians);

        /// <summary>Points z along <paramref name="forward"/>, keeping y as near the world's up as it can.</summary>
        public static Quaternion Facing(Vector3 forward) => Quaternion.Facing(forward, Vector3.Up);

        /// <summary>Points z along <paramref name="forward"/>, keeping y as near <paramref name="up"/> as it can.</summary>
        public static Quaternion Facing(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.Between(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                Matrix4x4.Create(new Vector4(x, 0f), new Vector4(y, 0f), new Vector4(z, 0f), Vector4.UnitW)
            );
        }

        /// <summary>The least turn that takes one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            var axis = Vector3.Cross(from, to).Normalized;
            if (axis != Vector3.Zero)
                return Quaternion.About(axis, Vector3.Angle(from, to));
            if (Vector3.Dot(from, to) >= 0f)
                return Quaternion.Identity;
            // Opposite directions: any axis at right angles will do, and up keeps things upright.
            return Quaternion.About((MathF.Abs(from.Y) < 0.99f ? Vector3.Up : Vector3.Right).Across(from), 180f);
        }

        /// <summary>
        /// Interpolates along the shortest arc, with <paramref name="t"/> held to 0..1. A rotation left all zero, as a
        /// field that was never set is, mixes as if it were no turn.
        /// </summary>
        public static Quaternion Mix(Quaternion from, Quaternion to, float t)
        {
            var mixed = Quaternion.Slerp(from, to, Maths.Clamp01(t));
            var length = mixed.Length();
            return length > 0f ? mixed * (1f / length) : Quaternion.Identity;
        }

        /// <summary>
        /// Turns toward a target by at most <paramref name="maxDegrees"/>, and lands on it once the two are within a
        /// hair of each other.
        /// </summary>
        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
        {
            var d = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
            var angle = 2f * MathF.Acos(d) * Maths.RadiansToDegrees;
            return d > 0.999999f || angle == 0f ? to : Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
        }

        /// <summary>Turns toward a target without passing it.</summary>
        public static Quaternion Approach(Quaternion current, Quaternion target, float maxDegrees)
        {
            var angle = Quaternion.Angle(current, target);
            return angle <= maxDegrees ? target : Quaternion.Mix(current, target, maxDegrees / angle);
        }

        /// <summary>The angle between two rotations in degrees, 0..180.</summary>
        public static float Angle(Quaternion from, Quaternion to)
        {
            var turn = Quaternion.Conjugate(from) * to;
            return 2f
                * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W))
                * Maths.RadiansToDegrees;
        }

        /// <summary>The angles that <c>FromEuler</c> would need, each in [0, 360).</summary>
        public Vector3 Euler
        {
            get
            {
                double x = rotation.X,
                    y = rotation.Y,
                    z = rotation.Z,
                    w = rotation.W;
                var norm = x * x + y * y + z * z + w * w;
                if (norm == 0)
                    return Vector3.Zero;
                var sinPitch = 2 * (w * x - y * z) / norm;
                // Looking straight up or down, yaw and roll turn about the same axis: give it all to yaw.
                if (Math.Abs(sinPitch) > 0.9999999)
                    return new(sinPitch > 0 ? 90f : 270f, ToDegrees(2 * Math.Atan2(y, w)), 0f);
                return new(
                    ToDegrees(Math.Asin(sinPitch)),
                    ToDegrees(Math.Atan2(2 * (w * y + x * z), norm - 2 * (x * x + y * y))),
                    ToDegrees(Math.Atan2(2 * (w * z + x * y), norm - 2 * (x * x + z * z)))
                );
            }
        }
    }

    // Rounding noise just below zero must not read back as 359.9999.
    private static float ToDegrees(double radians) =>
        Math.Abs(radians) < 1e-6 ? 0f : Maths.Wrap((float)double.RadiansToDegrees(radians), 360f);
}
