/*
 * Groups experience with two lists that read as empty rather than null, so ToString and other
 * readers can use them without a check.
 */
namespace Vexar.Core.Map;

/// <summary>Experience, currencies and items.</summary>
public readonly record struct PlayableReward(int Xp, CurrencyValueModel[] Currencies, ItemAndQuantity[] Items)
{
    public static readonly PlayableReward Empty = new(0, [], []);

    /// <summary>
    /// A default instance skips the initialisers and leaves the backing field null, which the
    /// getter turns into an empty array.
    /// </summary>
    public CurrencyValueModel[] Currencies
    {
        get => field ?? [];
        init;
    } = Currencies;
    public ItemAndQuantity[] Items
    {
        get => field ?? [];
        init;
    } = Items;

    public IEnumerable<CurrencyValueModel> GetAllCurrencies() => Currencies;

    public override string ToString() =>
        $"xp: {Xp}, currencies: {Currencies.ToGroceryList()}, items: '{(Items.Length == 0 ? "empty" : Items.ToGroceryList())}'";
}
