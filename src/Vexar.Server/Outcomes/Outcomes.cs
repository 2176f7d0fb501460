namespace Vexar.Server;

/// <summary>Turns blueprints into outcomes. Resolving one is granting it: the game only mirrors what it is told.</summary>
internal static class Outcomes
{
    /// <summary>
    /// The parts of the player's document that granting outcomes may change, whatever their blueprints; the dice that
    /// loot is rolled with name their own part as they are picked up.
    /// </summary>
    public static readonly string[] Parts =
    [
        .. Belongings.PartsOfReward,
        Wardrobe.Part,
        Buffs.Part,
        .. QuestLog.PartsOfAdd,
        .. Messages.Parts,
        "linked_playables",
    ];

    /// <summary>Grants a bundle that uses something up, so a cost that is not covered refuses the whole request.</summary>
    public static OutcomeBundle Grant(Player player, int id) =>
        TryGrant(player, [id], new()) is { OutcomeFailure: NoOutcomeFailure } bundle
            ? bundle
            : throw Refusal.Invalid("You cannot afford that.", InsufficientFunds);

    /// <summary>Grants several bundles as one, or nothing if their costs are not covered.</summary>
    public static OutcomeBundle TryGrant(Player player, int[] ids, LootLuck luck)
    {
        var blueprints = ids.SelectMany(id => player.Content.Get(new Id<OutcomeBlueprintBundleSchema>(id)).Blueprints)
            .ToList();
        if (!CanPay(player.Belongings, [.. blueprints.OfType<CostOutcomeBlueprint>().Select(cost => cost.OutcomeCost)]))
            return new() { OutcomeFailure = new OutOfRewardsOutcomeFailure() };

        // The game can go on to one playable only.
        var link = blueprints.Find(blueprint => blueprint is LinkedPlayableOutcomeBlueprint);
        blueprints.RemoveAll(blueprint => blueprint is LinkedPlayableOutcomeBlueprint);
        if (link is not null)
            blueprints.Add(link);
        return new([.. blueprints.Select(blueprint => Resolve(player, blueprint, luck)).OfType<IOutcome>()])
        {
            BlueprintId = new(ids[0], JsonTypeNames.Of(typeof(OutcomeBlueprintBundleSchema))),
        };
    }

    private static bool CanPay(Belongings belongings, CostOutcomeModel[] costs) =>
        costs
            .SelectMany(cost => cost.CurrencyCost)
            .GroupBy(amount => amount.CurrencyId, amount => amount.Value)
            .All(due => belongings.Count(due.Key) >= due.Sum())
        && costs
            .SelectMany(cost => cost.ItemCost)
            .GroupBy(stack => stack.InventoryItemId, stack => stack.Quantity)
            .All(due => belongings.Count(due.Key) >= due.Sum());

    /// <summary>Null when the character has the quest or contact already.</summary>
    private static IOutcome? Resolve(Player player, OutcomeBlueprint blueprint, LootLuck luck)
    {
        switch (blueprint)
        {
            case RewardOutcomeBlueprint loot:
                var reward = luck.Roll(player.Content.Get(loot.LootTable), player);
                player.Belongings.Receive(reward);
                return new RewardOutcomeModel { Reward = reward };
            case CostOutcomeBlueprint { OutcomeCost: var cost }:
                cost.CurrencyCost.ForEach(amount => player.Belongings.Add(amount.CurrencyId, -amount.Value));
                cost.ItemCost.ForEach(stack => player.Belongings.Add(stack.InventoryItemId, -stack.Quantity));
                player.Wardrobe.ReplaceLost([]);
                return cost;
            case BuffsOutcomeBlueprint buffs:
                return new BuffOutcomeModel
                {
                    BuffSessionsAdded = [.. buffs.Buffs.Select(id => Buffs.Add(player, id))],
                };
            case LinkedQuestOutcomeBlueprint { LinkedQuestId: var quest }:
                return player.Quests.Add(quest) ? new LinkedQuestOutcomeModel { Quest = quest } : null;
            case AddZedozContactOutcomeBlueprint { Contact: var contact }:
                return Messages.AddContact(player, contact) ? new AddZedozContactOutcome { Contact = contact } : null;
            case AddZedozMessageOutcomeBlueprint note:
                Messages.Add(player, note.Contact, note.Message);
                return new AddZedozMessageOutcome { Contact = note.Contact, Message = note.Message };

            // The game follows each of these up with a call of its own.
            case RecordOutcomeBlueprint record:
                return new RecordOutcomeModel { Change = record.Change };
            case ClaimQuestOutcomeBlueprint claim:
                return new ClaimQuestOutcomeModel { QuestId = claim.QuestId };
            case LinkedPlayableOutcomeBlueprint link:
                player.Save.LinkedPlayables[link.LinkedPlayableId.Value] =
                    player.Save.LinkedPlayables.GetValueOrDefault(link.LinkedPlayableId.Value) + 1;
                return new LinkedPlayableOutcomeModel { LinkedPlayableId = link.LinkedPlayableId };
            default:
                throw new NotSupportedException($"There is no rule for {blueprint.GetType().Name}.");
        }
    }
}
