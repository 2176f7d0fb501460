/*
 * Keeps one amount per currency id in a dictionary. Every Delta and Set overload ends in
 * Set(CurrencyValueModel), which stores the amount and raises the event, while
 * ReplaceAllCurrencies swaps the whole content itself. The reads never add an entry, and no amount
 * is checked against a limit, so a caller that must not overspend asks HasAtLeast first.
 */
namespace Vexar.Core.Character;

/// <summary>The character's money. Callers change it once the server has agreed.</summary>
public sealed class CharacterWalletBlock : ICharacterWallet
{
    private readonly Dictionary<Id<CurrencyModel>, CurrencyValueModel> _currencies = [];

    public CharacterWalletBlock(OId<CharacterModel> characterId, IEnumerable<WalletElement> elements)
    {
        CharacterId = characterId;
        // Elements with the same id are not summed; the last one wins.
        foreach (var element in elements)
            _currencies[element.ItemId] = new(element.ItemId, element.Quantity);
    }

    public OId<CharacterModel> CharacterId { get; }
    public IEnumerable<CurrencyValueModel> AllCurrencies => _currencies.Values;
    public int CurrencyCount => _currencies.Count;
    public SubEventDelta<CurrencyValueModel> OnCurrencyChanged { get; } = new();
    public SubEventDelta<CurrencyValueModel> OnNewCurrency { get; } = new();
    public SubEventDelta<Id<CurrencyModel>> OnCurrencyRemoved { get; } = new();

    public void ReplaceAllCurrencies(IEnumerable<CurrencyValueModel> currencies)
    {
        // Copied before the clear, because the argument may be AllCurrencies, a live view that
        // Clear would empty.
        var replacements = currencies.ToArray();
        _currencies.Clear();
        foreach (var currency in replacements)
        {
            _currencies[currency.CurrencyId] = currency;
            OnCurrencyChanged.Invoke(currency);
        }
    }

    public bool Has(Id<CurrencyModel> id) => _currencies.ContainsKey(id);

    /// <summary>
    /// A currency that is not held fails even a minimum of zero.
    /// </summary>
    public bool HasAtLeast(Id<CurrencyModel> id, long minimum) =>
        _currencies.TryGetValue(id, out var held) && held.Value >= minimum;

    public bool HasAtLeast(CurrencyValueModel c) => HasAtLeast(c.CurrencyId, c.Value);

    /// <summary>
    /// An absent currency counts as zero: a delta of 5 stores 5 as a new currency. Holding 3, a
    /// delta of -5 stores -2.
    /// </summary>
    public void Delta(Id<CurrencyModel> id, long delta) => Set(id, GetQuantity(id, 0) + delta);

    public void Delta(CurrencyValueModel c) => Delta(c.CurrencyId, c.Value);

    public void Set(Id<CurrencyModel> id, long amount) => Set(new(id, amount));

    public void Set(CurrencyValueModel c)
    {
        // Chosen before the store, since afterwards Has would be true for new currencies as well.
        var announcement = Has(c.CurrencyId) ? OnCurrencyChanged : OnNewCurrency;
        _currencies[c.CurrencyId] = c;
        announcement.Invoke(c);
    }

    public Option<CurrencyValueModel> TryGet(Id<CurrencyModel> id) =>
        _currencies.TryGetValue(id, out var held) ? held.Some() : default;

    /// <summary>
    /// The fallback is only returned, not stored, so Has stays false for that id.
    /// </summary>
    public CurrencyValueModel Get(Id<CurrencyModel> id, long fallbackAmount) =>
        _currencies.GetValueOrDefault(id, new(id, fallbackAmount));

    /// <summary>
    /// The zero is never seen by callers, because the option is empty when the currency is absent.
    /// </summary>
    public Option<long> TryGetQuantity(Id<CurrencyModel> id) => GetQuantity(id, 0).SomeIf(Has(id));

    public long GetQuantity(Id<CurrencyModel> id, long fallbackAmount) => Get(id, fallbackAmount).Value;
}
