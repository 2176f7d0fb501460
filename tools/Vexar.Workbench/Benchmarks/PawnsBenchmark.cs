/*
 * Sets 30 dummies on a stage, asks each for aim rays and an attack, and measures frames after a
 * second.
 */
using Vexar.Core.Encounter;

namespace Vexar.Workbench;

internal sealed class PawnsBenchmark : Benchmark
{
    private const int Pawns = 30;

    public override string Summary => "Bodies on a board, animating and casting their aim rays.";

    public override void Run(Bench bench)
    {
        var stage = new BattleStage(bench.Host);
        for (var i = 0; i < Pawns; i++)
        {
            // Five pawns fill a row: pawn 7 stands in lane 0 of row 1.
            var pawn = stage.Spawn(BattleStage.Dummy(), new() { BsPos = new(Lane: i % 5 - 2, Row: i / 5) });
            // Requests are counted, and this one is not taken back, so it still stands while the
            // frames are measured.
            pawn.Anatomy.ActiveAimRaycastRequests++;
            pawn.Animator.DoPrimeIntro(HexAnimationType.Attack, 0);
        }
        bench.Host.StepFor(1);
        bench.MeasureFrames($"frame with {Pawns} casting pawns");
    }
}
