/*
 * Builds the message at construction from the object's runtime type and text, plus any handled
 * types; the object itself is not kept.
 */
namespace Vexar.Utilities;

/// <summary>A switch over types met an object that it has no case for.</summary>
public class UnhandledTypeException : Exception
{
    public UnhandledTypeException(object? unhandled)
        : base(Describe(unhandled)) { }

    public UnhandledTypeException(object? unhandled, params IEnumerable<Type> handledTypes)
        : this(unhandled, false, handledTypes) { }

    /// <summary>
    /// The flag only puts "null, " before the listed types; a null object is still reported as
    /// unhandled.
    /// </summary>
    public UnhandledTypeException(object? unhandled, bool isNullAllowed, params IEnumerable<Type> handledTypes)
        : base($"{Describe(unhandled)} (can handle: '{(isNullAllowed ? "null, " : "")}{List(handledTypes)}')") { }

    /// <summary>
    /// Null is tested first, since calling GetType on it would throw.
    /// </summary>
    private static string Describe(object? unhandled) =>
        unhandled is null ? "unhandled null" : $"unhandled {unhandled.GetType().GetFormattedName()} '{unhandled}'";

    private static string List(IEnumerable<Type> types) =>
        string.Join(", ", types.Select(type => type.GetFormattedName()));
}
