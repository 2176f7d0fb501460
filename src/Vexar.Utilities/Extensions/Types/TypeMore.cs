namespace Vexar.Utilities;

/// <summary>Readable type names for log texts, and comparisons of run-time types.</summary>
public static class TypeMore
{
    public static string GetFormattedName(this Option<Type> a) =>
        !a.HasValOut(out var type) ? "null"
        : type.IsGenericType ? $"{type.Name}<{type.GetGenericArguments().ToGroceryList(argument => argument.Name)}>"
        : type.Name;

    public static string GetFormattedName(this Type a) => GetFormattedName(a.Some());

    public static string GetFormattedTypeName(this Option<object> o) =>
        GetFormattedName(o.HasValOut(out var held) ? held.GetType().Some() : Option<Type>.None);

    public static string GetFormattedTypeName(this object o) => GetFormattedTypeName(o.Some());

    /// <summary>True when both are of exactly the same class.</summary>
    public static bool IsMatch(object a, object b) => a.GetType() == b.GetType();

    public static TA DoIfSame<TA, TUnknown>(TA defaultValue, TUnknown b, Func<TA, TA> payload) =>
        b is TA same ? payload(same) : defaultValue;
}
