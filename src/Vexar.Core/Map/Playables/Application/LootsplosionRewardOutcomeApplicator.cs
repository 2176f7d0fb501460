/*
 * Shows a reward's items without granting them. A quest reward gets a celebration on the screen;
 * others become one flight request per visible stack, from the source to the player. The handle's
 * UI and 3D feedback flags switch these off separately, and the request is answered in either
 * case.
 */
namespace Vexar.Core.Map;

/// <summary>Flies a reward's items from where they came from to the player, or celebrates a quest's on the screen.</summary>
public sealed class LootsplosionRewardOutcomeApplicator(
    IContentRepo contentRepo,
    ILootsplosionFactory lootsplosionFactory
) : OutcomeApplicator<RewardOutcomeModel>
{
    protected override void ApplyOutcome(RewardOutcomeModel outcome, OutcomeApplicationHandle handle, Request r)
    {
        var items = outcome.Reward.Items;
        if (handle.IsFromQuest)
        {
            if (handle.ShowUiFeedback)
                lootsplosionFactory.UiLootCelebration(items, 1);
            r.Respond();
            return;
        }

        // The source end is a snapshot, so the flight keeps its starting place if the source moves
        // or goes.
        var to = new WrapTref(handle.PlayerTref, new Vector3(0, 1, 0), default(Option<Quaternion>));
        var from = handle.SourceTref.GetStaticSnapshot();
        // Spreading into a list runs the iterator here, so unresolved items are logged at this
        // point. The list can still be empty, as hidden items are dropped after the length check.
        if (handle.Show3dFeedback && items.Length > 0)
            lootsplosionFactory.RequestDrops([
                .. YankItemsIn3d(items, new(from, to, Height: 5, RandomVarianceMult: 1, DoSpin: true)),
            ]);

        // The flights play on their own; nothing waits for them.
        r.Respond();
    }

    private IEnumerable<EncounterLootRequest> YankItemsIn3d(ItemAndQuantity[] items, LootYankMotion motion)
    {
        foreach (var stack in items)
        {
            if (!contentRepo.TryGetOut(stack.InventoryItemId, out var item))
            {
                Log.Error(
                    $"{nameof(LootsplosionRewardOutcomeApplicator)}::YankItemsIn3d could not resolve item @ '{stack.InventoryItemId}'"
                );
                continue;
            }
            if (item.HideItemInUi)
                continue;

            // A stack stays one request: five of an item give a single entry with quantity 5.
            yield return new(
                motion,
                Timing.DefaultLootYankTiming,
                item.AnatomyId.As<InventoryItemAnatomy>(),
                ScalingSpace.World,
                FxSpace.World,
                Layers.Fx,
                stack.InventoryItemId.Some(),
                contentRepo.Get(item.FrameId, ItemFrame.Default),
                playDefaultAudioAndFx: true,
                quantity: stack.Quantity,
                scale: 1
            );
        }
    }
}
