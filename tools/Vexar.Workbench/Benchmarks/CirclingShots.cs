/*
 * Builds one order from four motion rules and sends it to the stage's factory once per shot, so
 * the shots share their damage, effect and endless pierce. A caller needs the sender on the stage
 * first and then steps frames itself, as nothing here advances time.
 */
using Vexar.Core.Encounter;

namespace Vexar.Workbench;

/// <summary>Shots that circle their sender and hit whoever they pass, for as long as a measurement lasts.</summary>
internal static class CirclingShots
{
    public static void Fire(BattleStage stage, IPawnChassis sender, int shots, DamageImpulse damage)
    {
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
        var order = new DeliveryOrder(definition, EncounterHitContext.FromAndTo(sender, ImpulseCause.Rule), [damage])
        {
            ShotFxsId = new("default_locus_fxs"),
            Pierce = DeliveryPierceConfig.Infinite,
        };
        // Only the place in the sequence differs between the copies: of 20 shots the first carries
        // (0, 20) and the last (19, 20).
        for (var i = 0; i < shots; i++)
            stage.DeliveryFactory.Do(order with { Sequence = new(i, shots) });
    }
}
