/*
 * Puts a player and three dummies on a battle stage, fires the circling shots from the player and
 * lets a second pass, so that the measured frames have the shots already in flight.
 */
using Vexar.Core.Encounter;

namespace Vexar.Workbench;

internal sealed class DeliveriesBenchmark : Benchmark
{
    private const int Pawns = 4;
    private const int Shots = 20;

    public override string Summary => "Shots with their effects, circling through pawns and hitting them.";

    public override void Run(Bench bench)
    {
        var stage = new BattleStage(bench.Host);
        var player = stage.SpawnPlayer();
        // Counting starts at 1 because the player is the first of the four pawns; 1, 2 and 3 give
        // lanes -1, 0 and 1.
        for (var i = 1; i < Pawns; i++)
            stage.Spawn(BattleStage.Dummy(), new() { BsPos = new(Lane: i - 2, Row: 0) });

        CirclingShots.Fire(stage, player, Shots, DamageImpulse.Default);

        bench.Host.StepFor(1);
        bench.MeasureFrames($"frame with {Pawns} pawns and {Shots} deliveries");
    }
}
