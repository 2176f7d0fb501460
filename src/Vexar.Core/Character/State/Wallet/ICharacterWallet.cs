/*
 * Reads and changes amounts by currency id. Set replaces an amount and Delta adds to it, with a
 * negative delta to spend. A currency held at zero still counts as held, which Has and TryGet tell
 * apart from one that is absent.
 */
namespace Vexar.Core.Character;

/// <summary>The character's currencies. Amounts are not clamped.</summary>
public interface ICharacterWallet
{
    OId<CharacterModel> CharacterId { get; }
    IEnumerable<CurrencyValueModel> AllCurrencies { get; }
    int CurrencyCount { get; }
    SubEventDelta<CurrencyValueModel> OnCurrencyChanged { get; }

    /// <summary>Raised in place of <see cref="OnCurrencyChanged"/> when a currency is stored for the first time.</summary>
    SubEventDelta<CurrencyValueModel> OnNewCurrency { get; }
    SubEventDelta<Id<CurrencyModel>> OnCurrencyRemoved { get; }

    void ReplaceAllCurrencies(IEnumerable<CurrencyValueModel> currencies);

    bool Has(Id<CurrencyModel> id);
    /// <summary>
    /// Ask this before spending, as Delta does not refuse to go below zero.
    /// </summary>
    bool HasAtLeast(Id<CurrencyModel> id, long minimum);
    bool HasAtLeast(CurrencyValueModel c);
    void Delta(Id<CurrencyModel> id, long delta);
    void Delta(CurrencyValueModel c);
    void Set(Id<CurrencyModel> id, long amount);
    void Set(CurrencyValueModel c);
    Option<CurrencyValueModel> TryGet(Id<CurrencyModel> id);
    CurrencyValueModel Get(Id<CurrencyModel> id, long fallbackAmount);
    Option<long> TryGetQuantity(Id<CurrencyModel> id);
    /// <summary>
    /// Gives the fallback only when the currency is absent; a held zero comes back as zero.
    /// </summary>
    long GetQuantity(Id<CurrencyModel> id, long fallbackAmount);
}
