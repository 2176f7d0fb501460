/*
 * Bundles experience, currencies and items into one reward, in which any part may be empty.
 */
namespace Vexar.Core.Encounter;

/// <summary>Adds to what the fight has earned.</summary>
public record struct AddRewardImpulse(int Xp, CurrencyValueModel[] Currencies, ItemAndQuantity[] Items)
    : IEncounterImpulse
{
    public CurrencyValueModel[] Currencies
    {
        get => field ?? [];
        set;
    } = Currencies;
    public ItemAndQuantity[] Items
    {
        get => field ?? [];
        set;
    } = Items;

    /// <summary>
    /// The empty reward: 0 experience and two empty arrays, a base for copies that fill in one
    /// part.
    /// </summary>
    public static readonly AddRewardImpulse Default = new(0, [], []);

    public override string ToString() =>
        $"currency: '{Currencies.ToGroceryList()}', {Xp} xp, items: '{Items.ToGroceryList()}'";
}
