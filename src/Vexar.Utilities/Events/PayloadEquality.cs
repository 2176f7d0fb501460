using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vexar.Utilities;

/// <summary>The one rule by which events, change records, options and stats compare the values they carry.</summary>
public static class PayloadEquality
{
    private static readonly MethodInfo StringEquals = typeof(string).GetMethod(
        nameof(string.Equals),
        [typeof(string), typeof(string)]
    )!;

    private static readonly MethodInfo AreEqualOf = typeof(PayloadEquality).GetMethod(nameof(AreEqual))!;

    private static readonly MethodInfo ObjectFieldsEqual = typeof(PayloadEquality).GetMethod(
        nameof(ObjectFieldEquals),
        BindingFlags.Static | BindingFlags.NonPublic
    )!;

    public static bool AreEqual<T>(T left, T right)
    {
        // Vectors compare arithmetically, so one with a NaN in it always reads as changed.
        if (typeof(T) == typeof(Vector2))
            return Unsafe.As<T, Vector2>(ref left) == Unsafe.As<T, Vector2>(ref right);
        if (typeof(T) == typeof(Vector3))
            return Unsafe.As<T, Vector3>(ref left) == Unsafe.As<T, Vector3>(ref right);
        if (!typeof(T).IsValueType)
            return ReferenceEquals(left, right) || EqualityComparer<T>.Default.Equals(left, right);
        return FieldByField<T>.Equal is { } equal ? equal(left, right) : FieldByField<T>.Own!.Equals(left, right);
    }

    /// <summary>
    /// Makes ahead, on the caller's thread, how values of a type compare, and of the value types that it holds or is
    /// filled in with: made at a value's first comparison, it compiles code and allocates some kilobytes there, which
    /// for a stat first set in a fight fell in its frames.
    /// </summary>
    public static void Prepare(Type type) => Prepare(type, []);

    private static void Prepare(Type type, HashSet<Type> prepared)
    {
        if (!type.IsValueType || type.ContainsGenericParameters || type.IsByRefLike || !prepared.Add(type))
            return;
        try
        {
            RuntimeHelpers.RunClassConstructor(typeof(FieldByField<>).MakeGenericType(type).TypeHandle);
        }
        catch (TypeInitializationException)
        {
            // A type whose equality cannot be made fails where it is first compared, as it would have unprepared;
            // preparing must not end the thread that does it.
            return;
        }
        if (type.IsPrimitive || type.IsEnum)
            return;
        foreach (var argument in type.GetGenericArguments())
            Prepare(argument, prepared);
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            Prepare(field.FieldType, prepared);
    }

    /// <summary>
    /// Whether going from one value to the other is a change. Going to or from null is not; between two objects the old
    /// one is asked, even when it is the very same object.
    /// </summary>
    public static bool IsChange<T>(T from, T to) =>
        typeof(T).IsValueType ? !AreEqual(from, to) : from is not null && to is not null && !from.Equals(to);

    /// <summary>
    /// Whether a raised value is the one a listener waits for. The raised object is asked, even when it is the very
    /// object waited for. A raised null has no equality to ask and fails, as a value that does not convert does,
    /// ending the raise at the first listener that waits for a match.
    /// </summary>
    public static bool Matches<T>(T raised, T match) =>
        typeof(T).IsValueType ? AreEqual(raised, match)
        : raised is null ? throw new NullReferenceException()
        : raised.Equals(match);

    /// <summary>
    /// The first value's own equality, asked with the second, even when both are the very same object. A null first
    /// value has no equality to ask, and equals only null.
    /// </summary>
    public static bool FirstEquals<T>(T first, T second) =>
        typeof(T).IsValueType ? AreEqual(first, second)
        : first is null ? second is null
        : first.Equals(second);

    // An object in a record's field is asked its own equality, even when both records hold the very same object.
    private static bool ObjectFieldEquals(object? left, object? right) =>
        left is null ? right is null : left.Equals(right);

    /// <summary>
    /// The equality of a value record that has none of its own: a plain struct, or a record whose equality the compiler
    /// wrote. Its fields compare one by one, and a float field compares arithmetically, so a NaN in one is never equal:
    /// the compiler's equality would call two NaNs equal and hide that a value went bad.
    /// </summary>
    private static class FieldByField<T>
    {
        /// <summary>Null for a type with an equality of its own.</summary>
        public static readonly Func<T, T, bool>? Equal = Build();

        /// <summary>The equality of its own, for a type that has one: made with the other, and so ahead with it.</summary>
        public static readonly EqualityComparer<T>? Own = Equal is null ? EqualityComparer<T>.Default : null;

        private static Func<T, T, bool>? Build()
        {
            var type = typeof(T);
            if (type.IsPrimitive || type.IsEnum)
                return null;
            var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            if (!HasNoEqualityOfItsOwn(type) || fields.Any(IsUncomparable))
                return null;

            var (x, y) = (Expression.Parameter(type, "x"), Expression.Parameter(type, "y"));
            Expression body = Expression.Constant(true);
            foreach (var field in fields)
                body = Expression.AndAlso(body, FieldsEqual(Expression.Field(x, field), Expression.Field(y, field)));
            return Expression.Lambda<Func<T, T, bool>>(body, x, y).Compile();
        }

        private static bool HasNoEqualityOfItsOwn(Type type) =>
            type.GetMethod(nameof(Equals), [typeof(object)])?.DeclaringType == typeof(ValueType)
            || type.GetMethod(
                nameof(Equals),
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly,
                [type]
            )
                is { } typed
                && typed.IsDefined(typeof(CompilerGeneratedAttribute));

        private static bool IsUncomparable(FieldInfo field) => field.FieldType.IsPointer || field.FieldType.IsByRefLike;

        private static Expression FieldsEqual(Expression a, Expression b)
        {
            if (a.Type == typeof(float) || a.Type == typeof(double))
                return Expression.Equal(a, b);
            if (a.Type == typeof(string))
                return Expression.Call(StringEquals, a, b);
            if (!a.Type.IsValueType)
                return Expression.Call(
                    ObjectFieldsEqual,
                    Expression.Convert(a, typeof(object)),
                    Expression.Convert(b, typeof(object))
                );
            return Expression.Call(AreEqualOf.MakeGenericMethod(a.Type), a, b);
        }
    }
}
