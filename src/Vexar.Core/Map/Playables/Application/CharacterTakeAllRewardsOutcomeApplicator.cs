/*
 * Credits a reward to the handle's character and reports it. Wallet and experience are changed
 * first and the item list is recorded under its source; the later loops announce currencies, then
 * grant and announce items one stack at a time. Bad entries there are logged and skipped without
 * stopping the rest. Notices depend on the handle's feedback flag, while granting does not. The
 * request is answered at the end, without waiting for the player to tap a notice.
 */
namespace Vexar.Core.Map;

/// <summary>
/// Gives a reward's currencies, experience and items to the character, and tells the player what came. Tapping the
/// news of an item opens it for a closer look.
/// </summary>
public sealed class CharacterTakeAllRewardsOutcomeApplicator(
    IContentRepo contentRepo,
    ILocRepo locRepo,
    IVexarNotifications notifications,
    IInspectItemUi inspectItemUi
) : OutcomeApplicator<RewardOutcomeModel>
{
    private const string Owner = nameof(CharacterTakeAllRewardsOutcomeApplicator);

    protected override void ApplyOutcome(RewardOutcomeModel outcome, OutcomeApplicationHandle handle, Request r)
    {
        var (reward, character) = (outcome.Reward, handle.Character);
        // This is where currencies are paid. The loop over reward.Currencies further down only
        // checks and announces them, so a wallet change added there would pay twice.
        foreach (var currency in reward.GetAllCurrencies())
            character.Wallet.Delta(currency);
        character.Stats.AddXp(reward.Xp);

        var items = reward.Items;
        // The first matching source wins, so a handle marked both harvest and quest is recorded as
        // harvest. The whole list is recorded here, before the checks on single stacks.
        if (handle.IsFromHarvest)
            character.Records.Handle_GetHarvest(items);
        else if (handle.IsFromBaddy)
            character.Records.Handle_GetLootFromBaddy(items);
        else if (handle.IsFromQuest)
            character.Records.Handle_GetQuest(items);
        else
        {
            Log.Info($"{Owner} encountered unknown source");
            character.Records.Handle_GetFromUnknownSource(items);
        }

        if (handle.ShowUiFeedback && reward.Xp >= 1)
            Notify(locRepo.GetAsEngineKey("notification/xp_gain", [reward.Xp]), HexStyle.NotificationDefault);

        foreach (var currency in reward.Currencies)
        {
            if (currency.Value <= 0)
                Error($"encountered outcome currency reward @ '{currency.CurrencyId}' with 0 value ");
            else if (!contentRepo.TryGetOut(currency.CurrencyId, out var model))
                Error($"could not find currency @ '{currency.CurrencyId}' ");
            else if (handle.ShowUiFeedback)
                Notify(
                    locRepo.GetAsEngineKey(
                        "notification/reward_currency",
                        [locRepo.Get(model.CurrencyName, []), currency.Value]
                    ),
                    HexStyle.NotificationDefault
                );
        }

        foreach (var stack in items)
        {
            // Only a stack with a positive quantity and known content gets past these checks to
            // the inventory.
            if (stack.Quantity == 0)
                Error($"encountered outcome item reward @ '{stack.InventoryItemId}' with 0 quantity ");
            else if (stack.Quantity < 0)
                Error(
                    $"encountered outcome item reward @ '{stack.InventoryItemId}' with ({stack.Quantity}) <0 quantity "
                );
            else if (!contentRepo.TryGetOut(stack.InventoryItemId, out var item))
                Error($"could not find item @ '{stack.InventoryItemId}' ");
            else
            {
                // Has to be read before the delta, which may make the item known; the inspect view
                // could then no longer tell that it was new.
                var wasUnknown = character.Inventory.IsUnknown(stack.InventoryItemId);
                character.Inventory.Delta(stack.InventoryItemId, stack.Quantity);
                // A hidden item is still granted, only not announced.
                if (handle.ShowUiFeedback && !item.HideItemInUi)
                {
                    var title = locRepo.Get(item.Localization.Title, []);
                    var frame = contentRepo.TryGet(item.FrameId).ValOr(ItemFrame.Default);
                    Notify(
                        stack.Quantity == 1
                            ? locRepo.GetAsEngineKey("notification/reward_item_one", [title])
                            : locRepo.GetAsEngineKey("notification/reward_item_multiple", [title, stack.Quantity]),
                        frame.Style,
                        Inspect(character, item, wasUnknown)
                    );
                }
            }
        }
        r.Respond();

        void Error(string message) => Log.Error($"{Owner} {message}@ handle '{handle}'");
    }

    private void Notify(string text, HexStyle style, Action? onSelected = null) =>
        notifications.Do(new VexarTextNotification(text, style, Timing.AppNotificationTime.Some(), onSelected));

    /// <summary>
    /// The returned action runs on a later tap, so it keeps wasUnknown as it was at the grant.
    /// </summary>
    private Action Inspect(ICharacter character, InventoryItem item, bool wasUnknown) =>
        () =>
            inspectItemUi.Do(
                inspectItemUi.GetContext_NewItem(character.Some(), character.Some(), item, wasUnknown),
                InspectItemSettings.DismissableWithCastBlock,
                InspectItemStyle.Default,
                []
            );
}
