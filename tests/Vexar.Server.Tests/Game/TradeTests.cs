using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Server.Tests;

public sealed class TradeTests : GameTest
{
    [Fact]
    public async Task The_store_minds_the_price_and_the_daily_limit()
    {
        var (ash, moss) = (await Join(), IdOf<StoreBundle>("moss"));
        Assert.True(await IsHighlighted());
        Assert.Equal((200, 400), (await Buy(2), await Buy(1)));
        Assert.False(await IsHighlighted());
        var store = await ash.Ask<StoreDeployment>(
            "POST game/store/0/racks",
            new StoreRacksBody(ash.Id, [new(IdOf<UiCategoryModel>("treasury"), [IdOf<StoreBundle>("relic")])])
        );
        Assert.Equal(
            [("moss", 0), ("relic", -1)],
            store
                .StoreRacks.SelectMany(rack => rack.RackContents)
                .Select(bundle => (bundle.KestrumName, bundle.RemainingDailyPurchaseLimit))
        );

        Wait(TimeSpan.FromDays(1));
        Assert.Equal((400, 200), (await Buy(2), await Buy(1)));
        var character = await ash.Character();
        Assert.Equal((10, 11), (character.Count(Gold), character.Count(Moss)));
        // A game whose answer to a purchase was lost reads the wallet back from here.
        Assert.Equal(Wire.Write(character.Wallet), Wire.Write(await ash.Ask<WalletElement[]>("GET ~/wallet")));

        Task<int> Buy(int quantity) =>
            ash.Status("POST game/store/purchase", new StorePurchaseBody(ash.Id, moss, quantity));

        async Task<bool> IsHighlighted() =>
            (
                await ash.Ask<StoreHasHighlightResult>(
                    "POST game/store/0/highlights",
                    new StoreHighlightsBody(ash.Id, [])
                )
            ).HasHighlight;
    }

    // At one instant the time zones that the game may report span three dates, so a day's limit moved from zone to zone
    // was paid three times over. A new day begins a day after the last began, wherever the player says they are.
    [Fact]
    public async Task A_daily_limit_is_not_paid_again_by_reporting_another_time_zone()
    {
        var (dev, moss) = (await Join("dev", UserRole.Dev), IdOf<StoreBundle>("moss"));
        await dev.Tell("PUT ~/wallet", new CurrencyChangesBody([new(Gold, 1000)]));
        var before = (await dev.Character()).Count(Moss);
        Assert.Equal((200, 400, 400), (await BuyIn(-15 * 60, 2), await BuyIn(0, 1), await BuyIn(15 * 60, 1)));

        // The day begun in the westmost zone ends a day after it began, three hours from now.
        Wait(TimeSpan.FromHours(2));
        Assert.Equal((400, 400), (await BuyIn(15 * 60, 1), await BuyIn(0, 1)));
        Wait(TimeSpan.FromHours(1));
        Assert.Equal((200, 400, 400), (await BuyIn(15 * 60, 2), await BuyIn(-15 * 60, 1), await BuyIn(0, 1)));
        // Two days' limits of two bundles, of two moss each.
        Assert.Equal(2 * 2 * 2, (await dev.Character()).Count(Moss) - before);

        async Task<int> BuyIn(int zone, int quantity)
        {
            await dev.Tell("PUT ~/location", new CharacterLocationBody(12, 1.5f, zone));
            return await dev.Status("POST game/store/purchase", new StorePurchaseBody(dev.Id, moss, quantity));
        }
    }

    [Fact]
    public async Task One_purchase_takes_at_most_fifty_bundles()
    {
        var ash = await Join();
        var pebble = IdOf<StoreBundle>("pebble");
        Assert.Equal(
            (400, 200, 400),
            (
                await ash.Status("POST game/store/purchase", new StorePurchaseBody(ash.Id, pebble, 51)),
                await ash.Status("POST game/store/purchase", new StorePurchaseBody(ash.Id, pebble, 50)),
                await ash.Status("POST game/store/purchase/available", new StorePurchaseBody(ash.Id, pebble, 51))
            )
        );
        Assert.Equal(1 + 50, (await ash.Character()).Count(Knife));
    }

    [Fact]
    public async Task What_exists_once_goes_to_one_player_and_a_common_code_pays_each_once()
    {
        Caller[] rivals = [await Join(), await Join("bea")];

        Assert.Equal(
            1,
            await Winners("POST game/store/purchase", id => new StorePurchaseBody(id, IdOf<StoreBundle>("relic"), 1))
        );
        Assert.Equal(1, await Winners("POST game/promo/claim", id => new PromoClaimBody("ONE", id)));
        Assert.Equal(2, await Winners("POST game/promo/claim", id => new PromoClaimBody(" all", id)));
        Assert.Equal(0, await Winners("POST game/promo/claim", id => new PromoClaimBody("", id)));
        Assert.Equal(230, (await rivals[0].Character()).Count(Gold) + (await rivals[1].Character()).Count(Gold));

        async Task<int> Winners(string route, Func<OId<CharacterModel>, object> body) =>
            (await Task.WhenAll(rivals.Concat(rivals).Select(rival => rival.Status(route, body(rival.Id))))).Count(
                status => status == 200
            );
    }

    [Fact]
    public async Task Wrong_codes_are_held_back_for_the_account_and_the_source_as_wrong_passwords_are()
    {
        var ash = await Join();
        var bea = await Join("bea");
        Task<int> Try(Caller caller, string code) =>
            caller.Status("POST game/promo/claim", new PromoClaimBody(code, caller.Id));

        // Guesses sent at once are each counted before any is looked up; then even the right code waits, so that a
        // guess cannot tell.
        var guesses = await Task.WhenAll(Enumerable.Range(0, 40).Select(guess => Try(ash, $"GUESS{guess}")));
        Assert.Equal((10, 30), (guesses.Count(status => status == 404), guesses.Count(status => status == 429)));
        Assert.Equal(429, await Try(ash, "all"));
        // The place is held back for every account, and the account at every place; another account elsewhere is not.
        Assert.Equal(429, await Try(bea, "all"));
        Assert.Equal(429, await Try(From("127.0.0.3", ash.User), "all"));
        Assert.Equal(200, await Try(From("127.0.0.2", bea.User), "all"));

        // A code that pays is not counted as a wrong one.
        Wait(TimeSpan.FromMinutes(16));
        for (var guess = 0; guess < 9; guess++)
            Assert.Equal(404, await Try(ash, $"AGAIN{guess}"));
        Assert.Equal(200, await Try(ash, "all"));
        Assert.Equal((404, 429), (await Try(ash, "LAST"), await Try(ash, "LAST")));
    }

    [Fact]
    public async Task Crafting_needs_its_table_keeps_the_tool_and_replaces_the_worn_input()
    {
        var ash = await Join();
        var body = new CraftRecipeBody(ash.Id, IdOf<CraftingRecipe>("test_staff"), 1);
        var atAnvil = $"POST game/craft/table/{NumberOf("test_anvil")}";
        Assert.Equal(400, await ash.Status($"POST game/craft/table/{NumberOf("default")}", body));
        Assert.Equal(400, await ash.Status(atAnvil, body with { Quantity = 2 }));

        Assert.Equal([new(Staff, 1)], (await ash.Ask<CraftRecipeResult>(atAnvil, body)).Items);

        var character = await ash.Character();
        Assert.Equal(
            (0, 3, 1, Staff),
            (character.Count(Wand), character.Count(Moss), character.Count(Knife), character.HeldWand())
        );

        // Without the recipe itself, nothing is made, whatever the materials.
        var recipe = new Id<InventoryItem>(typeof(CraftingRecipe).Some(), NumberOf("test_staff"));
        var bea = await Join("bea");
        await bea.Tell("DELETE ~/inventory/items", new InventoryItemsBody([new(recipe, 1)]));
        Assert.Equal(400, await bea.Status(atAnvil, body with { CharacterId = bea.Id }));
        character = await bea.Character();
        Assert.Equal((1, 0), (character.Count(Wand), character.Count(Staff)));
    }
}
