/*
 * Carries the gains of a fight through a chain of With calls. WithMultiplier builds a new value
 * with scaled gains, while WithRecordChange writes into the dictionary that the value already
 * holds. A scaled value keeps that same dictionary, so a record change made through one shows in
 * the other. Values must come from a constructor, since a default one has null collections.
 */
namespace Vexar.Core.Encounter;

/// <summary>
/// What the player has earned in a fight, beside what they began it with. Copies share the collections.
/// </summary>
public readonly record struct RewardAwarenessStatValue
{
    public RewardAwarenessStatValue(long initialXp, IEnumerable<CurrencyValueModel> initialCurrencies)
        : this(initialXp, initialCurrencies, 0, [], [], []) { }

    public RewardAwarenessStatValue(
        long initialXp,
        IEnumerable<CurrencyValueModel> initialWallet,
        long xpGained,
        IEnumerable<CurrencyValueModel> currencyGained,
        List<ItemAndQuantity> items,
        Dictionary<RecordKey, RecordKeyChange> recordChanges
    )
    {
        InitialXp = initialXp;
        // The wallet and the gained currencies are copied into new lists, but Items and
        // RecordChanges are kept as passed, so the caller still shares them.
        InitialWallet = [.. initialWallet];
        XpGained = xpGained;
        CurrencyGained = [.. currencyGained];
        Items = items;
        RecordChanges = recordChanges;
    }

    public List<ItemAndQuantity> Items { get; init; }
    public Dictionary<RecordKey, RecordKeyChange> RecordChanges { get; init; }
    public long InitialXp { get; init; }
    public List<CurrencyValueModel> InitialWallet { get; init; }
    public long XpGained { get; init; }
    public List<CurrencyValueModel> CurrencyGained { get; init; }

    /// <summary>
    /// Starting amounts and record changes are not scaled. Halves round to the even number: 5 xp at
    /// 0.5 gives 2. An item whose quantity rounds to 0 stays in the list.
    /// </summary>
    public RewardAwarenessStatValue WithMultiplier(float multi) =>
        new(
            InitialXp,
            InitialWallet,
            (long)MathF.Round(XpGained * multi),
            CurrencyGained.Select(currency => currency.GetMultWithQuantity(multi)),
            Items.ConvertAll(item => item with { Quantity = (int)MathF.Round(item.Quantity * multi) }),
            RecordChanges
        );

    /// <summary>Adds the change to the shared dictionary, so the result equals this value.</summary>
    public RewardAwarenessStatValue WithRecordChange(RecordKeyChange r)
    {
        // A second change to a key is added to the earlier one rather than replacing it.
        RecordChanges[r.Key] = RecordChanges.TryGetValue(r.Key, out var earlier) ? earlier + r : r;
        return this;
    }

    public RewardAwarenessStatValue WithRecordChanges(IEnumerable<RecordKeyChange> changes) =>
        changes.Aggregate(this, (reward, change) => reward.WithRecordChange(change));

    /// <summary>
    /// Leaves out the starting amounts and the record changes.
    /// </summary>
    public override string ToString()
    {
        List<string> parts = [];
        if (XpGained != 0)
            parts.Add($"xp: +{XpGained}");
        parts.AddRange(CurrencyGained.Select(currency => $"+{currency.Value} {currency.CurrencyId}"));
        if (Items.Count > 0)
            parts.Add($"items: {Items.ToGroceryList()}");
        return parts.ToGroceryList();
    }
}
