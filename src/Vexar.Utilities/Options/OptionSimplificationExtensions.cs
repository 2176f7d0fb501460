/*
 * Peels off one layer per call until a single option is left, and an empty layer at any depth
 * gives none.
 */
namespace Vexar.Utilities;

/// <summary>Flattens nested options.</summary>
public static class OptionSimplificationExtensions
{
    public static Option<T> Simplify<T>(this Option<Option<T>> o) => o.HasVal ? o.Val : default;

    public static Option<T> Simplify<T>(this Option<Option<Option<T>>> o) => o.HasVal ? Simplify<T>(o.Val) : default;

    public static Option<T> Simplify<T>(this Option<Option<Option<Option<T>>>> o) =>
        o.HasVal ? Simplify<T>(o.Val) : default;
}
