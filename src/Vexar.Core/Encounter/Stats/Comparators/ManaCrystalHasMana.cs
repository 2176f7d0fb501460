namespace Vexar.Core.Encounter;

/// <summary>Tests whether a crystal still holds its mana.</summary>
public readonly record struct ManaCrystalHasMana(bool Invert) : IStatTest<ContainsManaCrystalStatValue>
{
    public static readonly ManaCrystalHasMana True = new(Invert: false);
    public static readonly ManaCrystalHasMana False = new(Invert: true);

    public bool DoesPass(ContainsManaCrystalStatValue v) => v.HasMana != Invert;

    /// <summary>A comparator shows as its type's name.</summary>
    public override string ToString() => GetType().Name;
}
