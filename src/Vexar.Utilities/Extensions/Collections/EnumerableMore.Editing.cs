namespace Vexar.Utilities;

// Changing lists in place.
public static partial class EnumerableMore
{
    public static T GetAndRemove<T>(this IList<T> subject, int index)
    {
        var element = Given(subject)[index];
        subject.RemoveAt(index);
        return element;
    }

    public static T GetAndRemoveLast<T>(this IList<T> subject) => subject.GetAndRemove(Given(subject).Count - 1);

    public static T Pop<T>(this IList<T> subject) => subject.GetAndRemoveLast();

    public static bool ReplaceItem<T>(
        this IList<T> subject,
        Func<T, bool> predicate,
        T replacementItem,
        bool replaceAllThatMatchPredicate
    )
        where T : class
    {
        var replaced = false;
        for (var i = 0; i < Given(subject).Count && (replaceAllThatMatchPredicate || !replaced); i++)
        {
            if (!predicate(subject[i]))
                continue;
            subject.RemoveAt(i);
            subject.Insert(i, replacementItem);
            replaced = true;
        }
        return replaced;
    }

    public static void Move<T>(this IList<T> subject, int oldIndex, int newIndex)
    {
        // Checked first, so that a bad destination does not lose the element.
        var count = Given(subject).Count;
        ArgumentOutOfRangeException.ThrowIfNegative(newIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(newIndex, count);
        subject.Insert(newIndex, subject.GetAndRemove(oldIndex));
    }

    /// <summary>
    /// Moves an element one place later. The new place wraps within the list without the element, so the second-last
    /// goes to the front and the last to the second place. A list of one stays as it is.
    /// </summary>
    public static void MoveUp<T>(this IList<T> subject, int i) => subject.MoveOnePlace(i, i + 1);

    /// <summary>
    /// Moves an element one place earlier. The first, wrapping within the list without it, goes second-last. A list
    /// of one stays as it is.
    /// </summary>
    public static void MoveDown<T>(this IList<T> subject, int i) => subject.MoveOnePlace(i, i - 1);

    // A list of one has no other place for its element, which stays; an index outside the list, also in an empty one,
    // is refused as the list refuses it.
    private static void MoveOnePlace<T>(this IList<T> subject, int i, int place)
    {
        if (Given(subject).Count > 1)
            subject.Move(i, MathMore.Wrap(place, 0, subject.Count - 2));
        else
            _ = subject[i];
    }

    public static void EditOrAdd<T>(this List<T> list, Func<T, bool> pred, Func<T, T> edit, Func<T> add)
    {
        var index = Given(list).FindIndex(element => pred(element));
        if (index >= 0)
            list[index] = edit(list[index]);
        else
            list.Add(add());
    }

    /// <summary>Replaces the first match by its sum with the new item, or appends the item. Returns what was stored.</summary>
    public static T IncrementOrAdd<T>(this IList<T> list, T newItem, Func<T, T, bool> isMatch, Func<T, T, T> increment)
    {
        for (var i = 0; i < Given(list).Count; i++)
        {
            if (isMatch(list[i], newItem))
                return list[i] = increment(list[i], newItem);
        }
        list.Add(newItem);
        return newItem;
    }

    /// <summary>Lets the first match absorb the new item, or appends the item.</summary>
    public static T IncrementOrAdd<T>(
        this IList<T> list,
        T add,
        Func<T, T, bool> getIsMatch,
        Action<T, T> applyIncrement
    ) => list.IncrementOrAdd(add, getIsMatch, applyIncrement, item => item);

    public static TContent IncrementOrAdd<TContent, TAdd>(
        this IList<TContent> list,
        TAdd add,
        Func<TContent, TAdd, bool> getIsMatch,
        Action<TContent, TAdd> applyIncrement,
        Func<TAdd, TContent> transformToContent
    )
    {
        if (list.AnyGet(element => getIsMatch(element, add), out var content))
            applyIncrement(content, add);
        else
            list.Add(content = transformToContent(add));
        return content;
    }

    /// <summary>Removes matches from the front onwards, asking after every element whether to go on.</summary>
    public static void Cull<T>(
        this IList<T> content,
        Func<T, bool> doCull,
        Action<T> onCull,
        Func<bool> shouldContinueCull
    )
    {
        for (var i = 0; i < Given(content).Count; )
        {
            if (doCull(content[i]))
                onCull(content.GetAndRemove(i));
            else
                i++;
            if (!shouldContinueCull())
                return;
        }
    }

    /// <summary>Removes the leading run of matches; later matches stay.</summary>
    public static void RemoveAndDoWhere<T>(this IList<T> content, Func<T, bool> predicate, Action<T> onRemoved)
    {
        while (Given(content).Count > 0 && predicate(content[0]))
            onRemoved(content.GetAndRemove(0));
    }
}
