namespace Vexar.Core.Encounter;

/// <summary>Names an event of a pawn stat that carries nothing.</summary>
public readonly record struct StatEventKey(string Label) : IStatEventKey
{
    public string Label { get; } = Label;
    public int Id { get; } = StatNaming.IdOf(Label);

    public bool Equals(StatEventKey other) => Id == other.Id;

    public override int GetHashCode() => Id;

    public override string ToString() => Label ?? "";
}

/// <summary>Names an event of a pawn stat that carries a <typeparamref name="T"/>.</summary>
public readonly record struct StatEventKey<T>(string Label) : IStatEventKey
{
    public string Label { get; } = Label;
    public int Id { get; } = StatNaming.EventIdOf<T>(Label);

    public bool Equals(StatEventKey<T> other) => Id == other.Id;

    public override int GetHashCode() => Id;

    public override string ToString() => StatNaming.DescribeEvent<T>(Label);
}
