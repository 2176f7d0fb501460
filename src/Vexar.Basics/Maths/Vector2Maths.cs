namespace Vexar.Basics;

/// <summary>Directions and helpers for <see cref="Vector2"/>: x right, y up.</summary>
public static class Vector2Maths
{
    extension(Vector2 vector)
    {
        public static Vector2 Right => Vector2.UnitX;
        public static Vector2 Left => new(-1f, 0f);
        public static Vector2 Up => Vector2.UnitY;
        public static Vector2 Down => new(0f, -1f);

        /// <summary>The same direction with length 1, or zero when too short to have a direction.</summary>
        public Vector2 Normalized =>
            vector.Length() is var length and > Vector3Maths.ShortestDirection ? vector / length : Vector2.Zero;

        /// <summary>Interpolates with <paramref name="t"/> held to 0..1; <see cref="Vector2.Lerp(Vector2, Vector2, float)"/> extrapolates.</summary>
        public static Vector2 Mix(Vector2 from, Vector2 to, float t) => from + (to - from) * Maths.Clamp01(t);

        /// <summary>Steps toward a target without passing it.</summary>
        public static Vector2 Approach(Vector2 current, Vector2 target, float maxStep) =>
            Vector3.Approach(new(current, 0f), new(target, 0f), maxStep).AsVector2();

        /// <summary>The angle between two directions in degrees, 0..180.</summary>
        public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(new(from, 0f), new(to, 0f));

        /// <summary>The turn between two directions in degrees, positive when anticlockwise.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) =>
            Vector3.SignedAngle(new(from, 0f), new(to, 0f), Vector3.UnitZ);

        /// <summary>The vector, shortened if it is longer than <paramref name="maxLength"/>.</summary>
        public Vector2 LimitedTo(float maxLength) =>
            vector.Length() > maxLength ? vector.Normalized * maxLength : vector;
    }
}
