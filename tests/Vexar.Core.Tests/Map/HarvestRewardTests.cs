/*
 * Checks what harvesting gives, costs, says and shows. The reward and cost tests run an outcome
 * applicator against a stubbed character whose members write to a log, then compare that log with
 * the expected lines, so both the amounts and the order of effects are pinned. The remaining tests
 * call the harvest handler's static helpers for camera shake and refusal text directly. Content
 * comes from the shipped repository, so the item and currency ids used here must exist there.
 */
namespace Vexar.Core.Tests;

public sealed class HarvestRewardTests
{
    /// <summary>
    /// Stubs append here in call order. xUnit builds a new instance for each test, so the log
    /// starts empty every time.
    /// </summary>
    private readonly List<string> _done = [];

    [Fact]
    public void AHarvestsRewardIsGivenRecordedAndAnnouncedAndBadEntriesAreSkipped()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        var gold = ContentShorthand.IdOf<CurrencyModel>("gold");
        var draught = content.Get(ContentShorthand.IdOf<ConsumableHexItem>("healing_draught")).IdAsInventoryItem;
        var character = Character();
        var applicator = new CharacterTakeAllRewardsOutcomeApplicator(
            content,
            Stub.Of<ILocRepo>(
                ("Get", (LocId id, object[] _) => id.Code),
                ("GetAsEngineKey", (string key, object[] parameters) => $"{key} {string.Join(' ', parameters)}")
            ),
            Stub.Of<IVexarNotifications>(("Do", (IVexarNotification note) => _done.Add($"tell {note}"))),
            Stub.Of<IInspectItemUi>()
        );
        var answered = false;

        // The reward holds no xp, 50 gold and three stacks of one item, of which only the stack of
        // 2 is a valid amount.
        applicator.ApplyOutcome(
            new RewardOutcomeModel
            {
                Reward = new(0, [new(gold, 50)], [new(draught, 2), new(draught, 0), new(draught, -1)]),
            },
            new OutcomeApplicationHandle(character, StaticTref.Default, StaticTref.Default) { IsFromHarvest = true },
            new Request(() => answered = true)
        );

        Assert.True(answered);
        // The harvest record receives all 3 stacks unfiltered, while the inventory gets only the
        // stack of 2. Xp is added even at 0. Notices are filtered out, so their place among these
        // effects is not checked.
        Assert.Equal(
            [$"wallet {gold} 50", "xp 0", "harvest record of 3 stacks", $"inventory {draught} 2"],
            _done.Where(line => !line.StartsWith("tell"))
        );
        // One notice for the gold and one for the valid stack; the skipped stacks and the zero xp
        // are not announced.
        Assert.Equal(2, _done.Count(line => line.StartsWith("tell")));
        Assert.DoesNotContain(_done, line => line.Contains("xp_gain"));
    }

    // The news of an item opens the item when tapped, as new if the character did not know it before this reward.
    [Fact]
    public void TappingTheNewsOfAnItemInspectsItAsNewWhenItWasUnknownBefore()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        var draught = content.Get(ContentShorthand.IdOf<ConsumableHexItem>("healing_draught")).IdAsInventoryItem;
        // Flipped by the inventory's Delta, so IsUnknown answers true only until the item is
        // added. An applicator that asked after adding would report the item as already known.
        var known = false;
        var character = Stub.Of<ICharacter>(
            ("Wallet", Stub.Of<ICharacterWallet>()),
            ("Stats", Stub.Of<ICharacterStats>(("AddXp", (long _) => { }))),
            ("Records", Stub.Of<ICharacterRecords>(("Handle_GetHarvest", (IEnumerable<ItemAndQuantity> _) => { }))),
            (
                "Inventory",
                Stub.Of<ICharacterInventory>(
                    ("IsUnknown", (Id<InventoryItem> _) => !known),
                    (
                        "Delta",
                        (Id<InventoryItem> _, int _) =>
                        {
                            known = true;
                        }
                    )
                )
            )
        );
        var notes = new List<IVexarNotification>();
        var inspected = new List<string>();
        var inspect = Stub.Of<IInspectItemUi>(
            (
                "GetContext_NewItem",
                (Option<ICharacter> viewer, Option<ICharacter> owner, InventoryItem item, bool wasUnknown) =>
                {
                    inspected.Add($"{item.KestrumName} new {wasUnknown} by its owner {viewer == owner}");
                    // The context can be null because the stubbed Do ignores what it is given.
                    return (InspectItemContext)null!;
                }
            ),
            ("Do", (InspectItemContext _) => (UiToken)null!)
        );
        var applicator = new CharacterTakeAllRewardsOutcomeApplicator(
            content,
            Stub.Of<ILocRepo>(
                ("Get", (LocId id, object[] _) => id.Code),
                ("GetAsEngineKey", (string key, object[] _) => key)
            ),
            Stub.Of<IVexarNotifications>(("Do", (IVexarNotification note) => notes.Add(note))),
            inspect
        );

        applicator.ApplyOutcome(
            new RewardOutcomeModel { Reward = new(0, [], [new(draught, 1)]) },
            new OutcomeApplicationHandle(character, StaticTref.Default, StaticTref.Default) { IsFromHarvest = true },
            new Request(() => { })
        );

        var news = Assert.Single(notes);
        // Giving the reward only prepares the tap; nothing is inspected until the notice is
        // selected.
        Assert.Empty(inspected);
        // OnSelected is optional, so Val takes out the action and the second call runs it, as a
        // tap would.
        news.OnSelected.Val();
        // The item is known by now, yet it is shown as new: the state from before the reward was
        // kept for the tap.
        Assert.Equal(["healing_draught new True by its owner True"], inspected);
    }

    /// <summary>
    /// The direction passed in is +X, standing for the way to the pin. Styles towards the pin keep
    /// it, styles away negate it to -X, and up and down ignore it and use the Y axis. The rows
    /// check direction only, not how hard the shake is.
    /// </summary>
    [Theory]
    [InlineData(ItemDiscoveryHarvestForceStyle.HardDown, 0, -1, 0)]
    [InlineData(ItemDiscoveryHarvestForceStyle.SoftUp, 0, 1, 0)]
    [InlineData(ItemDiscoveryHarvestForceStyle.HardTowardsPin, 1, 0, 0)]
    [InlineData(ItemDiscoveryHarvestForceStyle.SoftAwayFromPin, -1, 0, 0)]
    public void TheCameraShakesTheWayTheStyleSays(ItemDiscoveryHarvestForceStyle style, float x, float y, float z)
    {
        var shake = HarvestPlayableHandler.ShakeFor(style, Vector3.UnitX);
        Assert.NotNull(shake);
        Assert.Equal(new Vector3(x, y, z), shake.Value.Along);
    }

    /// <summary>
    /// Null means no shake at all, as distinct from a shake of zero length.
    /// </summary>
    [Fact]
    public void AHarvestWithoutAForceDoesNotShake() =>
        Assert.Null(HarvestPlayableHandler.ShakeFor(ItemDiscoveryHarvestForceStyle.None, Vector3.UnitX));

    // A spot that is spent or cooling down must say so, not pretend to give.
    [Fact]
    public void ARefusedHarvestTellsThePlayerWhy()
    {
        // Each kind of failure maps to its own text id, so a player can tell a wait from a spot
        // that is finished.
        Assert.Equal(
            "harvest/cooldown",
            HarvestPlayableHandler.RefusalOf(new CooldownOutcomeFailure()).LocOverride.Val.Code
        );
        Assert.Equal(
            "harvest/used_up",
            HarvestPlayableHandler.RefusalOf(new MaximumInteractionOutcomeFailure()).LocOverride.Val.Code
        );
    }

    // Each entry of a cost is paid on its own: one that cannot be covered is logged and the rest is still taken.
    [Fact]
    public void ACostIsPaidEntryByEntryAndWhatCannotBeCoveredIsLeft()
    {
        // The host collects logged errors, which the last assertion reads.
        using var host = new HeadlessHost();
        var gold = ContentShorthand.IdOf<CurrencyModel>("gold");
        var charm = ContentFolder
            .Shipped.LoadRepo()
            .Get(ContentShorthand.IdOf<ConsumableHexItem>("healing_draught"))
            .IdAsInventoryItem;
        // The wallet covers up to 500, so the cost of 100 passes. The inventory covers a stack of
        // at most 1, so the cost of 2 charms is refused.
        var character = Stub.Of<ICharacter>(
            (
                "Wallet",
                Stub.Of<ICharacterWallet>(
                    ("HasAtLeast", (CurrencyValueModel c) => c.Value <= 500),
                    ("Delta", (Id<CurrencyModel> id, long delta) => _done.Add($"wallet {delta}"))
                )
            ),
            (
                "Inventory",
                Stub.Of<ICharacterInventory>(
                    ("HasAtLeast", (IItemAndQuantity stack) => stack.Quantity <= 1),
                    ("Delta", (Id<InventoryItem> id, int delta) => _done.Add($"inventory {delta}"))
                )
            )
        );
        var answered = false;

        new CharacterPayCostOutcomeApplicator().ApplyOutcome(
            new CostOutcomeModel { ItemCost = [new(charm, 2)], CurrencyCost = [new(gold, 100)] },
            new OutcomeApplicationHandle(character, StaticTref.Default, StaticTref.Default),
            new Request(() => answered = true)
        );

        // The request is answered even though part of the cost was not taken, so a caller cannot
        // read the answer as proof of full payment.
        Assert.True(answered);
        // A cost is written as a positive amount and taken as a negative delta: 100 becomes -100.
        // No inventory line appears because the uncovered stack is left whole, not partly taken.
        Assert.Equal(["wallet -100"], _done);
        Assert.Contains(host.Errors, entry => entry.Message.Contains("::ApplyOutcome cannot apply item cost"));
    }

    /// <summary>
    /// Builds a character that logs each effect to the shared list instead of keeping state. Its
    /// wallet stub takes a single currency value, the form the reward path uses, whereas paying a
    /// cost passes an id and a delta. IsUnknown is fixed at false, so items count as already known.
    /// </summary>
    private ICharacter Character() =>
        Stub.Of<ICharacter>(
            (
                "Wallet",
                Stub.Of<ICharacterWallet>(
                    ("Delta", (CurrencyValueModel c) => _done.Add($"wallet {c.CurrencyId} {c.Value}"))
                )
            ),
            ("Stats", Stub.Of<ICharacterStats>(("AddXp", (long xp) => _done.Add($"xp {xp}")))),
            (
                "Records",
                Stub.Of<ICharacterRecords>(
                    (
                        "Handle_GetHarvest",
                        (IEnumerable<ItemAndQuantity> items) => _done.Add($"harvest record of {items.Count()} stacks")
                    )
                )
            ),
            (
                "Inventory",
                Stub.Of<ICharacterInventory>(
                    ("IsUnknown", false),
                    ("Delta", (Id<InventoryItem> id, int delta) => _done.Add($"inventory {id} {delta}"))
                )
            )
        );
}
