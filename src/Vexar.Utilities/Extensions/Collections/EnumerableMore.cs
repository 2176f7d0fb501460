using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vexar.Utilities;

/// <summary>Functions over sequences, lists and arrays: safe reads, edits in place, random picks and text lists.</summary>
public static partial class EnumerableMore
{
    // A missing collection is the caller's mistake, and is told as such rather than as a fault in here.
    private static TCollection Given<TCollection>(
        [NotNull] TCollection? collection,
        [CallerArgumentExpression(nameof(collection))] string? name = null
    )
        where TCollection : class => collection ?? throw new ArgumentNullException(name);

    public static T AtOr<T>(this IReadOnlyList<T> input, int index, T or) => input.HasIndex(index) ? input[index] : or;

    public static Option<T> TryGet<T>(this IReadOnlyList<T> input, int index) =>
        input.HasIndex(index) ? input[index].Some() : Option<T>.None;

    public static Option<T> TryGet<T>(this IReadOnlyList<T> input, Func<T, bool> pred) =>
        input.ContainsOut(pred, out var found) ? found.Some() : Option<T>.None;

    public static bool HasIndex<T>(this IReadOnlyList<T> subject, int i) => i >= 0 && i < Given(subject).Count;

    /// <summary>The index test. Not an extension, or it would capture the search for a value in lists of integers.</summary>
    public static bool Contains<T>(IReadOnlyList<T> subject, int i) => subject.HasIndex(i);

    /// <summary>The index at which the next element would be appended, which is the count.</summary>
    public static int LastIndex<T>(this IReadOnlyList<T> subject) => Given(subject).Count;

    /// <summary>Counts from the end: 0 is the last element.</summary>
    public static T LastPlus<T>(this IReadOnlyList<T> content, int negativeIndex) =>
        content[Given(content).Count - 1 - negativeIndex];

    /// <summary>The first element, present when it is not null. A failing sequence fails the call.</summary>
    public static Option<T> FirstAsOption<T>(this IEnumerable<T> content)
        where T : class => content.AnyGet(_ => true, out var first) ? first.SomeNotNull() : Option<T>.None;

    /// <summary>The first element that passes the test. Only a search that finds none is empty: a failure fails the call.</summary>
    public static Option<T> FirstAsOption<T>(this IEnumerable<T> content, Func<T, bool> predicate) =>
        content.AnyGet(predicate, out var found) ? found.Some() : Option<T>.None;

    public static Option<TCast> FirstAsCastOption<T, TCast>(
        this IEnumerable<T> content,
        Func<T, Option<TCast>> predicate
    ) => content.Select(predicate).FirstOrDefault(option => option.HasVal);

    public static bool AnyGet<T>(
        this IEnumerable<T> subject,
        Func<T, bool> predicate,
        [MaybeNullWhen(false)] out T result
    )
    {
        foreach (var element in Given(subject))
        {
            result = element;
            if (predicate(element))
                return true;
        }
        result = default;
        return false;
    }

    public static bool ContainsOut<T>(
        this IReadOnlyList<T> list,
        Func<T, bool> pred,
        [MaybeNullWhen(false)] out T result
    )
    {
        for (var i = 0; i < Given(list).Count; i++)
        {
            result = list[i];
            if (pred(result))
                return true;
        }
        result = default;
        return false;
    }

    /// <summary>
    /// True when no element passes the check. It walks with the sequence's own cursor, so that a check that changes a
    /// list under it is refused rather than walked past.
    /// </summary>
    public static bool None<T>(this IEnumerable<T> subject, Func<T, bool> check) => !subject.AnyGet(check, out _);

    public static int CountMany<T>(this IEnumerable<IEnumerable<T>> subject) => subject.Sum(inner => inner.Count());

    public static bool AreSameSet<T>(this IEnumerable<T> a, IEnumerable<T> b) => a.ToHashSet().SetEquals(b);

    /// <summary>A value along the list. Element k of n lies at k / n, so the last one holds for the last stretch.</summary>
    public static T Lerp<T>(this IReadOnlyList<T> list, float p, Func<T, T, float, T> lerp)
    {
        if (Given(list).Count < 2)
            return list.AtOr(0, default!);
        var position = list.Count * p;
        var index = (int)MathF.Floor(position);
        return index < list.Count - 1 ? lerp(list[index], list[index + 1], position - index) : list[^1];
    }

    /// <summary>Filters and converts in one lazy pass, keeping the results that are present.</summary>
    public static IEnumerable<TOut> SelectWhere<TIn, TOut>(
        this IEnumerable<TIn> collection,
        Func<TIn, Option<TOut>> pred
    )
    {
        foreach (var element in collection)
        {
            if (pred(element) is { HasVal: true } selected)
                yield return selected.Val;
        }
    }

    /// <summary>Filters and maps within one type. It wins over the converting form where both would do.</summary>
    [OverloadResolutionPriority(1)]
    public static IEnumerable<T> SelectWhere<T>(this IEnumerable<T> collection, Func<T, Option<T>> pred) =>
        collection.SelectWhere<T, T>(pred);

    /// <summary>The same by index, which also reaches elements appended on the way.</summary>
    public static IEnumerable<TOut> SelectWhere<TIn, TOut>(
        this IReadOnlyList<TIn> collection,
        Func<TIn, int, Option<TOut>> pred
    )
    {
        for (var i = 0; i < collection.Count; i++)
        {
            if (pred(collection[i], i) is { HasVal: true } selected)
                yield return selected.Val;
        }
    }

    /// <summary>Filters and maps by index within one type.</summary>
    [OverloadResolutionPriority(1)]
    public static IEnumerable<T> SelectWhere<T>(this IReadOnlyList<T> collection, Func<T, int, Option<T>> pred) =>
        collection.SelectWhere<T, T>(pred);
}
