namespace Vexar.Core.Encounter;

/// <summary>Tests a mana pool against its capacity.</summary>
public readonly record struct ManaPoolFull(bool Invert) : IStatTest<ManaPoolStatValue, IntStatValue>
{
    public static readonly ManaPoolFull True = new(Invert: false);
    public static readonly ManaPoolFull False = new(Invert: true);

    public bool DoesPass(ManaPoolStatValue a, IntStatValue b) => (a.CollectedCount >= b.Total) != Invert;

    /// <summary>A comparator shows as its type's name.</summary>
    public override string ToString() => GetType().Name;
}
