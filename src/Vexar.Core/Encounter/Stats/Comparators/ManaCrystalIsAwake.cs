namespace Vexar.Core.Encounter;

/// <summary>Tests whether a crystal is awake and angry, rather than there for the taking.</summary>
public readonly record struct ManaCrystalIsAwake(bool Invert) : IStatTest<ContainsManaCrystalStatValue>
{
    public static readonly ManaCrystalIsAwake True = new(Invert: false);
    public static readonly ManaCrystalIsAwake False = new(Invert: true);

    public bool DoesPass(ContainsManaCrystalStatValue v) =>
        (v.Awake == ManaCrystalAwakeState.CorruptedAndAngry) != Invert;

    /// <summary>A comparator shows as its type's name.</summary>
    public override string ToString() => GetType().Name;
}
