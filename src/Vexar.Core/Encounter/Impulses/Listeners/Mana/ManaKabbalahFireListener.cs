namespace Vexar.Core.Encounter;

/// <summary>Fire sets shots alight, and strengthens status effects and whatever else they carry when they land.</summary>
public class ManaKabbalahFireListener()
    : ManaListener("increases staged effect effectiveness", ids => ids.ManaKabbalahFireId)
{
    protected override void Empower(CrystalCast cast) =>
        cast.Change<IScaledImpulse>(impulse =>
            impulse switch
            {
                CreateDeliveryImpulse shot => shot with
                {
                    AdditionalRules =
                    [
                        .. shot.AdditionalRules,
                        new HasFxsRuleModel
                        {
                            FxsId = _appResourceRepo.Prefabs.FxsManaKabbalahFireInfluence.Id,
                            FxScale = cast.Count,
                        },
                    ],
                },
                StatStagedAddImpulse or RolledStatStagedAddImpulse => impulse.ScalarMult(cast.GetBoost(1)),
                _ => impulse.ScalarMult(cast.GetBoost(1.1f)),
            }
        );
}
