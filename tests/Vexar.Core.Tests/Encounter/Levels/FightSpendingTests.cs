namespace Vexar.Core.Tests;

public sealed class FightSpendingTests : BattleTest
{
    private static readonly Id<InventoryItem> Draught = Id<InventoryItem>.CastFrom(
        ContentShorthand.IdOf<ConsumableHexItem>("healing_draught")
    );

    // The counting knows nothing of what an item is, so a number of its own stands for a second consumable.
    private static readonly Id<InventoryItem> Snack = new(typeof(ConsumableHexItem).Some(), 987_654);

    private readonly List<(ItemAndQuantity[] Counts, IFailableRequest Request)> _told = [];

    private FightSpending Watch(PawnChassis player) =>
        new(
            player,
            new("session"),
            Stub.Of<IPlayableApi>(
                (
                    nameof(IPlayableApi.SpendInPlayableSession),
                    (OId<PlayableSessionModel> _, ItemAndQuantity[] counts, IFailableRequest request) =>
                        _told.Add((counts, request))
                )
            )
        );

    private static void Use(PawnChassis player, params ItemAndQuantity[] consumed) =>
        player.Stats.Set(PlayerStat.ConsumableAwareness, new(consumed));

    private static string Text(ItemAndQuantity[] counts) =>
        string.Join(", ", counts.Select(count => $"{count.InventoryItemId.Value} x{count.Quantity}"));

    [Fact]
    public void Each_use_is_told_as_running_counts_one_call_at_a_time_and_the_bag_follows_only_at_the_end()
    {
        var player = Stage.SpawnPlayer();
        player.Stats.Create(PlayerStat.ConsumableAwareness, ConsumableAwarenessStatValue.Empty);
        var bag = new CharacterInventoryBlock(
            default,
            new()
            {
                InventoryCollections =
                [
                    new()
                    {
                        Type = InventoryCollectionType.consumable_hex_item,
                        Items = [new() { ItemId = Draught, Quantity = 3 }, new() { ItemId = Snack, Quantity = 1 }],
                    },
                ],
            }
        );
        var spending = Watch(player);

        // Two draughts held in two places of the loadout are one item to the server.
        Use(player, new(Draught, 1), new(Draught, 0));
        Use(player, new(Draught, 1), new(Draught, 1));
        Use(player, new(Draught, 1), new(Draught, 1), new(Snack, 0));
        Assert.Equal([$"{Draught.Value} x1"], _told.Select(call => Text(call.Counts)));

        // The answer lets the counts of the moment go out, and a lost call is told again with the next use.
        _told[0].Request.Respond();
        Assert.Equal($"{Draught.Value} x2", Text(_told[^1].Counts));
        _told[^1].Request.Respond(new VexarException("lost"));
        Assert.Equal(2, _told.Count);
        Assert.Equal(3, bag.Count(Draught));

        spending.Finish(new([new(Draught, 2), new(Snack, 1)]), bag);
        Assert.Equal($"{Draught.Value} x2, {Snack.Value} x1", Text(_told[^1].Counts));
        // What the first answer took goes from the bag at once, the rest when the server takes it.
        Assert.Equal(2, bag.Count(Draught));
        _told[^1].Request.Respond();
        Assert.Equal(1, bag.Count(Draught));

        // Uses after the end, and a second end, tell nothing more.
        Use(player, new ItemAndQuantity(Draught, 3));
        spending.Finish(new([new(Draught, 3)]), bag);
        Assert.Equal(3, _told.Count);
    }
}
