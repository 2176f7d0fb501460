namespace Vexar.Utilities;

/// <summary>Adding, merging and forgiving lookups on dictionaries.</summary>
public static class DictMore
{
    public const string HasUnusedKey = "Unused";

    /// <summary>Marks a table that keeps an entry under <see cref="HasUnusedKey"/>.</summary>
    public interface IHasUnused;

    /// <summary>A value that knows its own name.</summary>
    public interface INamed
    {
        string Name { get; }
    }

    // The lookups below go through the dictionary itself, so that a missing one fails as any missing object does.
    public static void AddIfNew<TKey, TVal>(this Dictionary<TKey, TVal> input, TKey key, TVal val)
        where TKey : notnull
    {
        if (!input.ContainsKey(key))
            input.Add(key, val);
    }

    /// <summary>Of several values with one key, the first stays.</summary>
    public static void AddNewFromRange<TKey, TVal>(
        this Dictionary<TKey, TVal> input,
        IEnumerable<TVal> vals,
        Func<TVal, TKey> getId
    )
        where TKey : notnull
    {
        foreach (var val in vals)
            input.AddIfNew(getId(val), val);
    }

    public static void AddOrCombineFromRange<TKey, TVal>(
        this Dictionary<TKey, TVal> input,
        IEnumerable<TVal> vals,
        Func<TVal, TKey> getId,
        Func<TVal, TVal, TVal> combine
    )
        where TKey : notnull
    {
        foreach (var val in vals)
            input.SetOrDo(getId(val), val, combine);
    }

    public static void AddToList<TKey, TVal>(this Dictionary<TKey, List<TVal>> input, TKey key, TVal val)
        where TKey : notnull => input.GetOrCreate(key, () => []).Add(val);

    public static void SetOrReplace<TKey, TVal>(this Dictionary<TKey, TVal> input, TKey key, TVal val)
        where TKey : notnull
    {
        if (input.ContainsKey(key))
            input[key] = val;
        else
            input.Add(key, val);
    }

    /// <summary>Stores the value, or combines the one already stored with it.</summary>
    public static void SetOrDo<TKey, TVal>(
        this Dictionary<TKey, TVal> input,
        TKey key,
        TVal val,
        Func<TVal, TVal, TVal> doFunc
    )
        where TKey : notnull
    {
        if (input.TryGetValue(key, out var stored))
            input[key] = doFunc(stored, val);
        else
            input.Add(key, val);
    }

    // A new value is added, not written over the key, so a function that files the key itself is not silently
    // overruled: the dictionary refuses the second entry as it would any other.
    public static void DoOrCreate<TKey, TVal>(
        this Dictionary<TKey, TVal> input,
        TKey key,
        Func<TVal> create,
        Func<TVal, TVal> doFunc
    )
        where TKey : notnull
    {
        if (input.TryGetValue(key, out var stored))
            input[key] = doFunc(stored);
        else
            input.Add(key, create());
    }

    public static TVal GetOrCreate<TKey, TVal>(this Dictionary<TKey, TVal> input, TKey key, Func<TVal> create)
        where TKey : notnull
    {
        if (input.TryGetValue(key, out var stored))
            return stored;
        input.Add(key, create());
        return input[key];
    }

    public static TReturn GetOrDefault<TKey, TVal, TReturn>(this Dictionary<TKey, TVal> input, TKey key, TReturn def)
        where TKey : notnull
        where TReturn : TVal => input.TryGetValue(key, out var stored) && stored is TReturn found ? found : def;

    public static TReturn GetOrDefault<TKey, TVal, TReturn>(
        this Dictionary<TKey, TVal> input,
        TKey key,
        Func<TVal, TReturn> extract,
        TReturn def
    )
        where TKey : notnull => input.TryGetValue(key, out var stored) ? extract(stored) : def;

    public static Option<TVal> GetSome<TKey, TVal>(this Dictionary<TKey, TVal> input, TKey key)
        where TKey : notnull => input.TryGetValue(key, out var stored) ? stored.Some() : Option<TVal>.None;

    public static TVal? GetOrNull<TKey, TVal>(this Dictionary<TKey, TVal> input, TKey key)
        where TKey : notnull
        where TVal : class? => input.TryGetValue(key, out var stored) ? stored : null;

    /// <summary>Takes the entry out, unless its value is of another type than the default's.</summary>
    public static TReturn GetAndRemove<TKey, TVal, TReturn>(this Dictionary<TKey, TVal> input, TKey key, TReturn def)
        where TKey : notnull
        where TReturn : TVal
    {
        if (!input.TryGetValue(key, out var stored) || stored is not TReturn found)
            return def;
        input.Remove(key);
        return found;
    }
}
