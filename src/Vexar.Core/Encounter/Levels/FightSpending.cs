namespace Vexar.Core.Encounter;

/// <summary>
/// Tells the server what the player's draughts and snacks a fight has used up, as they are used: what a fight spends
/// stays spent even when the game is closed before the fight's end. The server hears the fight's running counts, so a
/// count told twice, or again after a call that was lost, takes nothing more.
/// </summary>
public sealed class FightSpending
{
    private readonly IPlayableApi _api;
    private readonly OId<PlayableSessionModel> _session;
    private readonly CancelToken _watch;
    private ItemAndQuantity[] _counts = [];
    private ItemAndQuantity[] _taken = [];
    private ItemAndQuantity[] _applied = [];
    private ICharacterInventory? _inventory;
    private bool _isTelling;
    private bool _isBehind;

    public FightSpending(IPawnChassis player, OId<PlayableSessionModel> session, IPlayableApi api)
    {
        (_api, _session) = (api, session);
        _watch = player.Stats.GetChangeEvent(PlayerStat.ConsumableAwareness).Subscribe(change => Tell(change.New));
    }

    /// <summary>
    /// The fight is over: tells its last counts, and takes from the device's inventory what the server has taken, now
    /// and as later answers come. Only the first call counts.
    /// </summary>
    public void Finish(ConsumableAwarenessStatValue consumed, ICharacterInventory inventory)
    {
        if (_inventory is not null)
            return;
        _watch.Cancel();
        _inventory = inventory;
        Tell(consumed);
        Apply();
    }

    private void Tell(ConsumableAwarenessStatValue consumed)
    {
        _counts = Counts(consumed);
        if (_isTelling)
        {
            _isBehind = true;
            return;
        }
        if (Covers(_taken, _counts))
            return;

        // One call at a time, each with the counts of its moment: a later one holds all that an earlier one did.
        var told = _counts;
        _isTelling = true;
        _api.SpendInPlayableSession(_session, told, new FailableRequest(() => Answered(told), _ => Answered(null)));
    }

    private void Answered(ItemAndQuantity[]? told)
    {
        _isTelling = false;
        if (told is not null)
        {
            _taken = told;
            Apply();
        }
        // A call that failed is not told again by itself: the next use, or the fight's end, tells the counts again.
        if (_isBehind)
        {
            _isBehind = false;
            Tell(new(_counts));
        }
    }

    // The device's inventory follows only once the fight is over, as the fight's own counts stand for it meanwhile.
    private void Apply()
    {
        if (_inventory is not { } inventory)
            return;
        foreach (var (item, count) in _taken)
        {
            var more = count - CountOf(_applied, item);
            if (more > 0)
                inventory.Delta(item, -more);
        }
        _applied = _taken;
    }

    private static ItemAndQuantity[] Counts(ConsumableAwarenessStatValue consumed) =>
        [
            .. consumed
                .Consumed.Where(stack => stack.Quantity > 0)
                .GroupBy(stack => stack.InventoryItemId)
                .Select(same => new ItemAndQuantity(same.Key, same.Sum(stack => stack.Quantity))),
        ];

    private static bool Covers(ItemAndQuantity[] taken, ItemAndQuantity[] counts) =>
        counts.All(count => CountOf(taken, count.InventoryItemId) >= count.Quantity);

    private static int CountOf(ItemAndQuantity[] counts, Id<InventoryItem> item) =>
        counts.FirstOrDefault(count => count.InventoryItemId == item).Quantity;
}
