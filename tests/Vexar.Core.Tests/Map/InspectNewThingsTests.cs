/*
 * Checks that a reward's items are put before the player only when the character does not know
 * them yet, and that the outcome is answered only after the last one is dismissed. The inspector
 * stub shows nothing: it keeps each item's name with its dismiss callback, and the test plays the
 * player by calling that callback.
 */
namespace Vexar.Core.Tests;

public sealed class InspectNewThingsTests
{
    private readonly List<(string Item, Action? OnDismiss)> _shown = [];

    [Fact]
    public void NewItemsShowOneAfterAnotherAndKnownOnesAreSkipped()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        InventoryItem[] items =
        [
            content.Get(ContentShorthand.IdOf<InnateHexItem>("spark_bolt")),
            content.Get(ContentShorthand.IdOf<ConsumableHexItem>("healing_draught")),
        ];
        // The first item is known, so of the two rewarded only the healing draught may be shown.
        var known = new HashSet<int> { items[0].GetIdVal() };
        var inventory = Stub.Of<ICharacterInventory>(
            ("IsUnknown", (Id<InventoryItem> id) => !known.Contains(id.Value))
        );
        var character = Stub.Of<ICharacter>(("Inventory", inventory));
        var applicator = new MapInspectNewThingsOutcomeApplicator(Inspector(), content);
        var answered = false;

        applicator.ApplyOutcome(
            new RewardOutcomeModel
            {
                Reward = new(0, [], [.. items.Select(item => new ItemAndQuantity(item.IdAsInventoryItem, 1))]),
            },
            new OutcomeApplicationHandle(character, StaticTref.Default, StaticTref.Default),
            new Request(() => answered = true)
        );
        Assert.Equal(["healing_draught"], _shown.Select(shown => shown.Item));
        Assert.False(answered);

        // Dismissing the only new item finds nothing further to show, so the request is answered
        // at once and the list does not grow.
        _shown[0].OnDismiss!();
        Assert.True(answered);
        Assert.Single(_shown);
    }

    private IInspectItemUi Inspector() =>
        Stub.Of<IInspectItemUi>(
            (
                "GetContext_NewItem",
                (Option<ICharacter> viewer, Option<ICharacter> owner, InventoryItem item, bool isNew) =>
                    new InspectItemContext(viewer, owner, default, item, isNew, default, [], default, [])
            ),
            (
                "Do",
                (InspectItemContext context, InspectItemSettings _, InspectItemStyle _, Action? onDismiss) =>
                {
                    _shown.Add((context.Item.KestrumName, onDismiss));
                    return default(UiToken);
                }
            )
        );
}
