namespace Vexar.Core.Encounter;

/// <summary>A hex stat with the value that it had when it was read.</summary>
public readonly record struct HexStatKeyAndVal<T>(HexStatKey<T> Key, T Value) : IHexStatKeyAndVal
    where T : struct
{
    public HexStatKeyAndVal<T> WithNewValue(T value) => new(Key, value);

    public string GetKeyString() => Key.Label;

    public string GetValueString() => Value.ToString() ?? "";

    public IHexStatKey GetIKey() => Key;

    public override string ToString() => $"{Key}: {GetValueString()}";
}
