using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Ui;
using Vexar.Engine;

namespace Vexar.Workbench;

/// <summary>A fight won by pointer and keys alone, and its rewards still there after a new login.</summary>
internal sealed class BattleVictoryScenario : Scenario
{
    private static readonly Target PauseCover = Target.With<PopUpDismissableViewController>();

    public override string Summary => "Moves, targets, casts, drinks, pauses, wins, inspects a reward and continues.";

    public override void Play(ScenarioRun run)
    {
        var (trip, player) = (new BattleTrip(run), run.Player);
        trip.LogIn();
        var before = trip.Belongings();
        trip.Enter("stray_imp", "battle-victory");
        run.Shot("fight");
        trip.TraceDrawing("against one");

        // A line for the player shows once in the fight, whoever else listens for it.
        run.Game.Get<IVexarNotifications>().Do(new VexarTextNotification("Still recharging", HexStyle.Default, 2));
        run.StepFor(0.5f);
        var toasts = Scenes
            .FindAll<VexarNotificationTextWidget>()
            .Count(toast => toast.SceneObject.IsActiveInHierarchy && toast.MId != 0);
        run.ExpectEqual(1, toasts, "toasts of one line");

        // A word over an enemy is not covered by a line for the player that comes at the same moment.
        var first = trip.Baddies[0];
        first.ImpulseFeedback.Do(
            new ImpulseFeedbackString(new("crit"), "Critical Hit", 1, ImpulseFeedbackStyle.DefaultHappy),
            first.Anatomy.CenterOfMass
        );
        run.Game.Get<IVexarNotifications>().Do(new VexarTextNotification("Cannot cast now", HexStyle.Default, 2));
        run.StepFor(0.5f);
        var words = Scenes
            .FindAll<ImpulseFeedbackContentWidget>()
            .Where(word => word.SceneObject.IsActiveInHierarchy && word.FeedbackKey.Key == "crit")
            .Select(word => word.Transform is UiTransform rect ? rect.LocalToScreen(rect.Rect.Center) : null)
            .OfType<Vector2>()
            .ToList();
        run.ExpectEqual(1, words.Count, "words over the imp");
        var covered = Scenes
            .FindAll<VexarNotificationTextWidget>()
            .Where(toast => toast.SceneObject.IsActiveInHierarchy && toast.MId != 0)
            .Any(toast => toast.Transform is UiTransform rect && words.Any(word => rect.ContainsScreenPoint(word)));
        run.Shot("word and line");
        run.Expect(!covered, "the word over the imp to stay clear of the lines for the player");

        var start = trip.PlayerPlace;
        player.Tap(Key.D);
        run.WaitUntil(() => trip.PlayerPlace.Lane == start.Lane + 1, 3, "a step to the right");

        foreach (var imp in trip.Baddies)
        {
            player.PressInWorld(imp.Anatomy.CenterOfMass.Position);
            run.WaitUntil(() => trip.TargetOfPlayer == imp.GetRefSome(), 2, $"{imp} to be the target");
            // A spark can miss an imp that hops aside; the next one is cast all the same, a dozen at most.
            for (var casts = 0; trip.IsFighting && imp.Stats.Is(CommonStat.IsAlive, Bool.True); casts++)
            {
                run.Expect(casts < 12, "the imp to fall to a dozen sparks");
                trip.WaitUntilCanCast();
                var health = BattleTrip.Health(imp);
                trip.DismissLessons();
                player.Tap(Key.Digit1);
                if (trip.DraughtsDrunk == 0)
                    run.Shot("cast");
                for (var frames = run.Host.FramesIn(6); frames > 0; frames--)
                {
                    if (BattleTrip.Health(imp) < health || !trip.IsFighting || run.Player.Sees(BattleTrip.Lesson))
                        break;
                    run.Step();
                }
                trip.DismissLessons();
                if (trip.IsFighting && trip.DraughtsDrunk == 0)
                    Drink(run, trip);
            }
        }

        run.WaitUntil(() => trip.Graph.CurrentNode is OutroVictoryEfgNode, 20, "the victory screen");
        player.WaitFor("Return to Map");
        run.StepFor(4);
        run.Shot("victory");
        var drunk = trip.DraughtsDrunk;

        var inspection = Target.With<PopUpInspectItemViewController>();
        player.Press(Target.With<ItemSlotWidget>().Within(Target.With<EncounterExitWithRewardsViewController>()));
        player.WaitFor(inspection);
        run.StepFor(1);
        run.Shot("reward");
        player.Press(Target.With<BackWidget>().Within(inspection));
        player.WaitUntilGone(inspection);
        player.Press("Return to Map");
        trip.WaitForReturn();

        var won = trip.Belongings();
        run.Expect(won.Gold > before.Gold, "gold to be won");
        run.Expect(won.Xp > before.Xp, "experience to be won");
        run.ExpectEqual(before.Draughts - drunk + 1, won.Draughts);
        run.Game.Restart();
        run.WaitUntil(() => run.Game.IsLoggedIn);
        run.ExpectEqual(won, trip.Belongings());
    }

    // Drinking stops the clock while the picker is open; a pause afterwards needs a tap to go on.
    private static void Drink(ScenarioRun run, BattleTrip trip)
    {
        var player = run.Player;
        player.Tap(Key.R);
        player.WaitFor(Target.With<EncounterLocalPawnConsumablesViewController>());
        run.Shot("consumables");

        // A key that comes up within a second leaves the choice open; one held longer takes it.
        player.HoldKey(Key.Digit1, 1.2f);
        run.WaitUntil(() => trip.DraughtsDrunk == 1, 4, "the draught to be drunk");
        run.Shot("drunk");

        player.Tap(Key.P);
        player.WaitFor(PauseCover);
        run.Expect(trip.Clock.IsPaused, "the clock to stop");
        run.Shot("paused");
        player.Press(PauseCover);
        run.WaitUntil(() => !trip.Clock.IsPaused, 2, "the clock to run again");
    }
}
