using Vexar.Core.Encounter;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>
/// Twenty minutes of the game's time of seeded random presses, drags, holds, wheels and keys, from the map into battles
/// and back. Nothing may log an error, and no screen may hold the player: whenever the same screen has stood through a
/// long stretch of random input, some plain way on (a key, or a control that reads like one) must lead elsewhere. Every
/// so often the monkey opens the next of the eye's screens, as a player would, and goes on at random from there, so that
/// each of them is played, and what lies behind it.
/// </summary>
internal sealed class MonkeyScenario : Scenario
{
    private const float PlayedSeconds = 20 * 60;

    // How soon the eye is tried again when something stood over it.
    private const float RetrySeconds = 5;

    // Random input that has not changed the screen in this long is taken for being stuck on it.
    private const float StuckAfterSeconds = 45;

    public override string Summary =>
        "Twenty minutes of seeded random input on the map, in battles and on every screen of the eye: no error, and a "
        + "way on from every screen.";

    public override void Play(ScenarioRun run)
    {
        run.Game.StartLoggedIn();
        new MapTrip(run).WaitForMap();
        run.Shot("start");

        var monkey = new Monkey(run, new Random(run.Seed));
        var screens = new ScreenWatch(run);
        screens.TakeHome();
        var tour = new EyeTour(run);
        tour.TakeHome();
        // Each of the eye's screens and a fight are opened twice in the run, at even intervals.
        var tourEvery = PlayedSeconds / (2 * (tour.Titles.Count + 1) + 1);
        var (opened, tours) = (new HashSet<string>(), 0);
        // Random letters typed on the login, where the monkey has logged out, are refused as a wrong password would be,
        // and as a promo code would be in the settings.
        using var wrongLogins = run.ExpectErrorsWhile("password is wrong");
        using var wrongCodes = run.ExpectErrorsWhile("There is no such code");
        var start = FrameTime.PreciseUnscaledNow;
        var nextTour = start + tourEvery;
        var (sinceChange, seen, battles) = (0f, screens.Now, 0);
        var visited = new HashSet<string> { seen };
        while (FrameTime.PreciseUnscaledNow - start < PlayedSeconds)
        {
            var before = FrameTime.PreciseUnscaledNow;
            // A monkey that has wandered off among the screens of the map goes back to it by their ways back, when its turn
            // comes to open one of the eye's.
            if (before >= nextTour && seen.StartsWith("map:", StringComparison.Ordinal) && !screens.IsHome(seen))
            {
                tour.TryBackToMap();
                seen = screens.Now;
            }
            // One that has logged out logs in again when that turn comes, as a player who wants to go on would.
            else if (before >= nextTour && screens.TryLogInAgain())
            {
                new MapTrip(run).WaitForMap();
                seen = screens.Now;
            }
            if (before >= nextTour && screens.IsHome(seen))
            {
                // A fight at a pin in reach takes its turn with the eye's screens. Over a card that stands on the map the
                // eye is tried again a little later.
                var turn = tours % (tour.Titles.Count + 1);
                var done = turn == tour.Titles.Count ? StartAFight(run) : tour.TryOpen(tour.Titles[turn]);
                if (done && turn < tour.Titles.Count)
                    opened.Add(tour.Titles[turn]);
                tours += done ? 1 : 0;
                nextTour = FrameTime.PreciseUnscaledNow + (done ? tourEvery : RetrySeconds);
            }
            else
                monkey.Act();
            var now = screens.Now;
            if (now != seen)
            {
                run.Trace($"screen: {now}");
                if (ScreenWatch.IsBattle(now) && !ScreenWatch.IsBattle(seen))
                    battles++;
                if (visited.Add(now))
                    run.Shot($"screen-{visited.Count:00}");
                (seen, sinceChange) = (now, 0);
                continue;
            }
            sinceChange += (float)(FrameTime.PreciseUnscaledNow - before);
            if (sinceChange < StuckAfterSeconds || screens.IsHome(now))
                continue;

            run.Trace($"stuck for {sinceChange:0} s on: {now}");
            run.Shot($"stuck-{visited.Count:00}");
            screens.FindWayOn(now);
            (seen, sinceChange) = (screens.Now, 0);
            run.Trace($"screen: {seen}");
        }
        run.Trace($"{monkey.Actions} random actions, {visited.Count} screens, {battles} battles entered");
        run.Trace($"opened from the eye: {string.Join(", ", opened)}");
        run.Expect(battles > 0, "the monkey to reach a battle");
        run.Expect(opened.Count == tour.Titles.Count, $"every screen of the eye to be opened, not only {opened.Count}");
    }

    /// <summary>
    /// Taps the creatures' pins in reach, nearest first, until one is picked, and presses its panel's button, as a player
    /// would; a pin hidden behind another is passed over.
    /// </summary>
    private static bool StartAFight(ScenarioRun run)
    {
        var map = new MapTrip(run);
        var fights = MapTrip
            .Chassis()
            .Where(pin => pin.IsInRange && pin.CanInteract && MainRoadScenario.IsFight(pin))
            .OrderBy(pin => pin.DistanceFromPlayerInMeters);
        foreach (var fight in fights)
        {
            run.Player.PressInWorld(fight.LookFocus.Position);
            run.StepFor(1);
            if (!map.Map.UserControl.Selection.HasValOut(out var selected) || selected != fight)
                continue;
            run.Trace($"monkey goes to fight at {fight.PinSubject.PinModel.DisplayName}");
            var start = Target.With<ActionWidget>().Within(MapTrip.PinPanel);
            if (run.Player.CanPress(start))
                run.Player.Press(start);
            return true;
        }
        // With no creature in reach the fight takes its turn all the same; the random presses find pins too.
        return true;
    }
}
