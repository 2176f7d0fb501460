namespace Vexar.Core.Encounter;

/// <summary>A pawn stat with the value that it had when it was read.</summary>
public readonly record struct StatKeyAndVal<T>(StatKey<T> Key, T Value) : IStatKeyAndVal
    where T : struct
{
    public StatKeyAndVal<T> WithNewValue(T value) => new(Key, value);

    public string GetKeyString() => Key.Label;

    public string GetValueString() => Value.ToString() ?? "";

    public IStatKey GetIKey() => Key;

    public override string ToString() => $"{Key}: {GetValueString()}";
}
