using Vexar.Core.Encounter;

namespace Vexar.Workbench;

/// <summary>
/// Counts the sparks cast at a creature, by whether its health fell, and fails a fight that could not end. A spark that
/// lands takes at least a graze, a quarter of its damage of 9 or more, so no creature outlives half its health in
/// landed sparks, whatever the seed; a creature dodges one only by hopping aside while it flies, one in ten or fewer,
/// so as many misses as could land would be sparks that no longer follow their target.
/// </summary>
internal sealed class SparkTally(ScenarioRun run, IPawnChassis target)
{
    /// <summary>A graze of the spark's 9, a quarter of it, rounded down.</summary>
    public const int LeastDamage = 2;

    private readonly int _mostLanding =
        (target.Stats.Get(CommonStat.Health, IntWithMaxStatValue.Zero).Max + 1) / LeastDamage;
    private int _health;
    private bool _hasCast;

    public int Landed { get; private set; }

    public int Missed { get; private set; }

    /// <summary>
    /// Casts the first hex at a creature until it falls or the fight stops, each cast counted, with the lessons that
    /// come up put away; <paramref name="afterEachCast"/> runs as each cast has had its two seconds.
    /// </summary>
    public static void CastUntilFallen(
        ScenarioRun run,
        BattleTrip trip,
        IPawnChassis target,
        Action? afterEachCast = null
    )
    {
        var sparks = new SparkTally(run, target);
        while (trip.IsFighting && target.Stats.Is(CommonStat.IsAlive, Bool.True))
        {
            sparks.BeforeCast();
            trip.WaitUntilCanCast();
            trip.DismissLessons();
            run.Player.Tap(Key.Digit1);
            run.StepFor(2);
            trip.DismissLessons();
            afterEachCast?.Invoke();
        }
    }

    /// <summary>Before each cast: notes what the last one did, and fails once the fight can no longer be ending.</summary>
    public void BeforeCast()
    {
        var health = BattleTrip.Health(target);
        if (_hasCast && health < _health)
            Landed++;
        else if (_hasCast)
            Missed++;
        (_health, _hasCast) = (health, true);
        run.Expect(Landed < _mostLanding, $"{target} to fall to {_mostLanding} sparks that land");
        run.Expect(Missed < _mostLanding, $"{target} to dodge fewer than {_mostLanding} sparks");
    }
}
