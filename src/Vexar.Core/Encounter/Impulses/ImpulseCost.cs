/*
 * Records what a cast spent, adds such costs together and counts crystals by id. Mana and charges
 * are independent, and a cost is empty only when it has neither.
 */
namespace Vexar.Core.Encounter;

/// <summary>What a cast spent: its mana crystals in spending order, and charges of the hex.</summary>
public readonly record struct ImpulseCost(Id<ManaCrystal>[] Mana, int Charges)
{
    public Id<ManaCrystal>[] Mana
    {
        // A default value of the struct skips the constructor and leaves the field null; this lets
        // the other members use the array without a check.
        get => field ?? [];
        init;
    } = Mana;

    public static readonly ImpulseCost Empty = new([], 0);

    public bool HasCharges => Charges > 0;
    public bool HasMana => Mana.Length > 0;
    public bool HasCost => HasCharges || HasMana;
    public bool IsEmpty => !HasCost;

    public static ImpulseCost operator +(ImpulseCost a, ImpulseCost b) =>
        new(a.Mana.CopyPlus(b.Mana), a.Charges + b.Charges);

    public int GetCountOfManaId(Id<ManaCrystal> id) => GetCountOfManaId(id, id);

    /// <summary>
    /// A crystal that matches both ids counts once, so the overload for one id can pass it twice.
    /// </summary>
    public int GetCountOfManaId(Id<ManaCrystal> a, Id<ManaCrystal> b)
    {
        var count = 0;
        foreach (var mana in Mana)
        {
            if (mana.FastEquals(a) || mana.FastEquals(b))
                count++;
        }
        return count;
    }

    public override string ToString()
    {
        if (!HasMana)
            return HasCharges ? $"{Charges}c" : "empty";
        var mana = $"mana: \"{Mana.Select(id => id.Value).ToGroceryList()}\"";
        return HasCharges ? $"{Charges}c, {mana}" : mana;
    }
}
