using System.Runtime.CompilerServices;

namespace Vexar.Utilities;

/// <summary>The one rule by which events, change records and options compare the values they carry.</summary>
internal static class PayloadEquality
{
    public static bool AreEqual<T>(T left, T right)
    {
        // Vectors compare arithmetically, so one with a NaN in it always reads as changed.
        if (typeof(T) == typeof(Vector2))
            return Unsafe.As<T, Vector2>(ref left) == Unsafe.As<T, Vector2>(ref right);
        if (typeof(T) == typeof(Vector3))
            return Unsafe.As<T, Vector3>(ref left) == Unsafe.As<T, Vector3>(ref right);
        if (!typeof(T).IsValueType && ReferenceEquals(left, right))
            return true;
        return EqualityComparer<T>.Default.Equals(left, right);
    }

    /// <summary>Whether going from one value to the other is a change. Going to or from null is not.</summary>
    public static bool IsChange<T>(T from, T to) =>
        (typeof(T).IsValueType || (from is not null && to is not null)) && !AreEqual(from, to);
}
