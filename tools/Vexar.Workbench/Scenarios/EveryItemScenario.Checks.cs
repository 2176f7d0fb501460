/*
 * Maps an item's name to the proof that its rule acts in a fight. `Play` equips one charm, starts
 * a battle, looks its check up here by `KestrumName` and runs it before leaving the battle. A
 * check gets that live battle and the one baseline measured without items; most provoke something
 * (a cast, a shot, an affliction, lost health) and compare the player's vitals with the baseline
 * plus a bonus worked out from the state at that moment. The steps inside a check build on one
 * another, since burns, wounds and spent mana carry over to the next step.
 */
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Map;
using Vexar.Core.Web;

namespace Vexar.Workbench;

internal sealed partial class EveryItemScenario
{
    /// <summary>What each item must be seen to do in its fight, by its name.</summary>
    private static readonly Dictionary<string, Action<ItemBattle, Baseline>> Checks = new()
    {
        ["The Monkey's Paw"] = (b, _) => MonkeysPaw(b),
        ["Mummified Paw"] = (b, _) =>
        {
            var cast = b.Cast();
            var pool = b.Stat(b.Player, RuntimeStat.ManaPool);
            // The cost is the number of entries in the mana list. It drives the rest of the check:
            // a cost of 3 must bring back 3 mana and give 3 stages of despair.
            var spent = cast.Cost.Mana.Length;
            b.Run.Expect(spent > 0, "the spark to cost mana");
            // Only a lower bound is held, with a hundredth to spare for float error, so charge
            // gained during the cast does not fail it.
            b.Run.Expect(
                pool.CurrentCharge >= b.ChargeBeforeCast - 0.01f,
                $"the mana of the cast back in the pool, {pool}"
            );

            // The gazer's rays bring despair of their own, so the paw's is read from what it sends. The paw's price is
            // a hostile hit, which a critical roll makes dearer.
            var price = b.SentToSelf.Single(hit =>
                hit.Payload.OfType<SpendManaImpulse>().Any(spend => spend.Amount < 0)
            );
            // The refund travels as a spend of a negative amount, so a cost of 3 is expected as
            // -3.
            b.Run.ExpectEqual(-spent, price.Payload.OfType<SpendManaImpulse>().Single().Amount, "the mana given back");
            var despair = price.Payload.OfType<StatStagedAddImpulse>().Single();
            b.Run.ExpectEqual(StagedStat.Despair, despair.TargetStat);
            b.Run.Expect(
                price.Crit.IsCrit ? despair.DeltaStage > spent : despair.DeltaStage == spent,
                $"{spent} stages of despair for the mana, {(price.Crit.IsCrit ? "more on a critical roll" : "")}; it gave {despair.DeltaStage}"
            );
            // At least, not exactly: the gazer's own despair may come on top of the paw's.
            b.Run.Expect(b.Stat(b.Player, StagedStat.Despair).Stage >= spent, "the player in despair");
            var multi = b.Spark.Stats.Get(HexStat.ChargePassiveInMulti).Val;
            // One eleventh is about 0.091, and `ExpectNear` allows less than 0.001 either way.
            ExpectNear(b, 1 / 11f, multi.Total, "the spark's own charging crippled");
            b.ExpectNotice("The paw curls a finger...");
        },
        ["Maui's Fishhook"] = (b, _) =>
        {
            // Taken once, ahead of both casts, so that each stance is measured against the bare
            // player. A second stance must therefore replace the first: two Kereru stances in a
            // row still give +0.1 mana regeneration, not +0.2, and a Noke stance's 10 defence must
            // be gone once another follows it.
            var before = Vitals.Of(b.Player);
            for (var cast = 1; cast <= 2; cast++)
            {
                // Counted before the cast, so the search below passes over older notices. Without
                // it the second round would find the first round's stance again, and a count taken
                // after the cast could already include the new one.
                var notices = b.Notices.Count;
                b.Cast();
                // The hook takes its stance as the cast finishes, and says so in that frame.
                b.Await(() => b.Notices.Skip(notices).Any(IsStance), 2, "a stance announced after the cast");
                var stance = b.Notices.Skip(notices).First(IsStance);
                b.ExpectNotice(stance);
                var now = Vitals.Of(b.Player);
                var expected = stance switch
                {
                    "Kereru stance: faster mana" => before with { ManaRegen = before.ManaRegen + 0.1f },
                    "Noke stance: +10 defence" => before with { Defence = before.Defence + 10 },
                    _ => before with { Attack = before.Attack + 10 },
                };
                // Mana regeneration is a float and needs the tolerance; attack and defence are
                // compared exactly, as a pair, so a bonus on the wrong one fails too.
                ExpectNear(b, expected.ManaRegen, now.ManaRegen, $"mana regeneration in {stance}");
                b.Run.ExpectEqual((expected.Attack, expected.Defence), (now.Attack, now.Defence), stance);
            }

            static bool IsStance(string text) => text.Contains("stance");
        },
        ["Maneki-neko"] = (b, _) => ManekiNeko(b),
        ["Weather Vane"] = (b, plain) =>
        {
            // The expected effect comes from the game's current weather, so the check follows
            // whichever weather the fight has.
            var (key, scale) = WeatherEffect(b.Run.Game.Get<IWeather>());
            b.Run.Trace($"the weather lends {key} at {scale} of the damage");
            var (hit, foe, _) = b.Shoot();
            var lent = hit.Payload.OfType<StatStagedAddImpulse>().Where(impulse => impulse.TargetStat == key).ToList();
            // The baseline spark must carry no effects at all, or the one found on this hit could
            // not be put down to the vane.
            b.Run.Expect(!plain.SparkCarriesEffects, "a spark without the vane to carry no effect");
            b.Run.ExpectEqual(1, lent.Count, $"the spark's hit to carry {key}, it carried {hit}");
            var effect = b.Stat(foe, key);
            // A hit may be too small to complete a stage, so progress towards one is enough.
            b.Run.Expect(effect.Stage > 0 || effect.Progress > 0, $"the gazer to take {key}, it has {effect}");
        },
        ["Adder Stone"] = (b, plain) =>
        {
            // Checked before the burn, so that the 20 attack found later can only have come with
            // it.
            b.Run.ExpectEqual(plain.Player.Attack, Vitals.Of(b.Player).Attack, "no bonus before the burn");
            b.Afflict(b.Player, StagedStat.Burn, 1);
            b.ExpectNotice("The adder stone glows: +20 attack");
            b.Run.ExpectEqual(plain.Player.Attack + 20, Vitals.Of(b.Player).Attack, "attack while burning");
            // A stage of burn decays over the game's own time for it, with room for the lessons that stop the clock.
            var decay = b.Run.Game.Get<IContentRepo>().GetTheOnly<GameConstantsManifest>().BurnStageDecayTime;
            b.Await(() => b.Stat(b.Player, StagedStat.Burn).Stage <= 0, decay * 3, "the burn to die down");
            b.ExpectNotice("The adder stone cools");
            b.Run.ExpectEqual(plain.Player.Attack, Vitals.Of(b.Player).Attack, "attack after the burn");
        },
        ["Drowning Spike"] = (b, plain) =>
        {
            // The dry shot has to come first, because soaking the gazer changes what later shots
            // do.
            var dry = b.Shoot().Damage;
            ExpectNear(b, plain.DryDamage, dry, "a dry gazer to take what it takes without the spike");
            var wet = b.Shoot(before: _ => b.SoakFoes()).Damage;
            // Compared with the baseline's wet damage rather than its dry damage, so that whatever
            // wetness does on its own is not credited to the spike.
            b.Run.Expect(wet > plain.WetDamage, $"a wet gazer to take more than {plain.WetDamage}, it took {wet}");
        },
        ["Chill of the Devourer"] = (b, plain) =>
        {
            b.Afflict(b.Player, StagedStat.Burn, 1);
            b.ExpectNotice("The devourer stirs");
            b.Run.ExpectEqual(plain.Player.Defence + 5, Vitals.Of(b.Player).Defence, "defence for one harmful stage");
            // Water would put the burn out; poison only adds to it.
            b.Afflict(b.Player, StagedStat.Poison, 2);
            // The count is read back rather than assumed, as the fight can add harmful stages
            // beyond the one of burn and two of poison. The defence must follow the real count, 15
            // for three stages and 20 for four, while the notice is looked for only at exactly
            // three.
            var stages = b.Player.Stats.Get(StagedStat.NegativeStageCount).Val;
            b.Run.Expect(stages >= 3, $"three harmful stages, there are {stages}");
            if (stages == 3)
                b.ExpectNotice("The devourer hungers");
            b.Run.ExpectEqual(plain.Player.Defence + 5 * stages, Vitals.Of(b.Player).Defence, "defence for each");
        },
        ["Hand of Glory"] = (b, _) =>
        {
            const string flare = "The Hand of Glory flares: your target grows sluggish";
            // The hand fires once every so many ticks of the fight's clock, counted from the start of the fight.
            var hand = (HandOfGloryRuleModel)
                b.Player.Rules.GetAllRules().OfType<HandOfGloryRule>().Single().PawnRuleModel;
            // The cooldown is read from the rule's own model and turned from ticks into seconds,
            // so the wait follows a change to the item's timing; three seconds are added as slack.
            b.Await(
                () => b.Notices.Contains(flare),
                b.Clock.TicksToSeconds(hand.TickCooldown) + 3,
                "the hand to flare"
            );
            var target = b.Aimed;
            b.Run.ExpectEqual(2, b.Stat(target, StagedStat.Sloth).Stage, $"{target} sluggish");
            b.ExpectNotice(flare);
        },
        ["Ring of Atlantis"] = (b, plain) =>
        {
            b.Run.Expect(plain.Player.WardMax >= 0, "a ward for the ring to widen");
            var taken = b.Blow(40);
            b.Run.Expect(taken > 0, "the blow to hurt");
            var ward = b.Stat(b.Player, CommonStat.Ward);
            // The ring's share is taken from the damage recorded over the last ten seconds, not
            // from the 40 of the blow, so the gazer's hits count as well. With 35 recorded, the
            // ward must be 35 wider than the baseline's.
            b.Run.ExpectEqual(plain.Player.WardMax + b.DamageTakenWithin(10), ward.Max, $"a wider ward, {ward}");
            // The gazer goes on shooting; what counts is that the blow leaves the ward once ten seconds old. The ward is
            // narrowed on the tick after, and lessons that stop the clock take the rest of the time given.
            var struck = b.Clock.ElapsedTicks;
            // Both conditions must hold in the same moment. Time alone would not show that the
            // ward narrowed, and the equality alone is true already while the blow still counts.
            // The right side is worked out afresh on each try, so new hits move the target along
            // with the ward.
            b.Await(
                () =>
                    b.Clock.TicksToSeconds(b.Clock.ElapsedTicks - struck) > 10.2f
                    && b.Stat(b.Player, CommonStat.Ward).Max == plain.Player.WardMax + b.DamageTakenWithin(10),
                16,
                "the ward to narrow as the blow ages out"
            );
        },
        ["Giant-Slayer's Scales"] = (b, plain) =>
        {
            var (_, foe, dealt) = b.Shoot();
            var defence = b.Stat(foe, CommonStat.DefensePower).Total;
            // Each point of the gazer's defence adds half a percent to the dry damage: at 40
            // defence the factor is 1.2, so 50 becomes 60. The check allows two percent of the
            // expected damage either way.
            var expected = plain.DryDamage * (1 + 0.005f * defence);
            b.Run.Trace($"a spark does {dealt} to a gazer of defence {defence}, without the scales {plain.DryDamage}");
            b.Run.Expect(
                MathF.Abs(dealt - expected) <= 0.02f * expected,
                $"about {expected} to a gazer of defence {defence}, it did {dealt}"
            );
        },
        ["Glamour of Queen Mab"] = (b, plain) =>
        {
            // Luck and attack are checked together here and again after the wound, so the bonus
            // has to move from one to the other; keeping the luck when hurt would fail.
            b.Run.ExpectEqual(
                (plain.Player.Luck + 30, plain.Player.Attack),
                (Vitals.Of(b.Player).Luck, Vitals.Of(b.Player).Attack),
                "luck while fair"
            );
            b.HurtBelow(0.5f);
            b.ExpectNotice("Queen Mab's glamour: +30 attack");
            b.Run.ExpectEqual(
                (plain.Player.Luck, plain.Player.Attack + 30),
                (Vitals.Of(b.Player).Luck, Vitals.Of(b.Player).Attack),
                "attack when hurt"
            );
        },
        ["Last Stand Bracer"] = (b, plain) =>
        {
            // The two wounds bracket the threshold: below half health must give nothing yet, and
            // below three tenths the full 25. The milder wound has to come first.
            b.HurtBelow(0.5f);
            b.Run.ExpectEqual(plain.Player.Defence, Vitals.Of(b.Player).Defence, "no bonus above the last stand");
            b.HurtBelow(0.3f);
            b.Run.ExpectEqual(plain.Player.Defence + 25, Vitals.Of(b.Player).Defence, "defence at the last stand");
        },
        ["Olympic Torch"] = (b, plain) =>
        {
            var nude = b.Stat(b.Player, PlayerStat.MannequinAwareness).GetTotalNudeSlots();
            // With no empty slot the expected bonus would be zero, and the check would pass
            // without the torch doing anything.
            b.Run.Expect(nude > 0, "empty slots for the torch");
            b.Run.ExpectEqual(
                plain.Player.Attack + 5 * nude,
                Vitals.Of(b.Player).Attack,
                $"attack for {nude} empty slots"
            );
        },
        ["Rabbit's Foot"] = (b, plain) =>
        {
            b.Run.ExpectEqual(plain.Player.Luck + 25, Vitals.Of(b.Player).Luck, "luck at full health");
            b.HurtBelow(0.8f);
            // A decimal factor keeps the product and the division out of floating point. At 70 of
            // 100 the 17.5 goes to the even neighbour, 18, where a float just under the midpoint
            // would give 17.
            var health = b.Stat(b.Player, CommonStat.Health);
            // The share is taken exactly: 70 of 100 is the midpoint 17.5, which a float widened to double misses.
            b.Run.ExpectEqual(
                plain.Player.Luck + (int)Math.Round(25m * health.Current / health.Max, MidpointRounding.ToEven),
                Vitals.Of(b.Player).Luck,
                $"luck at {health} health"
            );
        },
        ["Scholar's Phial"] = (b, plain) =>
        {
            var level = b.Run.Game.Get<IUserPresence>().LocalCharacterO.Val.Stats.Level;
            var now = Vitals.Of(b.Player);
            // At level 10 this asks for 20 magic skill, and the two lines below for 0.1 mana
            // regeneration and 0.2 on critical blows.
            b.Run.ExpectEqual(plain.Player.MagicSkill + 2 * level, now.MagicSkill, "magic skill by level");
            ExpectNear(b, plain.Player.ManaRegen + 0.01f * level, now.ManaRegen, "mana regeneration by level");
            ExpectNear(b, plain.Player.CritMultiBonus + 0.02f * level, now.CritMultiBonus, "critical blows by level");
        },
        ["Mana Phial"] = (b, plain) =>
        {
            // The first round reads the pool as the fight starts and the second after a cast, so
            // the bonuses are seen to follow the pool and not merely to be there at the start.
            for (var cast = 0; cast < 2; cast++)
            {
                var pool = b.Stat(b.Player, RuntimeStat.ManaPool);
                var capacity = b.Stat(b.Player, CommonStat.ManaPoolCapacity).Total;
                var now = Vitals.Of(b.Player);
                b.Run.Trace($"mana {pool} of {capacity}: {now}");
                // Collected crystals count whether charged or not, unlike the two bonuses below,
                // which depend on the charge.
                b.Run.ExpectEqual(plain.Player.Attack + 3 * pool.CollectedCount, now.Attack, "attack by crystals");
                ExpectNear(
                    b,
                    plain.Player.CritChance + 0.1f * pool.CurrentCharge / capacity,
                    now.CritChance,
                    "critical chance by the pool's fill"
                );
                ExpectNear(
                    b,
                    plain.Player.CritMultiBonus + 0.05f * FireCharge(pool),
                    now.CritMultiBonus,
                    "critical blows by the charged fire crystals"
                );
                b.Cast();
            }
        },
        ["Shepherd's Phial"] = (b, plain) =>
        {
            var capacity = b.Stat(b.Player, CommonStat.MinionCapacity).Total;
            var now = Vitals.Of(b.Player);
            // Without room for minions the regeneration expected below would equal the baseline
            // and prove nothing.
            b.Run.Expect(capacity > 0, "room for minions");
            ExpectNear(b, plain.Player.ManaRegen + 0.02f * capacity, now.ManaRegen, "mana regeneration for room");
            b.Run.ExpectEqual(plain.Player.Defence, now.Defence, "no defence without minions");
        },
        ["Vigour Phial"] = (b, plain) =>
        {
            for (var hurt = 0; hurt < 2; hurt++)
            {
                var health = b.Stat(b.Player, CommonStat.Health).Percent;
                var now = Vitals.Of(b.Player);
                // The share is rounded down, not to the nearest: at 0.59 health, 11.8 becomes 11.
                b.Run.ExpectEqual(
                    plain.Player.Attack + (int)MathF.Floor(20 * health),
                    now.Attack,
                    $"attack at {health}"
                );
                ExpectNear(b, plain.Player.CritChance + 0.05f * health, now.CritChance, "critical chance by health");
                ExpectNear(b, plain.Player.CritMultiBonus + 0.2f * health, now.CritMultiBonus, "critical blows");
                b.HurtBelow(0.6f);
            }
        },
        ["Ember Phial"] = (b, plain) =>
        {
            b.Afflict(b.Player, StagedStat.Burn, 3);
            // The stage is read back after the affliction, and the bonuses are expected to stop
            // growing at five: a burn of 7 stages would still give 20 attack.
            var stage = Math.Min(b.Stat(b.Player, StagedStat.Burn).Stage, 5);
            var now = Vitals.Of(b.Player);
            b.Run.Expect(stage > 0, "a burning player");
            b.Run.ExpectEqual(plain.Player.Attack + 4 * stage, now.Attack, $"attack for {stage} stages of burn");
            ExpectNear(b, plain.Player.CritChance + 0.02f * stage, now.CritChance, "critical chance for the burn");
            ExpectNear(b, plain.Player.CritMultiBonus + 0.05f * stage, now.CritMultiBonus, "critical blows");
        },
        ["Mirror Amulet"] = (b, plain) =>
        {
            var now = Vitals.Of(b.Player);
            // The fifth is taken of the defence the player has now, not the baseline's: 13 defence
            // gives 2.6, which rounds to 3.
            var share = (int)Math.Round(0.2 * now.Defence, MidpointRounding.ToEven);
            b.Run.ExpectEqual(plain.Player.Attack + share, now.Attack, $"a fifth of {now.Defence} defence as attack");
        },
        // The charm the disco's doorman looks for; in a fight it only lends its wearer a little more bite.
        ["Goo Goo"] = (b, plain) =>
            b.Run.ExpectEqual(plain.Player with { Attack = plain.Player.Attack + 8 }, Vitals.Of(b.Player)),
        ["Iron Bracer"] = (b, plain) =>
        {
            var now = Vitals.Of(b.Player);
            var health = b.Stat(b.Player, CommonStat.Health);
            // Whole vitals are compared, so a change to one not listed here fails as well. The two
            // floats take their present values to drop out of this exact comparison, and are
            // checked with a tolerance just below.
            b.Run.ExpectEqual(
                plain.Player with
                {
                    Attack = plain.Player.Attack + 10,
                    ManaRegen = now.ManaRegen,
                    CritMultiBonus = now.CritMultiBonus,
                    HealthMax = plain.Player.HealthMax + 20,
                    PlainCrystalWeight = plain.Player.PlainCrystalWeight + 5,
                },
                now
            );
            ExpectNear(b, plain.Player.ManaRegen + 0.05f, now.ManaRegen, "mana regeneration");
            ExpectNear(b, plain.Player.CritMultiBonus + 0.25f, now.CritMultiBonus, "critical blows");
            // The 20 extra health must raise the current health along with the maximum, or the
            // player would start the fight wounded.
            b.Run.ExpectEqual(health.Max, health.Current, "full health kept full");
        },
    };

    /// <summary>
    /// The tolerance is absolute, whatever the size of the values, and a result that is not a
    /// number fails, since comparing it gives false.
    /// </summary>
    private static void ExpectNear(ItemBattle b, float expected, float actual, string what) =>
        b.Run.Expect(MathF.Abs(expected - actual) < 1e-3f, $"{what}: {expected}, it is {actual}");

    /// <summary>The charge held by fire crystals: whole ones below the charge, and the share of the one charging.</summary>
    private static float FireCharge(ManaPoolStatValue pool)
    {
        var fire = ContentShorthand.IdOf<ManaCrystal>("fire");
        // The charge fills crystals in the order collected. With fire, another kind and fire at a
        // charge of 2.5, the first two are whole and give 1, and the third is half charged and
        // gives 0.5, so 1.5 in all.
        var whole = pool.Collected.Take((int)MathF.Floor(pool.CurrentCharge)).Count(crystal => crystal == fire);
        var charging = (int)MathF.Floor(pool.CurrentCharge);
        // In a full pool the whole part of the charge equals the number of crystals, so nothing is
        // charging; the bound is tested first to keep the index inside the list.
        var share = charging < pool.CollectedCount && pool.Collected[charging] == fire ? pool.CurrentCharge % 1 : 0;
        return whole + share;
    }
}
