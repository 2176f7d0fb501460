/*
 * Measures a fight run with the stage's default rules. The camera system is made first because the
 * stage takes it, then the player and the three creatures are spawned, and the shots come last as
 * they need the player for a sender. A second is stepped before the measurement, so spawning and
 * firing stay out of it.
 */
using Vexar.Core.Encounter;
using Vexar.Core.Presentation;

namespace Vexar.Workbench;

internal sealed class DuelBenchmark : Benchmark
{
    private const int Shots = 20;
    private static readonly string[] Creatures = ["imp", "slime", "golem"];

    public override string Summary =>
        "A fight in full: the player and three creatures with all their rules, and 20 shots.";

    public override void Run(Bench bench)
    {
        // The creatures' mandalas turn to the camera, so the stage has one.
        var cameras = new CamMaster();
        var stage = new BattleStage(bench.Host, cameras, new CamDofSystem()) { ProcessMode = BattleStage.WithDefaults };
        stage.Assets.World.Child<VirtualCamera>("view").At(-8.6f, 4.2f, 0).Turned(24, 90, 0);
        cameras.SetSceneCamsActive(true);
        var player = DuelPawns.SpawnPlayer(stage);
        // The index picks the lane: imp -1, slime 0, golem 1, all in row 4.
        foreach (var (lane, creature) in Creatures.Index())
            DuelPawns.SpawnEnemy(stage, creature, new(Lane: lane - 1, Row: 4));

        // At 0.01 a hit, a hundred hits carry a damage of 1 between them, so the circling shots do
        // not soon end the fight being measured.
        CirclingShots.Fire(stage, player, Shots, DamageImpulse.Default with { DamageAmount = 0.01f });

        bench.Host.StepFor(1);
        bench.MeasureFrames($"frame of a fight, 4 pawns and {Shots}+ deliveries", budgetMs: 2, budgetBytes: 16 * 1024);
    }
}
