/*
 * Turns an option into a sequence of one item or none, and searches a list of options in index
 * order.
 */
namespace Vexar.Utilities;

/// <summary>Options as sequences, and sequences of options.</summary>
public static class OptionEnumerableExtensions
{
    public static IEnumerable<T> ToEnumerable<T>(this Option<T> i) => i.HasVal ? new[] { i.Val } : [];

    public static Option<T> TryGetFirstWithVal<T>(this IReadOnlyList<Option<T>> subject)
    {
        for (var i = 0; i < subject.Count; i++)
        {
            if (subject[i].HasVal)
                return subject[i];
        }
        return Option<T>.None;
    }

    /// <summary>
    /// With none, 3 and 5 the result is 3; an empty list gives the fallback.
    /// </summary>
    public static T GetFirstWithValOr<T>(this IReadOnlyList<Option<T>> subject, T fallback) =>
        subject.TryGetFirstWithVal() | fallback;
}
