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
        for (var i = 1; i < Pawns; i++)
            stage.Spawn(BattleStage.Dummy(), new() { BsPos = new(Lane: i - 2, Row: 0) });

        var definition = new DeliveryDefinition
        {
            ChassisId = new("default_delivery_chassis"),
            Rules =
            [
                new RotateInSequenceRuleModel { RotationAngle = 360, CenterRotation = false },
                new ImpulseForceRuleModel { Force = new(0, 0, 4) },
                new ConstantForceToSenderRuleModel { HomingSpeed = 3 },
                new FaceVelocityRuleModel(),
            ],
        };
        var order = new DeliveryOrder(
            definition,
            EncounterHitContext.FromAndTo(player, ImpulseCause.Rule),
            [DamageImpulse.Default]
        )
        {
            ShotFxsId = new("default_locus_fxs"),
            Pierce = DeliveryPierceConfig.Infinite,
        };
        for (var i = 0; i < Shots; i++)
            stage.DeliveryFactory.Do(order with { Sequence = new(i, Shots) });

        bench.Host.StepFor(1);
        bench.MeasureFrames($"frame with {Pawns} pawns and {Shots} deliveries");
    }
}
