namespace Vexar.Server;

/// <summary>The store, crafting and promo codes.</summary>
internal sealed class TradeEndpoints(Store store, SharedStock stock, TimeProvider clock)
{
    // A player types a code or two from a card or a post; wrong codes are held back as wrong passwords are, for the
    // account and for the source that sends them, so that codes cannot be found by trying them.
    private readonly Tries _wrongCodesForAccount = new(clock, most: 10, TimeSpan.FromMinutes(15));
    private readonly Tries _wrongCodesFromSource = new(clock, most: 10, TimeSpan.FromMinutes(15));

    public void Map(ApiRoutes api)
    {
        api.Tell(
            $"POST {GameApi.Store}/purchase",
            Purchase,
            // The count of a bundle that all players share is written in the same save, beside the document.
            changes: ["purchases", .. Belongings.Parts, .. QuestLog.PartsOfCount]
        );
        api.Ask($"POST {GameApi.Store}/purchase/available", CanPurchase, changes: []);
        api.Ask($"POST {GameApi.Store}/{{store}}/racks", Racks, changes: []);
        api.Ask($"POST {GameApi.Store}/{{store}}/highlights", Highlights, changes: []);
        api.Ask($"POST {GameApi.Store}/{{character_id}}/filter", Filter, changes: []);
        api.Ask(
            $"POST {GameApi.CraftAtTable}/{{table}}",
            Craft,
            changes: [.. Belongings.Parts, Wardrobe.Part, .. QuestLog.PartsOfCount]
        );
        api.Ask($"POST {GameApi.PromoClaim}", ClaimPromo, changes: ["promos_claimed", .. Outcomes.Parts]);
    }

    private void Purchase(ApiCall call, Player player)
    {
        var body = call.Body<StorePurchaseBody>();
        call.Account.MustOwn(body.CharacterId);
        store.Sell(player, player.Content.Get(body.StoreBundleId), body.Quantity);
    }

    private StorePurchaseAvailableResponse CanPurchase(ApiCall call, Player player)
    {
        var body = call.Body<StorePurchaseBody>();
        call.Account.MustOwn(body.CharacterId);
        Refusal.UnlessWithin(body.Quantity, 1, Store.MaxBundlesAtOnce, "quantity");
        var bundle = player.Content.Get(body.StoreBundleId);
        var isAffordable = player.Belongings.Count(bundle.Price.CurrencyId) >= bundle.Price.Value * body.Quantity;
        return new(isAffordable && store.Objection(player, bundle, body.Quantity) is null);
    }

    private StoreDeployment Racks(ApiCall call, Player player)
    {
        var body = call.Body<StoreRacksBody>();
        call.Account.MustOwn(body.CharacterId);
        if (body.Racks.Any(rack => rack.InjectedBundles is null))
            throw Refusal.Invalid("A rack lacks its bundles.");
        return store.Stock(player, new(call.Number("store")), body.Racks);
    }

    private StoreHasHighlightResult Highlights(ApiCall call, Player player)
    {
        var body = call.Body<StoreHighlightsBody>();
        call.Account.MustOwn(body.CharacterId);
        var id = player.Content.Get(new Id<StoreDeployment>(call.Number("store"))).Id;
        var shelved = player
            .Content.All<StoreRackSchema>()
            .Where(rack => rack.StoreId == id)
            .SelectMany(rack => rack.Bundles);
        return new(OnSale(player, shelved.Concat(body.BundleIds)).Any(bundle => bundle.HighlightInStore));
    }

    private StoreBundle[] Filter(ApiCall call, Player player) =>
        [.. OnSale(player, call.Body<StoreFilterBody>().BundleIds).Select(bundle => store.Offer(player, bundle))];

    private IEnumerable<StoreBundle> OnSale(Player player, IEnumerable<Id<StoreBundle>> ids) =>
        ids.Distinct().Select(player.Content.Get).Where(bundle => store.Objection(player, bundle, 1) is null);

    private static CraftRecipeResult Craft(ApiCall call, Player player)
    {
        var body = call.Body<CraftRecipeBody>();
        call.Account.MustOwn(body.CharacterId);
        Refusal.UnlessWithin(body.Quantity, 1, Store.MaxQuantity, "quantity");
        var recipe = player.Content.Get(body.RecipeId);
        // A recipe is an item of its own: only one that the character has can be followed.
        if (player.Belongings.Count(Id<InventoryItem>.CastFrom(recipe.Id)) == 0)
            throw Refusal.Invalid("You do not know that recipe.", MissingInventoryItem);
        var table = player.Content.Get(new Id<CraftingTable>(call.Number("table")));
        if (recipe.RequiresCraftingTable && recipe.CraftingTableId != table.Id)
            throw Refusal.Invalid("That cannot be made at this table.", WrongCraftingTable);

        foreach (var input in recipe.Input)
        {
            // A tool is kept, so one serves for any number of crafts.
            var needed = (long)input.Quantity * (input.IsConsumedOnCraft ? body.Quantity : 1);
            if (player.Belongings.Count(input.InventoryItemId) < needed)
                throw Refusal.Invalid("You lack the materials for that.", MissingCraftingMaterials);
            if (input.IsConsumedOnCraft)
                player.Belongings.Add(input.InventoryItemId, -needed);
        }
        foreach (var output in recipe.Output)
            player.Belongings.Add(output.InventoryItemId, (long)output.Quantity * body.Quantity);
        player.Wardrobe.ReplaceLost(recipe.Output.Select(output => output.InventoryItemId));
        player.Quests.Count([player.Content.Only<ContentKeywordManifest>().VerbCraftRecipe], recipe.Keywords);

        // The yield of one craft: the game multiplies it.
        return new() { Items = recipe.Output };
    }

    private OutcomeBundle ClaimPromo(ApiCall call, Player player)
    {
        var body = call.Body<PromoClaimBody>();
        call.Account.MustOwn(body.CharacterId);
        // Counted as wrong before it is looked up, so that codes sent at once are each held to the bound, and given
        // back once it pays.
        var (account, source) = ($"{call.Account.Id}", Places.SourceOf(call.Http.Connection.RemoteIpAddress));
        var forAccount = _wrongCodesForAccount.Hold(account);
        DateTimeOffset fromSource;
        try
        {
            fromSource = _wrongCodesFromSource.Hold(source);
        }
        catch (Refusal)
        {
            _wrongCodesForAccount.Forgive(account, forAccount);
            throw;
        }
        var paid = Claim(player, body);
        _wrongCodesForAccount.Forgive(account, forAccount);
        _wrongCodesFromSource.Forgive(source, fromSource);
        return paid;
    }

    private OutcomeBundle Claim(Player player, PromoClaimBody body)
    {
        var entry = player
            .Content.All<PromoCodeSchema>()
            .FirstOrDefault(entry => entry.Code.Equals(body.ClaimCode.Trim(), StringComparison.OrdinalIgnoreCase));

        // The game tells the player that the code is invalid on a 404 only.
        var invalid = Refusal.NoSuch("code, or it has been used");
        if (entry is not { Promo.IsCurrentlyClaimable: true } || !player.Save.PromosClaimed.Add(entry.Id.Value))
            throw invalid;
        if (entry.Promo.KillClaimStrOnUse)
            stock.Take(player, $"promo {entry.Id.Value}", 1, 1, invalid);
        return Outcomes.Grant(player, entry.Promo.Outcome.Value);
    }
}
