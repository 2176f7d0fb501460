using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Encounter;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Ui;
using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>
/// Thirty minutes of the game's time of seeded random presses, drags, holds, wheels and keys, from the map into battles
/// and back. Nothing may log an error, and no screen may hold the player: whenever the same screen has stood through a
/// long stretch of random input, some plain way on (a key, or a control that reads like one) must lead elsewhere. Every
/// so often the monkey takes the next way into a screen, as a player would (the eye, then the presses that lead deeper),
/// and goes on at random from there, so that every screen of the game is played, and what lies behind it.
/// </summary>
internal sealed class MonkeyScenario : Scenario
{
    private const float PlayedSeconds = 30 * 60;

    // How soon the eye is tried again when something stood over it, such as a mail that opened over the map; the
    // random input meanwhile has the time to put it away.
    private const float RetrySeconds = 5;

    // How often a way is tried before it is given up: a minute of tries with random input between them. A way given up
    // fails the end check by name, so this bounds the run and hides nothing.
    private const int MostTries = 12;

    // A long fight at random may hold the ways back: the ways still left are then taken in this much more time.
    private const float OvertimeSeconds = 10 * 60;

    // How long a fight asked for on the map is given to begin. The server's answer comes in the frame after the call,
    // and the level loads in slices of each frame's work, so it takes the same frames on any machine; what is left is
    // the title card's 3.2 s. A fight that has not begun by then is no failure: the monkey goes on from the screen it
    // sees.
    private const float FightStartSeconds = 30;

    // Random input that has not changed the screen in this long is taken for being stuck on it. It is well past the
    // timers that move a screen on by themselves (a fight's outro delay of 3 s, a notification's 6.66 s), and being
    // stuck is no failure either: the way on is then found by name, and one that is not fails the run there.
    private const float StuckAfterSeconds = 45;

    public override string Summary =>
        "Thirty minutes of seeded random input on the map, in battles and on every screen of the game: no error, and a "
        + "way on from every screen.";

    public override void Play(ScenarioRun run)
    {
        run.Game.Server.CreateAccount(MonkeyRoutes.Tester);
        run.Game.StartLoggedIn();
        var map = new MapTrip(run);
        map.WaitForMap();
        // Its first two fights won and claimed, which brings a contact to call and a message to read.
        ZedozContactsScenario.ClaimBlooded(run, map, run.Game.Get<IUserPresence>().LocalCharacterO.Val);
        run.Player.Press(Target.With<BackWidget>().Within(ZedozContactsScenario.Log));
        run.Player.WaitUntilGone(ZedozContactsScenario.Log);
        run.Player.WaitFor(ZedozContactsScenario.Eye);
        run.StepFor(3);
        run.Shot("start");

        var monkey = new Monkey(run, new Random(run.Seed));
        var screens = new ScreenWatch(run);
        screens.TakeHome();
        var tour = new EyeTour(run);
        tour.TakeHome();
        // Each way into a screen is taken once in the run, at even intervals, with room for the turns that find the eye
        // covered and for the ways themselves.
        var ways = new MonkeyRoutes(run, tour, screens, () => StartAFight(run, screens));
        var routes = ways.All;
        var tourEvery = PlayedSeconds / (routes.Count * 2);
        var (taken, tours, tries) = (new HashSet<string>(), 0, 0);
        // Random letters typed on the login, where the monkey has logged out, are refused as a wrong password would be,
        // and as a promo code would be in the settings.
        using var wrongLogins = run.ExpectRefusalsWhile("password is wrong");
        using var wrongCodes = run.ExpectRefusalsWhile("There is no such code");
        // The content explorer of the testers' tools logs each property that it cannot read, such as a text's letters,
        // and lists the others.
        using var unreadable = run.ExpectErrorsWhile("failed to get obj val");
        // A fight left while one of its scripted steps still waits, such as the tutorial's opening pause, hears that
        // step end after it: the game logs the late answer and drops it.
        using var lateSteps = run.ExpectErrorsWhile(
            "::DoNextInSequence @ ",
            error => error.Message.EndsWith(" is not active", StringComparison.Ordinal)
        );
        // A pin pressed in the very moment that its time runs out is refused by the server, which the game tells in an
        // alert before it takes the pin off the map. Any other pin refused so fails the run.
        var expiries = new Dictionary<string, DateTime>();
        run.Game.Get<IPinDataRegistry>()
            .OnPinStarted.Subscribe(pin => expiries[pin.InstanceId.StrVal] = pin.PinModel.ExpiryDate);
        var clock = run.Game.Get<IDeviceLocalTime>();
        using var runOut = run.ExpectRefusalsWhile(
            RanOutPins.Refusal,
            error => RanOutPins.RanOutAsPressed(error, expiries, clock.UtcNow)
        );
        var start = FrameTime.PreciseUnscaledNow;
        var nextTour = start + tourEvery;
        var (sinceChange, seen, battles) = (0f, screens.Now, 0);
        var visited = new HashSet<string> { seen };
        var views = new HashSet<string>(ScreenWatch.ViewsOf(seen));
        while (
            FrameTime.PreciseUnscaledNow - start < PlayedSeconds
            || (tours < routes.Count && FrameTime.PreciseUnscaledNow - start < PlayedSeconds + OvertimeSeconds)
        )
        {
            var before = FrameTime.PreciseUnscaledNow;
            // A monkey that has wandered off among the screens of the map goes back to it by their ways back, when its turn
            // comes to take the next way in.
            // The screen it reaches is counted below as any other, since what stands over the map by then (a mail's
            // celebration, say) is seen there too.
            var here = seen;
            if (before >= nextTour && seen.StartsWith("map:", StringComparison.Ordinal) && !screens.IsHome(seen))
            {
                tour.TryBackToMap();
                here = screens.Now;
            }
            // One that has logged out logs in again when that turn comes, as a player who wants to go on would.
            else if (before >= nextTour && screens.TryLogInAgain())
            {
                new MapTrip(run).WaitForMap();
                here = screens.Now;
            }
            // A pin pressed just before may be on its way into a fight, which a way in would meet halfway: the way waits
            // until the map is idle.
            if (before >= nextTour && screens.IsHome(here) && !IsMapBusy(run) && tours < routes.Count)
            {
                // Over a card that stands on the map the eye is tried again a little later.
                var route = routes[tours];
                run.Trace($"monkey takes the way to {route.Name}");
                var done = route.Open();
                if (done)
                    taken.Add(route.Name);
                // A way that keeps failing is given up, and the end check says which.
                var givesUp = !done && ++tries >= MostTries;
                if (givesUp)
                    run.Trace($"monkey gives up the way to {route.Name}");
                (tours, tries) = done || givesUp ? (tours + 1, 0) : (tours, tries);
                nextTour = FrameTime.PreciseUnscaledNow + (done || givesUp ? tourEvery : RetrySeconds);
                // A way's own presses are no random input that could leave the monkey stuck.
                (before, sinceChange) = (FrameTime.PreciseUnscaledNow, 0);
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
                views.UnionWith(ScreenWatch.ViewsOf(now));
                if (ScreenWatch.IsMailCelebration(now))
                    views.Add(MonkeyRoutes.MailCelebration);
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
        views.UnionWith(ways.Passed);
        var missed = MonkeyRoutes.Screens.Where(screen => !views.Contains(screen)).ToList();
        run.Trace(
            $"{monkey.Actions} random actions, {visited.Count} screens, {views.Count} views, {battles} battles entered"
        );
        run.Trace($"ways taken: {string.Join(", ", taken)}");
        run.Trace($"views seen: {string.Join(", ", views.Order(StringComparer.Ordinal))}");
        run.Expect(battles > 0, "the monkey to reach a battle");
        run.Expect(taken.Count == routes.Count, $"every way in to be taken, not only {taken.Count} of {routes.Count}");
        run.Expect(missed.Count == 0, $"every screen to be seen, but not {string.Join(", ", missed)}");
    }

    private static bool IsMapBusy(ScenarioRun run) => run.Game.Get<MapFlow>().Update_IsBusyDoingStuff();

    /// <summary>
    /// Taps the creatures' pins in reach, nearest first, until one is picked, and presses its panel's button, as a player
    /// would; a pin hidden behind another is passed over.
    /// </summary>
    private static bool StartAFight(ScenarioRun run, ScreenWatch screens)
    {
        var map = new MapTrip(run);
        var fights = MapTrip
            .Chassis()
            .Where(pin => pin.IsInRange && pin.CanInteract && MainRoadScenario.IsFight(pin))
            .OrderBy(pin => pin.DistanceFromPlayerInMeters);
        foreach (var fight in fights)
        {
            run.Player.PressInWorld(fight.LookFocus.Position);
            // The pin is selected as the press is taken; the second is for its panel to open.
            run.StepFor(1);
            if (!map.Map.UserControl.Selection.HasValOut(out var selected) || selected != fight)
                continue;
            run.Trace($"monkey goes to fight at {fight.PinSubject.PinModel.DisplayName}");
            var start = Target.With<ActionWidget>().Within(MapTrip.PinPanel);
            if (!run.Player.CanPress(start))
                return true;
            run.Player.Press(start);
            // The fight is let begin, so that it is seen even when this way is the last turn of the run.
            for (var frames = run.Host.FramesIn(FightStartSeconds); frames > 0; frames--)
            {
                run.Step();
                if (ScreenWatch.IsBattle(screens.Now))
                    break;
            }
            return true;
        }
        // With no creature in reach the fight takes its turn all the same; the random presses find pins too.
        return true;
    }
}
