using Vexar.Core.Encounter;
using Vexar.Core.Presentation;

namespace Vexar.Workbench;

/// <summary>
/// Puts every creature against the player: once against one who only stands there, and a few times against one who
/// steps aside from shots, picks up mana and casts back.
/// </summary>
internal sealed class DuelScenario : Scenario
{
    // One fight's length is a throw of the dice: a third of the shots on either side graze, for a third of their
    // damage. How long a fight against a creature takes is what its tuning sets, and the mean of a few fights shows
    // that where one fight alone may stray by a quarter. The player hesitates a different moment before each cast,
    // so that no fight is drawn out by the player's rhythm keeping step with a creature's own.
    private const int AttentiveFights = 3;

    public override string Summary =>
        "Every creature walks up and kills an idle player, and loses to one who steps, collects mana and casts.";

    public override void Play(ScenarioRun run)
    {
        using var arena = new DuelArena(run);
        var creatures = DuelPawns.Creatures(arena.Content);
        var alone = DuelPawns.MetAlone(arena.Content);
        run.Trace($"the creatures: {string.Join(", ", creatures)}");
        run.Expect(creatures.Length > 0, "creatures in the content");
        arena.ExpectEmpty("before the first fight");
        List<(string Creature, DuelResult Lost, DuelResult[] Won)> fights = [];
        foreach (var creature in creatures)
            fights.Add(PlayAgainst(arena, creature));
        Rematch(run, arena, creatures.First(alone.Contains));

        // Every fight is played before any is judged, so that one run shows how the whole cast is tuned. A creature
        // that a level of its own holds is tuned for that level and its company: the first scene's knight is not to be
        // beaten, a bounty's brood falls quickly, and an elemental waits in its cage until the player breaks it. Such a
        // creature must fight back; the rest of the judging is for the creatures that the map sets against a player.
        foreach (var (creature, lost, won) in fights)
        {
            var seconds = won.Average(fight => fight.Seconds);
            run.Trace($"the fights against the {creature} lasted {seconds:0.0} s on average");
            run.Expect(won.Append(lost).Any(fight => fight.EnemyCasts > 0), $"the {creature} to cast");
            // A brood's moth may fall to the first two sparks, before any shot of its own or any mana has called for a
            // step: the player casts in every fight, and steps in the fights against a creature taken together.
            run.Expect(
                won.All(fight => fight.PlayerCasts > 0) && won.Sum(fight => fight.Steps) > 0,
                $"the player to step and cast against the {creature}"
            );
            if (!alone.Contains(creature))
                continue;
            run.Expect(lost.PlayerDied, $"the {creature} to kill an idle player");
            run.Expect(
                lost.EnemyWalked && lost.EnemyFaced && lost.EnemyCasts > 0,
                $"the {creature} to walk, face and cast"
            );
            // Three fights' average strays little from what the tuning sets: on fifteen seeds the imp's lay between
            // 24 and 30 s, the ghost's, whose fading draws fights out, between 25 and 41 s, and the golem's, the
            // longest, between 46 and 52 s. The bounds are the tuning's, and a seed alone does not reach them.
            run.Expect(seconds is >= 20 and <= 60, $"the fights against the {creature} to last 20 to 60 s on average");
            foreach (var fight in won)
            {
                run.Expect(fight.EnemyDied && !fight.PlayerDied, $"the attentive player to beat the {creature}");
                run.Expect(fight.CrystalsCollected > 0, $"the player to collect mana against the {creature}");
            }
        }
    }

    // The first fight against a creature, played again on its seed once the whole cast has fought, gives the same
    // fight: nothing that the fights between leave behind (pooled bodies, the clock's phase) may change it.
    private static void Rematch(ScenarioRun run, DuelArena arena, string creature)
    {
        var (seed, log) = arena.FirstFights[creature];
        var again = arena.Fight(creature, attentive: true, seed: seed);
        run.ExpectEqual(log, again.Log, "the same seed to give the same fight");
        arena.ExpectEmpty("after the rematch");
    }

    // A creature that cannot be set against the player fails the run by its name, rather than being left out.
    private static (string Creature, DuelResult Lost, DuelResult[] Won) PlayAgainst(DuelArena arena, string creature)
    {
        try
        {
            var lost = arena.Fight(creature, attentive: false);
            arena.ExpectEmpty($"after the {creature} won");
            var won = new DuelResult[AttentiveFights];
            for (var round = 0; round < AttentiveFights; round++)
            {
                won[round] = arena.Fight(creature, attentive: true, round);
                arena.ExpectEmpty($"after the {creature} lost");
            }
            return (creature, lost, won);
        }
        catch (Exception e) when (e is not ScenarioFailure)
        {
            throw new ScenarioFailure($"The {creature} could not be played: {e.Message}");
        }
    }
}
