/*
 * Registers developer-only routes that overwrite a player's level, items, clothes, wallet, mail
 * and quests. Map ties each route to a handler and to the names of the document parts it may
 * change; that list must cover whatever the handler alters, since a change is compared and stored
 * by the parts it names. Handlers given to Ask return an object as the answer, while those given
 * to Tell return none.
 */
namespace Vexar.Server;

/// <summary>What the settings screen lets developers do to their own character.</summary>
internal static class CheatEndpoints
{
    private const string Root = CharacterEndpoints.Root;
    private const string Wallet = "character.wallet";

    // What is worn goes with the items that are taken away.
    private static readonly string[] Items = [CharacterEndpoints.Inventory, Wardrobe.Part];

    public static void Map(ApiRoutes api)
    {
        api.Ask($"PUT {Root}/attributes", SetLevel, Access.Developer, ["character.level", "character.xp"]);
        api.Tell($"PUT {Root}/inventory/items", ChangeItems, Access.Developer, Items);
        api.Ask($"PUT {Root}/inventory/initial", ResetInventory, Access.Developer, Items);
        api.Ask($"PUT {Root}/mannequin/initial", ResetMannequin, Access.Developer, [Wardrobe.Part]);
        api.Tell($"PUT {Root}/wallet", SetCurrencies, Access.Developer, [Wallet]);
        api.Ask($"PUT {Root}/wallet/initial", ResetWallet, Access.Developer, [Wallet]);
        api.Tell(
            $"DELETE {Root}/mailbox/mail",
            (_, player) => player.Character.Mailbox.Mail = [],
            Access.Developer,
            ["character.mailbox"]
        );
        api.Tell(
            $"PUT {Root}/questlog/quest",
            (call, player) => player.Quests.Add(call.Body<AddQuestBody>().QuestId, evenIfDone: true),
            Access.Developer,
            QuestLog.PartsOfAdd
        );
        // Though a GET, this claims the quest numbered in the path and so changes the player,
        // which is why it names parts as the writes do.
        api.Ask(
            $"GET {Root}/questlog/{{quest}}/outcome/dev",
            (call, player) => player.Quests.Claim(new(call.Number("quest")), evenIfUndone: true),
            Access.Developer,
            CharacterEndpoints.QuestClaim
        );
        api.Ask($"DELETE {Root}/questlog/quests", ResetQuests, Access.Developer, QuestLog.PartsOfAdd);
    }

    private static object SetLevel(ApiCall call, Player player)
    {
        var state = call.Body<CharacterLevelXpState>();
        Refusal.UnlessWithin(state.Level, 1, player.Content.Only<LevelTable>().MaxLevel, "level");
        // Level and experience are both checked before either is assigned, and neither is worked
        // out from the other.
        Refusal.UnlessWithin(state.Xp, 0, Belongings.MaxAmount, "experience");
        (player.Character.Level, player.Character.Xp) = state;
        return state;
    }

    private static void ChangeItems(ApiCall call, Player player)
    {
        foreach (var (item, delta) in call.Body<InventoryItemsBody>().Items)
        {
            // The quantity is a difference, so a negative one takes items away: -3 removes three,
            // where the wallet route would refuse it.
            Refusal.UnlessWithin(delta, -Belongings.MaxAmount, Belongings.MaxAmount, "quantity");
            player.Belongings.Add(item, delta);
        }
        // Runs once after the last difference is applied, because any of them may have removed
        // something that is worn.
        player.Wardrobe.ReplaceLost([]);
    }

    private static void SetCurrencies(ApiCall call, Player player)
    {
        foreach (var (currency, amount) in call.Body<CurrencyChangesBody>().CurrencyChanges)
        {
            // Despite the body's name, this is the new balance and not a difference: 500 means 500
            // whatever was held before, hence the lower bound of 0.
            Refusal.UnlessWithin(amount, 0, Belongings.MaxAmount, "amount");
            player.Belongings.Set(currency, amount);
        }
    }

    private static object ResetInventory(ApiCall call, Player player)
    {
        player.Belongings.ResetItems();
        player.Wardrobe.ReplaceLost([]);
        return player.Character.Inventory;
    }

    private static object ResetMannequin(ApiCall call, Player player)
    {
        player.Wardrobe.Reset();
        return player.Character.Mannequin;
    }

    private static object ResetWallet(ApiCall call, Player player)
    {
        player.Belongings.ResetWallet();
        // Select is lazy, so the wallet's lines are read when the answer is enumerated, not here.
        return player.Character.Wallet.Select(line => new CurrencyValueModel(line.ItemId, line.Quantity));
    }

    private static object ResetQuests(ApiCall call, Player player)
    {
        player.Quests.Reset();
        return player.Character.QuestLog;
    }
}
