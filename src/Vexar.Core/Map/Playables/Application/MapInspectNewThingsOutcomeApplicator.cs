/*
 * Sorts an outcome by kind, turns its items or buffs into a queue and walks that queue, opening a
 * pop-up for each entry that the character does not know and that the UI may show. The callback
 * given to a pop-up calls the same walk again with the same queue, so the walk is spread over
 * several calls and the queue alone keeps its place. The request is answered once the queue has
 * run dry, or at once when there is nothing to walk. The calling chain counts those answers, so
 * each path through here must end in one.
 */
namespace Vexar.Core.Map;

/// <summary>Shows, one pop-up after another, every item or buff of an outcome that the character has never had.</summary>
public sealed class MapInspectNewThingsOutcomeApplicator(IInspectItemUi inspectItemUi, IContentRepo contentRepo)
    : ICanApplyOutcome
{
    private const string Owner = nameof(MapInspectNewThingsOutcomeApplicator);

    /// <summary>
    /// The chain asks this first and answers by itself for outcomes refused here, so a new kind
    /// needs a pattern here as well as a case in ApplyOutcome.
    /// </summary>
    public bool CanApplyOutcome(IOutcome outcome) => outcome is RewardOutcomeModel or BuffOutcomeModel;

    public void ApplyOutcome(IOutcome outcome, OutcomeApplicationHandle handle, Request request)
    {
        switch (outcome)
        {
            case RewardOutcomeModel reward:
                ApplyOutcome_RewardOutcomeModel(reward, handle, request);
                break;
            case BuffOutcomeModel buffs:
                ApplyOutcome_BuffOutcomeModel(buffs, handle, request);
                break;
            default:
                Log.Error($"{Owner}::ApplyOutcome could not handle {outcome.GetType().Name} '{outcome}'");
                // Answered although nothing was shown, or the chain's count for this outcome would
                // never end and the bundle would hang.
                request.Respond();
                break;
        }
    }

    private void ApplyOutcome_RewardOutcomeModel(
        RewardOutcomeModel reward,
        OutcomeApplicationHandle handle,
        Request request
    )
    {
        if (reward.Reward.Items.Length == 0)
        {
            Log.Info($"{Owner}::ApplyOutcome_RewardOutcomeModel no items, skipping");
            request.Respond();
            return;
        }
        Log.Info($"{Owner}::ApplyOutcome_RewardOutcomeModel items: '{reward.Reward.Items.ToGroceryList()}'");
        // An id that the content repo lacks yields nothing and drops out. Quantities play no part:
        // a stack of five gives one entry, so at most one pop-up.
        var items = reward.Reward.Items.SelectMany(stack => contentRepo.TryGet(stack.InventoryItemId).ToEnumerable());
        InspectNewItems(new(items), handle.Character, request);
    }

    private void ApplyOutcome_BuffOutcomeModel(BuffOutcomeModel buffs, OutcomeApplicationHandle handle, Request request)
    {
        if (buffs.BuffSessionsAdded.Length == 0)
        {
            Log.Info($"{Owner}::ApplyOutcome_BuffOutcomeModel no buffs, skipping");
            request.Respond();
            return;
        }
        Log.Info($"{Owner}::ApplyOutcome_BuffOutcomeModel buffs: '{buffs.BuffSessionsAdded.ToGroceryList()}'");
        InspectNewBuffs(new(buffs.BuffSessionsAdded), handle.Character, request);
    }

    // Whether an item is new is asked as it comes up, since an earlier one may have brought it already.
    private void InspectNewItems(Queue<InventoryItem> queue, ICharacter character, Request request)
    {
        // Known and hidden items are passed over within the same call; the first new one ends the
        // call. With a known A and new B and C, the first call skips A and shows B, the second
        // shows C, and the third finds the queue empty and answers.
        while (queue.TryDequeue(out var item))
        {
            if (!character.Inventory.IsUnknown(item.IdAsInventoryItem))
                Log.Info($"{Owner}::InspectNewItems item '{item.KestrumName}' is known");
            else if (item.HideItemInUi)
                Log.Info($"{Owner}::InspectNewItems item '{item.KestrumName}' is hidden in ui, skipping");
            else
            {
                Log.Info($"{Owner}::InspectNewItems {item.KestrumName} is a new item");
                inspectItemUi.Do(
                    inspectItemUi.GetContext_NewItem(character.Some(), character.Some(), item, wasUnknownItem: true),
                    InspectItemSettings.DismissableWithCastBlock,
                    InspectItemStyle.Default,
                    () => InspectNewItems(queue, character, request),
                    [ItemAction.Equip],
                    []
                );
                return;
            }
        }
        request.Respond();
    }

    /// <summary>
    /// Walks like InspectNewItems, but the queue holds sessions, so the buff itself is looked up
    /// only once its id proves unknown to the character; one without content is dropped with no log
    /// line. No action is offered, where an item can be equipped.
    /// </summary>
    private void InspectNewBuffs(Queue<BuffSession> queue, ICharacter character, Request request)
    {
        while (queue.TryDequeue(out var session))
        {
            if (!character.Buffs.IsUnknown(session.BuffId))
                Log.Info($"{Owner}::InspectNewBuffs buff '{session.BuffId}' is known");
            else if (!contentRepo.TryGetOut(session.BuffId, out var buff))
                continue;
            else if (buff.HideItemInUi)
                Log.Info($"{Owner}::InspectNewBuffs buff '{buff.KestrumName}' is hidden in ui, skipping");
            else
            {
                Log.Info(
                    $"{Owner}::InspectNewBuffs new buff: '{session}', all known buffs:\n'{character.Buffs.AllKnownBuffs.ToGroceryList()}'"
                );
                inspectItemUi.Do(
                    inspectItemUi.GetContext_NewItem(character.Some(), character.Some(), buff, wasUnknownItem: true),
                    InspectItemSettings.DismissableWithCastBlock,
                    InspectItemStyle.Default,
                    () => InspectNewBuffs(queue, character, request),
                    [],
                    []
                );
                return;
            }
        }
        request.Respond();
    }
}
