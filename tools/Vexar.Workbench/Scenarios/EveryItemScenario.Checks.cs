using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Map;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

internal sealed partial class EveryItemScenario
{
    private static readonly string[] PawOffers =
    [
        "Heal 15 health",
        "+5 luck",
        "+5 attack power",
        "Heal 40 health",
        "+15 attack power",
        "Gain 3 stages of Armour",
        "Lose 20 health",
        "+30 attack power",
        "Gain 4 stages of Haste",
    ];

    /// <summary>What each item must be seen to do, by its name.</summary>
    private static readonly Dictionary<string, Action<Arena>> Checks = new()
    {
        ["The Monkey's Paw"] = arena =>
        {
            var (run, player) = (arena.Run, arena.Run.Player);
            var paw = arena.Rule<MonkeysPawDilemmaPawnRule>();
            run.StepFor(3.5f);
            player.WaitFor(Target.With<ItemAnatomyExtempuiWidget>());
            run.StepFor(0.5f);
            run.Shot("monkeys-paw-tempts");
            player.Press(Target.With<ItemAnatomyExtempuiWidget>());
            player.WaitFor("Wish Carefully");
            run.Expect(arena.Stage.Clock.IsPaused, "the fight to wait for the wish");
            run.StepFor(0.8f);
            run.Shot("monkeys-paw-wishes");
            var offer = PawOffers.First(text => player.Sees(Target.Mentioning(text)));
            player.Press(Target.Mentioning(offer));
            player.WaitUntilGone("Wish Carefully");
            run.ExpectEqual(2, paw.RemainingOffers);
            run.Expect(arena.Hero.Mandala.Icons.Any(icon => icon.Label.Now == "monkeys_paw"), "the paw's icon");
        },
        ["Mummified Paw"] = arena =>
        {
            arena.Cast();
            arena.Run.ExpectEqual(3f, arena.Stat(arena.Hero, RuntimeStat.ManaPool).CurrentCharge);
            arena.Run.ExpectEqual(1, arena.Stat(arena.Hero, StagedStat.Despair).Stage);
            arena.ExpectNotice("The paw curls a finger...");
        },
        ["Maui's Fishhook"] = arena =>
        {
            var (attack, defense) = (Total(arena, CommonStat.AttackPower), Total(arena, CommonStat.DefensePower));
            arena.Cast();
            var stance = arena.Rule<MauisFishhookRule>().ActiveStance;
            arena.Run.Expect(stance.HasVal, "a stance after the cast");
            arena.Run.Expect(
                Total(arena, CommonStat.AttackPower) > attack
                    || Total(arena, CommonStat.DefensePower) > defense
                    || stance.Val is MauisFishhookRule.KereruStance,
                "the stance's bonus"
            );
            arena.Run.Expect(arena.Notices.Any(text => text.Contains("stance")), "the stance announced");
        },
        ["Maneki-neko"] = arena =>
        {
            for (var pet = 0; pet < 2; pet++)
                arena.Run.Player.Press(Target.With<ManekiNekoExtempuiWidget>());
            arena.Run.StepFor(1.2f);
            arena.Run.Expect(arena.Stat(arena.Hero, CommonStat.ManekiNekoHappy).Current > 0, "a happier cat");
        },
        ["Weather Vane"] = arena =>
        {
            arena.Strike(arena.Hero, arena.Foe, 20);
            var wet = arena.Stat(arena.Foe, StagedStat.Wet);
            arena.Run.Expect(
                wet.Stage > 0 || wet.Progress > 0,
                $"rain to ride along with the blow, the foe is {wet} wet"
            );
        },
        ["Adder Stone"] = arena =>
        {
            var attack = Total(arena, CommonStat.AttackPower);
            arena.Afflict(arena.Hero, StagedStat.Burn, 1);
            arena.Run.ExpectEqual(attack + 20, Total(arena, CommonStat.AttackPower));
            arena.ExpectNotice("The adder stone glows: +20 attack");
        },
        ["Drowning Spike"] = arena =>
        {
            var dry = arena.Strike(arena.Hero, arena.Foe, 20);
            arena.Afflict(arena.Foe, StagedStat.Wet, 1);
            var wet = arena.Strike(arena.Hero, arena.Foe, 20);
            arena.Run.Expect(wet > dry, $"a wet foe to take more than {dry}, took {wet}");
        },
        ["Chill of the Devourer"] = arena =>
        {
            var defense = Total(arena, CommonStat.DefensePower);
            arena.Afflict(arena.Hero, StagedStat.Burn, 1);
            arena.Run.Expect(Total(arena, CommonStat.DefensePower) > defense, "defence for the harmful stage");
            arena.ExpectNotice("The devourer stirs");
        },
        ["Hand of Glory"] = arena =>
        {
            arena.Run.StepFor(9.5f);
            arena.Run.ExpectEqual(2, arena.Stat(arena.Foe, StagedStat.Sloth).Stage);
            arena.ExpectNotice("The Hand of Glory flares: your target grows sluggish");
        },
        ["Ring of Atlantis"] = arena =>
        {
            arena.Strike(arena.Foe, arena.Hero, 15);
            arena.Run.Expect(arena.Stat(arena.Hero, CommonStat.Ward).Max > 20, "a wider ward after the blow");
            arena.Run.StepFor(10.5f);
            arena.Run.ExpectEqual(20, arena.Stat(arena.Hero, CommonStat.Ward).Max);
        },
        ["Giant-Slayer's Scales"] = arena =>
        {
            var dealt = arena.Strike(arena.Hero, arena.Foe, 20);
            arena.Run.Expect(dealt > arena.PlainDealt, $"more than a plain blow against a heavy foe, dealt {dealt}");
        },
        ["Glamour of Queen Mab"] = arena =>
        {
            arena.Run.ExpectEqual(30, Total(arena, CommonStat.Luck));
            arena.Strike(arena.Foe, arena.Hero, 80);
            arena.Run.ExpectEqual(0, Total(arena, CommonStat.Luck));
            arena.ExpectNotice("Queen Mab's glamour: +30 attack");
        },
        ["Last Stand Bracer"] = arena =>
        {
            var defense = Total(arena, CommonStat.DefensePower);
            arena.Strike(arena.Foe, arena.Hero, 90);
            arena.Run.ExpectEqual(defense + 25, Total(arena, CommonStat.DefensePower));
        },
        ["Olympic Torch"] = arena => arena.Run.ExpectEqual(120, Total(arena, CommonStat.AttackPower)),
        ["Rabbit's Foot"] = arena =>
        {
            arena.Run.ExpectEqual(25, Total(arena, CommonStat.Luck));
            arena.Strike(arena.Foe, arena.Hero, 60);
            arena.Run.Expect(Total(arena, CommonStat.Luck) < 25, "less luck with less health");
        },
        ["Scholar's Phial"] = arena => arena.Run.ExpectEqual(110, Total(arena, CommonStat.MagicSkill)),
        ["Mana Phial"] = arena => arena.Run.ExpectEqual(109, Total(arena, CommonStat.AttackPower)),
        ["Shepherd's Phial"] = arena =>
            arena.Run.Expect(arena.Stat(arena.Hero, CommonStat.ManaRegenPerSecondFlat).AddBonus > 0, "mana for room"),
        ["Vigour Phial"] = arena =>
        {
            arena.Run.ExpectEqual(120, Total(arena, CommonStat.AttackPower));
            arena.Strike(arena.Foe, arena.Hero, 90);
            arena.Run.Expect(Total(arena, CommonStat.AttackPower) < 120, "less attack with less health");
        },
        ["Ember Phial"] = arena =>
        {
            arena.Afflict(arena.Hero, StagedStat.Burn, 3);
            arena.Run.Expect(Total(arena, CommonStat.AttackPower) >= 108, "attack for the burn");
        },
        ["Mirror Amulet"] = arena => arena.Run.ExpectEqual(110, Total(arena, CommonStat.AttackPower)),
        ["Iron Bracer"] = arena =>
        {
            arena.Run.ExpectEqual(110, Total(arena, CommonStat.AttackPower));
            arena.Run.ExpectEqual(120, arena.Stat(arena.Hero, CommonStat.Health).Max);
            arena.Run.ExpectEqual(2.25f, arena.Stat(arena.Hero, CommonStat.CritMulti).Total);
            var plain = ContentShorthand.IdOf<ManaCrystal>("default");
            var spawns = arena.Stat(arena.Hero, CommonStat.ManaSpawnTable).Spawns;
            arena.Run.ExpectEqual(15f, spawns.Single(spawn => spawn.SpawnSubject == plain).Base);
        },
    };

    private static int Total(Arena arena, StatKey<IntStatValue> key) => arena.Stat(arena.Hero, key).Total;
}
