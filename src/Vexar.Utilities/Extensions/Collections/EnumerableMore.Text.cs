using System.Collections;
using System.Text;

namespace Vexar.Utilities;

// Joining items into one text. A separator is asked of the item that follows it.
public static partial class EnumerableMore
{
    public static string CommaSeperator<T>(T value) => ", ";

    public static string CommaSeperator<T>(int index, T value) => ", ";

    public static string NewlineSeperator<T>(T value) => "\n";

    public static string NewlineSeperator<T>(int index, T value) => "\n";

    // An item without a value has no text of its own: a null reference, and an empty nullable number alike.
    private static string? OwnText<TItem>(TItem item) =>
        item is null ? throw new ArgumentNullException(nameof(item), "an absent item has no text") : item.ToString();

    public static string ToGroceryList<T>(this IEnumerable<T> subject) => subject.ToGroceryList(OwnText);

    public static string ToGroceryList<T, TValue>(
        this IEnumerable<T> subject,
        Func<T, TValue> selectValue,
        Func<T, string> toSeperator
    ) => subject.ToGroceryList(item => OwnText(selectValue(item)), toSeperator);

    public static string ToGroceryList<T>(this IEnumerable<T> subject, Func<T, string?> toString) =>
        subject.ToGroceryList(toString, CommaSeperator);

    /// <summary>Joins the texts that are not blank. A lone item's text is returned whatever it is.</summary>
    public static string ToGroceryList<T>(
        this IEnumerable<T> subject,
        Func<T, string?> toString,
        Func<T, string> toSeperator
    )
    {
        // Counted first, which walks only a sequence that cannot tell its size; the texts come from a pass of their own.
        switch (subject.Count())
        {
            case 0:
                return "";
            case 1:
                return toString(subject.First()) ?? "";
        }
        var result = new StringBuilder();
        foreach (var item in subject)
        {
            var text = toString(item);
            if (string.IsNullOrWhiteSpace(text))
                continue;
            // A kept text is never blank, so an empty result means that nothing has been kept yet.
            if (result.Length > 0)
                result.Append(toSeperator(item));
            result.Append(text);
        }
        return result.ToString();
    }

    public static string ToGroceryList<T>(this IReadOnlyList<T> subject, Func<int, T, string?> toString) =>
        subject.ToGroceryList(toString, CommaSeperator);

    /// <summary>Joins the texts that are not blank. A lone item's text is returned whatever it is.</summary>
    public static string ToGroceryList<T>(
        this IReadOnlyList<T> subject,
        Func<int, T, string?> toString,
        Func<int, T, string> toSeperator
    )
    {
        if (subject.Count == 1)
            return toString(0, subject[0]) ?? "";
        var result = new StringBuilder();
        for (var i = 0; i < subject.Count; i++)
        {
            var text = toString(i, subject[i]);
            if (string.IsNullOrWhiteSpace(text))
                continue;
            if (result.Length > 0)
                result.Append(toSeperator(i, subject[i]));
            result.Append(text);
        }
        return result.ToString();
    }

    public static string ToGroceryList(this IEnumerable subject) => subject.ToGroceryList(OwnText<object?>);

    public static string ToGroceryList(this IEnumerable subject, Func<object, string?> toString) =>
        subject.ToGroceryList(toString, CommaSeperator);

    /// <summary>Joins every text of an untyped sequence, blank or not.</summary>
    public static string ToGroceryList(
        this IEnumerable subject,
        Func<object, string?> toString,
        Func<object, string> toSeperator
    ) => string.Concat(subject.Cast<object>().Select((item, i) => (i > 0 ? toSeperator(item) : "") + toString(item)));
}
