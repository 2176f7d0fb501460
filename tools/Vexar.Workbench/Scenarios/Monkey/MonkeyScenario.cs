using Vexar.Core.Encounter;

namespace Vexar.Workbench;

/// <summary>
/// Twenty minutes of the game's time of seeded random presses, drags, holds, wheels and keys, from the map into battles
/// and back. Nothing may log an error, and no screen may hold the player: whenever the same screen has stood through a
/// long stretch of random input, some plain way on (a key, or a control that reads like one) must lead elsewhere.
/// </summary>
internal sealed class MonkeyScenario : Scenario
{
    private const float PlayedSeconds = 20 * 60;

    // Random input that has not changed the screen in this long is taken for being stuck on it.
    private const float StuckAfterSeconds = 45;

    public override string Summary =>
        "Twenty minutes of seeded random input on the map and in battles: no error, and a way on from every screen.";

    public override void Play(ScenarioRun run)
    {
        run.Game.StartLoggedIn();
        new MapTrip(run).WaitForMap();
        run.Shot("start");

        var monkey = new Monkey(run, new Random(run.Seed));
        var screens = new ScreenWatch(run);
        screens.TakeHome();
        var start = FrameTime.PreciseUnscaledNow;
        var (sinceChange, seen, battles) = (0f, screens.Now, 0);
        var visited = new HashSet<string> { seen };
        while (FrameTime.PreciseUnscaledNow - start < PlayedSeconds)
        {
            var before = FrameTime.PreciseUnscaledNow;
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
        run.Expect(battles > 0, "the monkey to reach a battle");
    }
}
