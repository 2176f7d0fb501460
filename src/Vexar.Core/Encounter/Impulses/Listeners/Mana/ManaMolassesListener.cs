namespace Vexar.Core.Encounter;

/// <summary>
/// Molasses slows a shot, bends it onto its target and thickens what it carries. The game does not install it: the
/// crystal has no power in a fight until it is added to the system listeners.
/// </summary>
public class ManaMolassesListener() : ManaListener("increases projectile count", ids => ids.ManaMolassesId)
{
    protected override void Empower(CrystalCast cast)
    {
        var thickening = cast.GetBoost(0.1f);
        cast.Change<CreateDeliveryImpulse>(shot =>
            shot.AllowChangesToDeliveryCount
                ? shot with
                {
                    AdditionalRules =
                    [
                        .. shot.AdditionalRules,
                        new ConstantDampenRuleModel(dampening: 0.9f, delay: 0.25f, maxTime: -1),
                        new ConstantForceToTargetRuleModel(
                            homingSpeed: 2,
                            ignoreY: true,
                            HomingTargetAcquisitionMode.AtSet,
                            HomingTargetPersistenceMode.UseTarget,
                            delay: 0.25f,
                            maxTime: -1
                        ),
                    ],
                    Payload = Thicken(shot.Payload, thickening),
                }
                : shot
        );
    }

    private static IEncounterImpulse[] Thicken(IEncounterImpulse[] payload, float scalar)
    {
        var thick = new IEncounterImpulse[payload.Length];
        for (var i = 0; i < payload.Length; i++)
            thick[i] = payload[i] is IScaledImpulse scaled ? scaled.ScalarMult(scalar) : payload[i];
        return thick;
    }
}
