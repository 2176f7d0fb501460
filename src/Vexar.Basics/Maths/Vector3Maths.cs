namespace Vexar.Basics;

/// <summary>Directions and helpers for <see cref="Vector3"/> in left-handed space: x right, y up, z forward.</summary>
public static class Vector3Maths
{
    internal const float ShortestDirection = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1f, 0f, 0f);
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0f, -1f, 0f);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0f, 0f, -1f);

        /// <summary>The same direction with length 1, or zero when too short to have a direction.</summary>
        public Vector3 Normalized =>
            vector.Length() is var length and > ShortestDirection ? vector / length : Vector3.Zero;

        /// <summary>Interpolates with <paramref name="t"/> held to 0..1; <see cref="Vector3.Lerp(Vector3, Vector3, float)"/> extrapolates.</summary>
        public static Vector3 Mix(Vector3 from, Vector3 to, float t) => from + (to - from) * Maths.Clamp01(t);

        /// <summary>Steps toward a target without passing it.</summary>
        public static Vector3 Approach(Vector3 current, Vector3 target, float maxStep)
        {
            var distance = Vector3.Distance(current, target);
            return distance <= maxStep || distance == 0f ? target : current + (target - current) / distance * maxStep;
        }

        /// <inheritdoc cref="Maths.Spring"/>
        public static Vector3 Spring(
            Vector3 current,
            Vector3 target,
            ref Vector3 velocity,
            float settleTime,
            float delta
        ) =>
            new(
                Maths.Spring(current.X, target.X, ref velocity.X, settleTime, delta),
                Maths.Spring(current.Y, target.Y, ref velocity.Y, settleTime, delta),
                Maths.Spring(current.Z, target.Z, ref velocity.Z, settleTime, delta)
            );

        /// <summary>The angle between two directions in degrees, 0..180; 0 when either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            from == Vector3.Zero || to == Vector3.Zero
                ? 0f
                : MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RadiansToDegrees;

        /// <summary>The angle between two directions, negative when the turn runs against <paramref name="axis"/>.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * (Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -1f : 1f);

        /// <summary>The part of the vector that runs along <paramref name="direction"/>.</summary>
        public Vector3 Along(Vector3 direction) => direction.Normalized * Vector3.Dot(vector, direction.Normalized);

        /// <summary>The part of the vector that lies in the plane with the given normal.</summary>
        public Vector3 Across(Vector3 normal) => vector - vector.Along(normal);

        /// <summary>The vector, shortened if it is longer than <paramref name="maxLength"/>.</summary>
        public Vector3 LimitedTo(float maxLength) =>
            vector.Length() > maxLength ? vector.Normalized * maxLength : vector;
    }
}
