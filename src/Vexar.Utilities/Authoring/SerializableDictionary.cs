namespace Vexar.Utilities;

/// <summary>
/// A dictionary that is authored in a template, and of which each copy gets its own. Its stored form is two lists of
/// the same length; the dictionary itself is the live data.
/// </summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    internal readonly List<TKey> keys = [];
    internal readonly List<TValue> values = [];

    /// <summary>Writes the entries into the two lists, in the dictionary's order.</summary>
    public void OnBeforeStore()
    {
        keys.Clear();
        values.Clear();
        foreach (var (key, value) in this)
        {
            keys.Add(key);
            values.Add(value);
        }
    }

    /// <summary>Rebuilds the entries from the two lists. A repeated key fails, keeping the pairs before it.</summary>
    /// <exception cref="Exception">The lists differ in length.</exception>
    public void OnAfterLoad()
    {
        Clear();
        if (keys.Count != values.Count)
            throw new Exception(
                string.Format(
                    "there are {0} keys and {1} values after deserialization. Make sure that both key and value types are serializable.",
                    keys.Count,
                    values.Count
                )
            );
        for (var i = 0; i < keys.Count; i++)
            Add(keys[i], values[i]);
    }
}
