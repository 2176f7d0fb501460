/*
 * Checks how stages of gluttony weaken what a consumable hex gives. Each test builds a consumable
 * by hand, puts it in the consumables loadout, sends five stages of gluttony and casts it by
 * reference. The heals that reach the player then show how much was spoiled, with an innate hex or
 * a potion as the unspoiled comparison.
 */
namespace Vexar.Core.Tests;

// Gluttony: how much of what a pawn eats and drinks it spoils.
public sealed partial class CastingTests
{
    [Fact]
    public void Gluttony_spoils_food_but_not_the_innate_hex_that_shares_its_number()
    {
        // A cost of 1 draws only the plain crystal, so the innate heal stays at exactly 10 and can
        // be compared with the snack's.
        Enter(
            [Innate(Mend(castTime: 0, cost: 1)), Innate(Mend(castTime: 0, cost: 1))],
            new StagedGluttonyRuleModel { StageScale = 10 }
        );
        var config = Untitled(
            HexInstanceConfig.GetPlayerConsumable(
                3,
                new ConsumableHexItem { ConsumableItemType = ConsumableItemType.Food },
                0,
                Stage.Assets.Resources
            )
        );
        var snack = Resolve
            .Find<IHexFactory>()!
            .Create(Player, Player.Stats.TakeHexId(RuntimeStat.ConsumablesLoadout), Mend(castTime: 0), config)!;
        Player.Stats.AddHexes(RuntimeStat.ConsumablesLoadout, new HexLoadoutStatValue.Element(snack, 0, 1));
        // Single throws unless exactly one innate hex has the snack's number, so the test cannot
        // pass without a real clash of numbers.
        var twin = Player
            .Stats.Get(RuntimeStat.HexLoadout)
            .Val.Content.Single(slot => slot.HexId.Value == snack.InstanceId.Value);
        Send(StatStagedAddImpulse.Default with { TargetStat = StagedStat.Gluttony, DeltaStage = 5 });

        Cast(twin.LoadoutIndex);
        Host.Step();
        Send(new CastHexRefImpulse(snack.GetRef(Player), false));
        Host.Step();

        // The innate twin heals in full; five stages take half of the snack's heal.
        Assert.Equal([10, 5], Heals);
    }

    // With a malus of a quarter a stage, a fifth stage leaves nothing of a drink's heal, while its own gluttony still
    // goes down whole; a potion is not spoiled at all.
    [Theory]
    [InlineData(ConsumableItemType.Drink, 0, 3)]
    [InlineData(ConsumableItemType.Potion, 10, 3)]
    public void Too_much_gluttony_spoils_a_drink_entirely_but_not_its_own_gluttony(
        ConsumableItemType kind,
        float healed,
        float filled
    )
    {
        // Five stages at a quarter each come to 1.25, more than the whole, so the drink's heal has
        // to stop at zero and not turn negative.
        Stage.Content.GetTheOnly<GameConstantsManifest>().GluttonyConsumableMalusPerStage = 0.25f;
        Enter([], new StagedGluttonyRuleModel { StageScale = 10 });
        var config = Untitled(
            HexInstanceConfig.GetPlayerConsumable(
                3,
                new ConsumableHexItem { ConsumableItemType = kind },
                0,
                Stage.Assets.Resources
            )
        );
        var drink = Mend(castTime: 0);
        // The payload carries both a heal and gluttony of its own, so one cast shows which of the
        // two is spoiled.
        drink.Payload =
        [
            FlatHeal(10),
            StatStagedAddImpulse.Default with
            {
                TargetStat = StagedStat.Gluttony,
                Power = 3,
            },
        ];
        var hex = Resolve
            .Find<IHexFactory>()!
            .Create(Player, Player.Stats.TakeHexId(RuntimeStat.ConsumablesLoadout), drink, config)!;
        Player.Stats.AddHexes(RuntimeStat.ConsumablesLoadout, new HexLoadoutStatValue.Element(hex, 0, 1));
        Send(StatStagedAddImpulse.Default with { TargetStat = StagedStat.Gluttony, DeltaStage = 5 });
        List<float> eaten = [];
        // Subscribed only after the five stages were sent, as they use the same impulse and would
        // otherwise be listed beside the drink's own.
        Stage.Rerariri.WhenReceived<StatStagedAddImpulse>(Player, add => eaten.Add(add.Power));

        Send(new CastHexRefImpulse(hex.GetRef(Player), false));
        Host.Step();

        // The sum is zero whether a spoiled heal arrives as nothing or does not arrive at all.
        Assert.Equal(healed, Heals.Sum());
        Assert.Equal([filled], eaten);
    }
}
