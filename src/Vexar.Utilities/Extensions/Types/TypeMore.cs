namespace Vexar.Utilities;

/// <summary>Readable type names for log texts, and comparisons of run-time types.</summary>
public static class TypeMore
{
    public static string GetFormattedName(this Type? a) =>
        a is null ? "null"
        : a.IsGenericType ? $"{a.Name}<{a.GetGenericArguments().ToGroceryList(argument => argument.Name)}>"
        : a.Name;

    public static string GetFormattedTypeName(this object? o) => GetFormattedName(o?.GetType());

    /// <summary>True when both are of exactly the same class.</summary>
    public static bool IsMatch(object a, object b) => a.GetType() == b.GetType();

    public static TA DoIfSame<TA, TUnknown>(TA defaultValue, TUnknown b, Func<TA, TA> payload) =>
        b is TA same ? payload(same) : defaultValue;
}
