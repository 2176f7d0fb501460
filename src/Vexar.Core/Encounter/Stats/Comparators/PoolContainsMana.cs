namespace Vexar.Core.Encounter;

/// <summary>Passes a mana pool that holds a crystal of one kind.</summary>
public readonly record struct PoolContainsMana(Id<ManaCrystal> ManaId) : IStatTest<ManaPoolStatValue>
{
    public bool DoesPass(ManaPoolStatValue v)
    {
        foreach (var crystal in v.Collected)
        {
            if (crystal.FastEquals(ManaId))
                return true;
        }
        return false;
    }

    /// <summary>A comparator shows as its type's name.</summary>
    public override string ToString() => GetType().Name;
}
