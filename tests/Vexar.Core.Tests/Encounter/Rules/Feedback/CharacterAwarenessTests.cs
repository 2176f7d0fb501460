/*
 * Checks the tally that a character keeps of its deeds in an encounter: casts, consumables,
 * crystals, moves, avoided hits, effects and rewards. Each test enters with the awareness rule,
 * causes the deeds by casting, sending impulses or invoking stat events, and then reads the reward
 * awareness stat. Counts are looked up by phrase, a set of keywords, so one deed can add several
 * records. The total number of records is checked in places too, which catches records that no
 * lookup asked for.
 */
namespace Vexar.Core.Tests;

public sealed class CharacterAwarenessTests : CasterTest
{
    private ContentKeywordManifest Words => Stage.Content.GetTheOnly<ContentKeywordManifest>();
    /// <summary>
    /// Read from the stat at each use, so an assertion sees the value as it stands after the latest
    /// deed.
    /// </summary>
    private RewardAwarenessStatValue Tally => Player.Stats.Get(PlayerStat.RewardAwareness).Val;

    [Fact]
    public void A_held_hex_is_recorded_as_one_cast()
    {
        Enter(
            [Innate(new HeldTestHexModel { KestrumName = "hold", CastTime = 0.3f })],
            new CharacterAwarenessRuleModel()
        );
        Cast();
        // The stop must come after the prime is done and the hold has begun; sent earlier, it
        // would cut the prime short, which is the case of the next test.
        Host.StepUntil(() => HexAt(0).IsMaintaining, withinSeconds: 1);
        Send(new CastStopImpulse(HexEndProtocol.LocalSuccess));

        // The prime and the hold each raise an end, so two ends are heard, yet the tally must add
        // only one cast.
        Assert.Equal(2, Ends.Count);
        Assert.Equal(1, Count(Words.VerbEncounterHexCast));
    }

    [Fact]
    public void A_cast_that_never_finished_its_prime_records_nothing()
    {
        Enter([Innate(Mend())], new CharacterAwarenessRuleModel());
        Cast();
        Send(new CastStopImpulse(HexEndProtocol.LocalCancel));
        // The extra second gives a late record time to show up, so the zero below is not just a
        // matter of looking too soon.
        Host.StepFor(1);

        Assert.False(Assert.Single(Ends).DidFinishPrime);
        Assert.Equal(0, Count(Words.VerbEncounterHexCast));
    }

    // A consumable's finished cast is a use, by itself and with each of its keywords, and no hex cast; a crystal is a
    // pick-up with each of its own; a crystal that the content lacks is not counted, nor complained of by the tally.
    [Fact]
    public void A_used_consumable_and_a_collected_crystal_count_with_each_of_their_keywords()
    {
        Enter([], new CharacterAwarenessRuleModel());
        // These two words are put on the drink and looked up again below, each paired with the use
        // verb.
        Id<ContentKeyword>[] words = [Words.NounHexAttack, Words.NounStagedEffectBurn];
        var config = Untitled(
            HexInstanceConfig.GetPlayerConsumable(
                3,
                new ConsumableHexItem
                {
                    Id = new(987653),
                    ConsumableItemType = ConsumableItemType.Drink,
                    Keywords = words,
                },
                0,
                Stage.Assets.Resources
            )
        );
        // The cast time is zero, so that a single step after the impulse is enough to finish the
        // cast.
        var drink = Resolve
            .Find<IHexFactory>()!
            .Create(Player, Player.Stats.TakeHexId(RuntimeStat.ConsumablesLoadout), Mend(castTime: 0), config)!;
        Player.Stats.AddHexes(RuntimeStat.ConsumablesLoadout, new HexLoadoutStatValue.Element(drink, 0, 1));

        Send(new CastHexRefImpulse(drink.GetRef(Player), false));
        Host.Step();
        var collected = Player.Stats.GetEvent(RuntimeStat.ManaPool, CommonEvent.ManaCollected);
        // The first crystal is known to the content and the second is not, so only the first may
        // be counted.
        collected.Invoke(Plain);
        collected.Invoke(new Id<ManaCrystal>(990001));

        var use = Words.VerbEncounterUseConsumable;
        Assert.Equal(
            [1, 1, 1, 0],
            new[] { Count(use), Count(use, words[0]), Count(use, words[1]), Count(Words.VerbEncounterHexCast) }
        );
        var pickUp = Words.VerbEncounterManaPickUp;
        var crystal = Stage.Content.Get(Plain);
        Assert.Equal(1, Count(pickUp));
        Assert.All(crystal.Keywords, word => Assert.Equal(1, Count(pickUp, word)));
        // The drink gives three records, one for the use and one for each of its two keywords. The
        // crystal gives one for the pick-up and one for each of its own, so a crystal with two
        // keywords would make 4 + 2 = 6.
        Assert.Equal(4 + crystal.Keywords.Length, Tally.RecordChanges.Count);
        // Only the content's own word on the missing crystal; the tally says nothing of it.
        Assert.Equal(
            ["KestrumTypedContentRepo::Get failed missing @ ManaCrystal 990001"],
            Host.Errors.Select(entry => entry.Message)
        );
    }

    [Fact]
    public void Moves_dodges_perfect_blocks_and_effects_are_counted_once_each()
    {
        Enter([], new CharacterAwarenessRuleModel(), new ExistsOnBoardRuleModel());
        var place = Player.Stats.Get(CommonStat.BoardTransform).Val;
        // Turning round on the same space is not a move. The next line starts from the old place
        // again and changes the lane, and that is the one move expected.
        Player.Stats.Set(CommonStat.BoardTransform, place with { Face = BoardRowFace.Negative });
        Player.Stats.Set(CommonStat.BoardTransform, place with { Pos = place.Pos with { Lane = 1 } });
        // A dodge counts even with the quality Failure, while of the three blocks only the perfect
        // one does.
        Avoid(CommonEvent.Dodged, AvoidanceQuality.Failure);
        Avoid(CommonEvent.Blocked, AvoidanceQuality.Failure);
        Avoid(CommonEvent.Blocked, AvoidanceQuality.Success);
        Avoid(CommonEvent.Blocked, AvoidanceQuality.Perfect);
        // Flagged both negative and positive, so that one stage change must be recorded under both
        // general words as well as under its own keyword.
        var burn = new StagedEffectInfo(
            StagedStat.Burn,
            Words.NounStagedEffectBurn.Some(),
            StagedEffectFlags.Negative | StagedEffectFlags.Positive
        );
        Player.Stats.GetEvent(StagedStat.Burn, CommonEvent.StageChange).Invoke(new StageChangeParams(burn, 2, 1));

        Assert.Equal(
            [1, 1, 1, 1, 1, 1],
            new[]
            {
                Count(Words.VerbEncounterBoardSpaceMove),
                Count(Words.VerbEncounterDodge),
                Count(Words.VerbEncounterBlockPerfect),
                Count(Words.VerbEncounterReceiveStagedEffect, Words.VerbEncounterAnyNegativeStagedEffect),
                Count(Words.VerbEncounterReceiveStagedEffect, Words.VerbEncounterAnyPositiveStagedEffect),
                Count(Words.VerbEncounterReceiveStagedEffect, Words.NounStagedEffectBurn),
            }
        );
        // One move, one dodge, one perfect block and three records for the effect make six; the
        // plain blocks and the turn have left nothing behind.
        Assert.Equal(6, Tally.RecordChanges.Count);
    }

    [Fact]
    public void Rewards_add_up_items_but_list_each_currency()
    {
        var gold = Stage.Content.GetTheOnly<ContentItemManifest>().GoldId;
        var item = new Id<InventoryItem>(typeof(Ingredient).Some(), 7);
        Enter([], new CharacterAwarenessRuleModel { InitialXp = 40 });

        // The two rewards share their currency and their item, to show that the one is listed and
        // the other summed. The second has negative experience, so the gain is 10 - 4 = 6.
        Send(new AddRewardImpulse(10, [new(gold, 50)], [new(item, 3)]));
        Send(new AddRewardImpulse(-4, [new(gold, 50)], [new(item, 2)]));

        Assert.Equal((40, 6L), (Tally.InitialXp, Tally.XpGained));
        Assert.Equal([50L, 50L], Tally.CurrencyGained.Select(currency => currency.Value));
        // Same item, so 3 + 2 end up in a single entry, whereas the two lots of 50 gold above stay
        // apart.
        Assert.Equal(5, Assert.Single(Tally.Items).Quantity);
    }

    // The tally keeps each change under the key it was made with, so a phrase is found by its words.
    private int Count(params Id<ContentKeyword>[] phrase) =>
        Tally
            .RecordChanges.Values.Where(change => SameRecordPhrase.Instance.Equals(change.Key, new RecordKey(phrase)))
            .Sum(change => change.Value);

    /// <summary>
    /// Raises the avoidance event on the player's health stat directly, so no real attack or timing
    /// is needed to get a given quality.
    /// </summary>
    private void Avoid(StatEventKey<HitAnd<AvoidanceQuality>> key, AvoidanceQuality quality) =>
        Player
            .Stats.GetEvent(CommonStat.Health, key)
            .Invoke(
                new(
                    quality,
                    new EncounterHit(HitConfig.DefaultHostile),
                    EncounterHitContext.FromAndTo(Player, ImpulseCause.HexCast)
                )
            );
}
