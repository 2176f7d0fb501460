namespace Vexar.Utilities;

/// <summary>A dictionary that is authored in a template, and of which each copy gets its own.</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull;
