using Vexar.Core.Encounter;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

internal sealed partial class EveryItemScenario
{
    private const string Paw = "The Monkey's Paw";
    private const string Wish = "Wish Carefully";
    private const string Refusal = "Reject the Paw's Offers";

    /// <summary>
    /// The offers that a player can see the paw grant at once, the one that adds rules first; heals are left, as the
    /// player is whole when tempted.
    /// </summary>
    private static readonly string[] PawOffers =
    [
        "Lose 20 health",
        "+30 attack power, gain 4 stages of Despair",
        "+15 attack power, gain 2 stages of Despair",
        "Gain 4 stages of Haste and 3 of Despair",
        "Gain 3 stages of Armour",
        "+5 attack power",
        "+5 luck",
    ];

    private static readonly Target PawWidget = Target.With<ItemAnatomyExtempuiWidget>();
    private static readonly Target Cat = Target.With<ManekiNekoExtempuiWidget>();

    /// <summary>The paw tempts a few seconds in; a wish is taken; the next temptation comes later and is refused.</summary>
    private static void MonkeysPaw(ItemBattle b)
    {
        var (run, player) = (b.Run, b.Run.Player);
        var paw = b.Player.Rules.GetAllRules().OfType<MonkeysPawDilemmaPawnRule>().Single();
        // The paw's own timings: its first temptation a few seconds into the fight, and its rest after a wish.
        var timing = (MonkeysPawDilemmaPrm)paw.PawnRuleModel;
        b.Await(() => player.Sees(PawWidget), timing.InitialDilemmaDelayInSeconds + 1, "the paw to tempt");
        run.StepFor(0.5f);
        run.Shot("monkeys-paw-tempts");
        player.Press(PawWidget);
        player.WaitFor(Wish);
        run.Expect(b.Clock.IsPaused, "the fight to wait for the wish");
        run.StepFor(0.8f);
        run.Shot("monkeys-paw-wishes");
        var shown = PawOffers.Where(text => player.Sees(Target.Mentioning(text))).ToList();
        run.Expect(player.Sees(Refusal), "a way to refuse the paw");
        // A temptation draws one wish of each size, and no big wish heals: one can be seen to act on any seed.
        run.Expect(shown.Count >= 1, "an offer that can be seen to act");

        var offer = shown[0];
        var (before, health, stages) = (Bonuses(b), b.Health(b.Player), Stages(b));
        player.Press(Target.Mentioning(offer));
        player.WaitUntilGone(Wish);
        run.Expect(b.Clock.IsRunning, "the fight to go on after the wish");
        run.ExpectEqual(2, paw.RemainingOffers, "two wishes left");
        run.Expect(
            b.Player.Mandala.Icons.Any(icon => icon.TitleLoc.Now.Code == Paw && icon.Label.Now == "1"),
            "the paw's icon, counting one wish"
        );

        // Despair weakens attack by a factor, so the wish is seen in the bonus that it adds after the factors.
        var gained = Bonuses(b)
            .Zip(before, (now, was) => now - was)
            .Concat(Stages(b).Zip(stages, (now, was) => now - was));
        run.Trace($"wished \"{offer}\": attack, defence and luck added, then despair, haste and armour gained");
        int[] expected = offer switch
        {
            "Lose 20 health" => [0, 15, 0, 0, 0, 0],
            "+30 attack power, gain 4 stages of Despair" => [30, 0, 0, 4, 0, 0],
            "+15 attack power, gain 2 stages of Despair" => [15, 0, 0, 2, 0, 0],
            "Gain 4 stages of Haste and 3 of Despair" => [0, 0, 0, 3, 4, 0],
            "Gain 3 stages of Armour" => [0, 0, 0, 0, 0, 3],
            "+5 attack power" => [5, 0, 0, 0, 0, 0],
            _ => [0, 0, 5, 0, 0, 0],
        };
        run.ExpectEqual(string.Join(", ", expected), string.Join(", ", gained), $"what \"{offer}\" grants");
        if (offer == PawOffers[0])
            run.ExpectEqual(health - 20, b.Health(b.Player), "the price of iron");

        // A wish of haste or armour brings up that stage's lesson the first time, over the icon.
        run.StepFor(0.5f);
        // The lessons are put away by the wait itself, one a frame once each can be read.
        b.Await(() => !player.Sees(BattleTrip.Lesson), 3, "the lessons of the wish to be read");

        // The paw's icon tells what was wished, with the fight held still meanwhile.
        var pawIcon = b.Player.Mandala.Icons.Single(icon => icon.TitleLoc.Now.Code == Paw);
        player.Press(
            Target.With<MandalaIconWidget>(icon =>
                icon._fillImage.Color == pawIcon.FillColor.Now && icon._label.Text == pawIcon.Label.Now
            )
        );
        var told = Target.With<PopUpAlertViewController>();
        player.WaitFor(told);
        player.WaitFor(Target.Mentioning(offer.Split(',')[0]).Within(told));
        run.Expect(b.Clock.IsPaused, "the fight to wait while the paw's wishes are read");
        run.StepFor(0.8f);
        run.Shot("monkeys-paw-told");
        player.Press(Target.With<BackWidget>().Within(told));
        player.WaitUntilGone(told);
        run.Expect(b.Clock.IsRunning, "the fight to go on after reading the wishes");

        // The next temptation counts from the wish, and a refusal grants nothing.
        // The widget goes as the wish is taken, and its fade is well under a second.
        b.Await(() => !player.Sees(PawWidget), 2, "the widget to go with the wish");
        run.Expect(
            paw.SecondsUntilNextOffer > 10,
            $"the paw to rest after the wish, with {paw.SecondsUntilNextOffer} s of its rest left"
        );

        // The fight's clock stops while pop-ups and lessons are read, so the rest is followed on the paw itself.
        b.Await(
            () => paw.SecondsUntilNextOffer < 0.5f || player.Sees(PawWidget),
            timing.DilemmaFrequencyInSeconds * 2,
            "the paw's rest to near its end"
        );
        run.Expect(!player.Sees(PawWidget), "no temptation until the paw has rested");
        // Half a second of rest was left, and the widget then comes up as it tempts.
        b.Await(() => player.Sees(PawWidget), 3, "the paw to tempt again");
        player.Press(PawWidget);
        player.WaitFor(Refusal);
        player.Press(Refusal);
        player.WaitUntilGone(Wish);
        run.ExpectEqual(2, paw.RemainingOffers, "a refusal to cost no wish");
    }

    // What the paw's offers add to attack, defence and luck.
    private static int[] Bonuses(ItemBattle b) =>
        [
            b.Stat(b.Player, CommonStat.AttackPower).AddBonus,
            b.Stat(b.Player, CommonStat.DefensePower).AddBonus,
            b.Stat(b.Player, CommonStat.Luck).AddBonus,
        ];

    // Despair, haste and armour stages of the player, the stages that the paw's offers give.
    private static int[] Stages(ItemBattle b) =>
        [
            b.Stat(b.Player, StagedStat.Despair).Stage,
            b.Stat(b.Player, StagedStat.Haste).Stage,
            b.Stat(b.Player, StagedStat.Armor).Stage,
        ];

    /// <summary>The cat is petted until it bites, which it does only when happy; then it grows bored.</summary>
    private static void ManekiNeko(ItemBattle b)
    {
        var (run, player) = (b.Run, b.Run.Player);
        player.WaitFor(Cat);
        run.StepFor(0.5f);
        run.Shot("maneki-neko");
        IntWithMaxStatValue Happy() => b.Stat(b.Player, CommonStat.ManekiNekoHappy);
        run.ExpectEqual(100, Happy().Max);
        var bites = 0;
        for (var pet = 0; pet < 14 && bites == 0; pet++)
        {
            var (happy, sent) = (Happy().Current, b.SelfHits);
            player.Press(Cat);
            run.StepFor(0.4f);
            var now = Happy().Current;
            run.Expect(now >= Math.Min(happy + 20, 100) - 2, $"a pet to please the cat, it went {happy} -> {now}");
            if (b.SelfHits > sent)
            {
                bites++;
                run.Expect(now >= 60, $"a bite only from a happy cat, this one is at {now}");
                run.Shot("maneki-neko-bites");
            }
        }
        run.ExpectEqual(1, bites, "the happy cat to bite at last");
        var before = Happy().Current;
        run.StepFor(3);
        var after = Happy().Current;
        run.Expect(
            after is var lost && before - lost is >= 5 and <= 7,
            $"the cat to tire by 2 a second: {before} -> {after}"
        );
    }
}
