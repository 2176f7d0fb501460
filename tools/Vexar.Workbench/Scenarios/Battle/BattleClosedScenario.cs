using System.Runtime.CompilerServices;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>
/// A fight at a lone imp's pin in which a card comes up, under which the keys of the buttons it covers do nothing, and a
/// draught is drunk, and the game closed before the fight's end: after a new start the draught is gone, from the
/// server's account as from the bag.
/// </summary>
internal sealed class BattleClosedScenario : Scenario
{
    public override string Summary =>
        "Presses R and P under a card in a fight, drinks a draught and closes the game before the fight is over; after a new start the draught is gone.";

    public override void Play(ScenarioRun run)
    {
        var trip = new BattleTrip(run);
        var before = DrinkAndLeave(run, trip);
        run.Game.Restart();
        run.WaitUntil(() => run.Game.IsLoggedIn);
        run.ExpectEqual(before - 1, trip.Belongings().Draughts, "the draughts held after the new start");
    }

    // The fight is played in a call of its own, so that nothing of the game that it met is still held here when the
    // game starts again, as nothing is held by a new process. It gives the draughts held before the fight.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static long DrinkAndLeave(ScenarioRun run, BattleTrip trip)
    {
        var (player, map) = (run.Player, new MapTrip(run));
        run.Game.StartLoggedIn();
        map.WaitForMap();
        var before = trip.Belongings().Draughts;
        run.Expect(before > 0, "a draught to drink");
        MainRoadScenario.EnterLoneImp(run, map, trip, "first");

        // The card of the first burn, as the fight brings it up: R and P stand for the buttons under it, and open no
        // picker behind it nor set the fight going again.
        var picker = Target.With<EncounterLocalPawnConsumablesViewController>();
        var tutorials = run.Game.Get<ITutorials>();
        trip.DismissLessons();
        tutorials.Show(
            new(
                run.Game.Get<IContentRepo>().GetTheOnly<TutorialManifest>().StagedBurn,
                TutorialRequest.TutorialStyle.PopUp,
                TutorialVisibilityProtocol.AlwaysShow
            )
        );
        player.WaitFor(BattleTrip.Lesson);
        player.Tap(Key.R);
        player.Tap(Key.P);
        run.StepFor(1);
        run.Shot("burn-card");
        run.Expect(!player.Sees(picker), "no picker opened under the card by R");
        run.Expect(trip.Clock.IsPaused, "the fight held while the card is up, after P");
        player.Press(BattleTrip.Lesson);
        player.WaitUntilGone(BattleTrip.Lesson);
        run.Expect(!trip.Clock.IsPaused && !player.Sees(picker), "the fight on again once the card is read");

        player.Tap(Key.R);
        player.WaitFor(Target.With<EncounterLocalPawnConsumablesViewController>());
        // A key that comes up within a second leaves the choice open; one held longer takes it.
        player.HoldKey(Key.Digit1, 1.2f);
        // Counted when the confirmed cast spends the draught, by the hex's own timing.
        run.WaitUntil(() => trip.DraughtsDrunk == 1, 4, "the draught to be drunk");
        run.Shot("drunk");
        // The window is closed a moment later, with the fight still on.
        run.StepFor(0.5f);
        run.Expect(trip.IsFighting, "the fight still on as the game is closed");
        return before;
    }
}
