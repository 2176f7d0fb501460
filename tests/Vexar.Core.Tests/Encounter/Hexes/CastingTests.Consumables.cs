/*
 * Checks how consumable hexes are picked up, counted and cast beside innate ones. Two tests send a
 * pickup that must fail and compare the whole loadout value before and after, so that a number
 * used up in vain would show. The others work on a charge handler or a potion made by hand, with
 * the awareness stat created first because spending writes to it.
 */
namespace Vexar.Core.Tests;

// Consumables: picked up, counted as they are carried and spent, and kept apart from the innate hexes.
public sealed partial class CastingTests
{
    [Fact]
    public void A_picked_up_consumable_that_the_content_lacks_adds_nothing_and_says_so_in_the_fight()
    {
        Enter([Innate(Mend())]);
        var before = Player.Stats.Get(RuntimeStat.ConsumablesLoadout).Val;
        // This id is in no content, so the lookup of the item itself fails.
        Send(new AddConsumableHexImpulse { ItemId = new(987654), Quantity = 2 });

        // Not even a number is taken for it.
        Assert.Equal(before, Player.Stats.Get(RuntimeStat.ConsumablesLoadout).Val);
        Assert.Empty(Player.Stats.Get(RuntimeStat.ConsumablesLoadout).Val.Content);
        Assert.Contains(
            Host.Errors,
            error =>
                error.Message.Contains("::ApplyAsReceiver_AddConsumableHex @ '")
                && error.Message.Contains("could not item @ '" + new Id<ConsumableHexItem>(987654) + "'")
        );
    }

    // A picked-up consumable whose hex cannot be made takes no number either, and the next one gets it.
    [Fact]
    public void A_picked_up_consumable_whose_hex_cannot_be_made_leaves_the_numbering_as_it_was()
    {
        Enter([Innate(Mend())]);
        var stepless = new Id<ComboHexModel>(987650);
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        // The item can be found this time, but its combo hex has no steps, so the pickup gets as
        // far as making the hex and fails there.
        content.AppendToRepository(
            typeof(HexRuleModel),
            new[]
            {
                new ComboHexModel { Id = Id<HexRuleModel>.CastFrom(stepless), KestrumName = "stepless" },
            }
        );
        content.AppendToRepository(
            typeof(ConsumableHexItem),
            new[]
            {
                new ConsumableHexItem
                {
                    Id = new(987651),
                    HexId = Id<IHexRuleKind>.CastFrom(stepless),
                    ConsumableItemType = ConsumableItemType.Drink,
                },
            }
        );
        var before = Player.Stats.Get(RuntimeStat.ConsumablesLoadout).Val;

        Send(new AddConsumableHexImpulse { ItemId = new(987651), Quantity = 1 });

        Assert.Equal(before, Player.Stats.Get(RuntimeStat.ConsumablesLoadout).Val);
    }

    [Fact]
    public void A_consumable_hex_counts_what_is_carried_and_notes_what_is_spent()
    {
        Enter([Innate(Mend())]);
        Player.Stats.Create(PlayerStat.ConsumableAwareness, ConsumableAwarenessStatValue.Empty);
        // Three are carried at the start, which is also the first maximum.
        var charge = new ConsumableHexChargeHandler(Player, new Option<Id<ConsumableHexItem>>(new(41)), 3);
        List<(int, int)> changes = [];
        charge.OnAvailableChargesChanged.Subscribe((ValChange<int> change) => changes.Add((change.Old, change.New)));
        Assert.True(charge.IsAtMaxCharges);

        charge.Spend1Charge();
        Assert.Equal((2, false, "2"), (charge.AvailableCharges, charge.IsAtMaxCharges, charge.GetFeedbackText()));
        // Picking up raises the maximum as well as the count, while spending lowers only the
        // count: 3 - 1 + 2 = 4 carried, out of 3 + 2 = 5. Adding zero tells the listeners nothing,
        // hence just two changes.
        charge.AddConsumableQuantity(2);
        charge.AddConsumableQuantity(0);
        Assert.Equal((4, 5), (charge.AvailableCharges, charge.MaxCharges));
        Assert.Equal([(3, 2), (2, 4)], changes);
        Assert.Equal(1, Assert.Single(Player.Stats.Get(PlayerStat.ConsumableAwareness).Val.Consumed).Quantity);
    }

    [Fact]
    public void A_potion_is_not_mistaken_for_the_innate_hex_that_shares_its_number()
    {
        Enter([Innate(Mend())]);
        Player.Stats.Create(PlayerStat.ConsumableAwareness, ConsumableAwarenessStatValue.Empty);
        Player.Stats.Set(CommonStat.HexConsumablePowerMulti, new MultiplierStatValue(1.5f));
        Player.Stats.Set(CommonStat.HexConsumablePotionPowerMulti, new MultiplierStatValue(2));
        var config = Untitled(
            HexInstanceConfig.GetPlayerConsumable(
                3,
                new ConsumableHexItem { Id = new(987652) },
                0,
                Stage.Assets.Resources
            )
        );
        // The id comes from the consumables' own numbering, which runs apart from the innate
        // loadout's, so both can hand out the same number. Taking it from the other loadout would
        // lose the clash that this test is about.
        var potion = Resolve
            .Find<IHexFactory>()!
            .Create(Player, Player.Stats.TakeHexId(RuntimeStat.ConsumablesLoadout), Mend(), config)!;
        Player.Stats.AddHexes(RuntimeStat.ConsumablesLoadout, new HexLoadoutStatValue.Element(potion, 0, 1));

        // The innate hex is still in its prime when the potion is asked for, so the potion breaks
        // it off before it heals or costs mana.
        Cast();
        Send(new CastHexRefImpulse(potion.GetRef(Player), false));
        Host.Step();

        // The two bonuses add up instead of multiplying: 10 x (1 + 0.5 + 1) = 25, where 1.5 x 2
        // would give 30. The potion lands within one step although Mend has a cast time of 0.8.
        Assert.Equal([25], Heals);
        // One potion of three is gone, and the full pool shows that neither cast took mana.
        Assert.Equal((2, 3), (potion.Charge.AvailableCharges, Pool.CurrentCharge));
        Assert.Equal(1, Assert.Single(Player.Stats.Get(PlayerStat.ConsumableAwareness).Val.Consumed).Quantity);
    }
}
