namespace Vexar.Core.Encounter;

/// <summary>Names an event of a pawn stat that carries an old and a new <typeparamref name="T"/>.</summary>
public readonly record struct StatChangeKey<T>(string Label) : IStatEventKey
{
    public string Label { get; } = Label;
    public int Id { get; } = StatNaming.EventIdOf<T>(Label);

    public bool Equals(StatChangeKey<T> other) => Id == other.Id;

    public override int GetHashCode() => Id;

    public override string ToString() => StatNaming.DescribeEvent<T>(Label);
}
