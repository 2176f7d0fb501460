namespace Vexar.Core.Encounter;

/// <summary>Names an event of a hex stat that carries nothing.</summary>
public readonly record struct HexStatEventKey(string Label) : IHexStatEventKey
{
    public string Label { get; } = Label;
    public int Id { get; } = StatNaming.IdOf(Label);

    public bool Equals(HexStatEventKey other) => Id == other.Id;

    public override int GetHashCode() => Id;

    public override string ToString() => Label ?? "";
}

/// <summary>Names an event of a hex stat that carries a <typeparamref name="T"/>.</summary>
public readonly record struct HexStatEventKey<T>(string Label) : IHexStatEventKey
{
    public string Label { get; } = Label;
    public int Id { get; } = StatNaming.EventIdOf<T>(Label);

    public bool Equals(HexStatEventKey<T> other) => Id == other.Id;

    public override int GetHashCode() => Id;

    public override string ToString() => StatNaming.DescribeEvent<T>(Label);
}
