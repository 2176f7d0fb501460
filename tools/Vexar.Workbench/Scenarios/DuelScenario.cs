using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Presentation;

namespace Vexar.Workbench;

/// <summary>
/// Puts every creature against the player twice: once against one who only stands there, and once against one who
/// steps aside from shots, picks up mana and casts back.
/// </summary>
internal sealed class DuelScenario : Scenario
{
    public override string Summary =>
        "Each creature walks up and kills an idle player, and loses to one who steps, collects mana and casts.";

    public override void Play(ScenarioRun run)
    {
        using var arena = new DuelArena(run);
        arena.ExpectEmpty("before the first fight");
        List<(string Creature, DuelResult Lost, DuelResult Won)> fights = [];
        foreach (var creature in DuelPawns.Creatures)
        {
            var lost = arena.Fight(creature, attentive: false);
            arena.ExpectEmpty($"after the {creature} won");
            var won = arena.Fight(creature, attentive: true);
            arena.ExpectEmpty($"after the {creature} lost");
            fights.Add((creature, lost, won));
        }

        // Every fight is played before any is judged, so that one run shows how the whole cast is tuned.
        foreach (var (creature, lost, won) in fights)
        {
            run.Expect(lost.PlayerDied, $"the {creature} to kill an idle player");
            run.Expect(
                lost.EnemyWalked && lost.EnemyFaced && lost.EnemyCasts > 0,
                $"the {creature} to walk, face and cast"
            );
            run.Expect(won.EnemyDied && !won.PlayerDied, $"the attentive player to beat the {creature}");
            run.Expect(won.Seconds is >= 20 and <= 60, $"the fight against the {creature} to last 20 to 60 s");
            run.Expect(
                won.CrystalsCollected > 0 && won.Steps > 0 && won.PlayerCasts > 0,
                $"the player to step, collect mana and cast against the {creature}"
            );
        }

        var again = arena.Fight(DuelPawns.Creatures[0], attentive: true, seed: arena.FirstSeed);
        run.ExpectEqual(arena.FirstLog, again.Log, "the same seed to give the same fight");
        arena.ExpectEmpty("after the rematch");
    }
}
