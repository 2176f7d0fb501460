/*
 * Changes the inventory and wallet of the character it is given and keeps no amounts of its own,
 * so two values made over one character see each other's changes. Adding and taking are one
 * operation with a signed delta: the held amount is counted, the sum is refused if negative or
 * capped at MaxAmount, and only then written. Rewards and resets go through the same Add methods,
 * so these limits hold for them too.
 */
namespace Vexar.Server;

/// <summary>A character's items and money. Taking more than it has is refused.</summary>
internal readonly struct Belongings(CharacterModel character, ServerContent content)
{
    /// <summary>The game counts in 32 bits, and adds to what it is told.</summary>
    public const int MaxAmount = 1_000_000_000;

    /// <summary>The parts of the player's document that adding or taking items and money may change.</summary>
    public static readonly string[] Parts = ["character.wallet", "character.inventory"];

    /// <summary>Those that receiving a reward may change, which its experience may raise a level.</summary>
    public static readonly string[] PartsOfReward = [.. Parts, "character.level", "character.xp"];

    public IEnumerable<InventoryCollectionElement> Items =>
        character.Inventory.InventoryCollections.SelectMany(kind => kind.Items);

    /// <summary>
    /// An item with no line counts as zero, which lets Add treat a first gain like any other.
    /// </summary>
    public long Count(Id<InventoryItem> item) => Items.FirstOrDefault(line => line.ItemId == item)?.Quantity ?? 0;

    public long Count(Id<CurrencyModel> currency) =>
        character.Wallet.FirstOrDefault(line => line.ItemId == currency)?.Quantity ?? 0;

    public void Add(Id<InventoryItem> item, long delta)
    {
        var inventory = character.Inventory;
        if (
            content.Find(item) is null
            || !Enum.TryParse(JsonTypeNames.Of(item.Type.Val), out InventoryCollectionType type)
        )
            throw Refusal.Invalid("There is no such item.", InvalidInventoryItemId);
        // The sum is made in 64 bits before the cap: holding 999,999,990 and adding 20 gives
        // 1,000,000,000, and the other 10 are lost. Holding 3 and adding -5 gives -2, which is
        // refused before anything is changed.
        var count = Math.Min(Count(item) + delta, MaxAmount);
        if (count < 0)
            throw Refusal.Invalid("You do not have enough of that item.", InsufficientInventoryItemQuantity);

        // Single throws unless exactly one collection has this type, which ResetItems sets up.
        var collection = inventory.InventoryCollections.Single(kind => kind.Type == type);
        if (collection.Items.FirstOrDefault(line => line.ItemId == item) is { } held)
            held.Quantity = count;
        else
            collection.Items = [.. collection.Items, new() { ItemId = item, Quantity = count }];
        // A line that fell to zero is dropped, but the item stays in KnownItems once it has been
        // held.
        collection.Items = [.. collection.Items.Where(line => line.Quantity > 0)];
        if (count > 0)
            inventory.KnownItems = [.. inventory.KnownItems.Union([item])];
    }

    public void Add(Id<CurrencyModel> currency, long delta)
    {
        if (delta != 0)
            Set(currency, Count(currency) + delta);
    }

    /// <summary>
    /// Replaces the amount instead of adding to it, and makes the wallet line if the currency has
    /// none.
    /// </summary>
    public void Set(Id<CurrencyModel> currency, long amount)
    {
        content.Get(currency);
        if (amount < 0)
            throw Refusal.Invalid("You cannot afford that.", InsufficientFunds);
        if (!character.Wallet.Any(line => line.ItemId == currency))
            character.Wallet = [.. character.Wallet, new() { ItemId = currency }];
        character.Wallet.Single(line => line.ItemId == currency).Quantity = Math.Min(amount, MaxAmount);
    }

    public void Receive(PlayableReward reward)
    {
        foreach (var stack in reward.Items)
            Add(stack.InventoryItemId, stack.Quantity);
        foreach (var amount in reward.Currencies)
            Add(amount.CurrencyId, amount.Value);
        (character.Level, character.Xp) = content
            .Only<LevelTable>()
            .AddXp(new(character.Level, character.Xp), reward.Xp);
    }

    public void ResetItems()
    {
        character.Inventory.KnownItems = [];
        // Each type needs its collection before the first Add below, which looks it up.
        character.Inventory.InventoryCollections =
        [
            .. Enum.GetValues<InventoryCollectionType>().Select(type => new InventoryCollection { Type = type }),
        ];
        foreach (var stack in content.Initial.InitialInventoryItems ?? [])
            Add(stack.InventoryItemId, stack.Quantity);
    }

    public void ResetWallet()
    {
        // Unlike items, currencies keep a line even at zero.
        character.Wallet =
        [
            .. content.All<CurrencyModel>().Select(currency => new WalletElement { ItemId = currency.Id }),
        ];
        foreach (var amount in content.Initial.InitialWallet ?? [])
            Add(amount.CurrencyId, amount.Value);
    }
}
