namespace Vexar.Core.Encounter;

/// <summary>Air makes shots faster and further-reaching, and lets nothing block or dodge them.</summary>
public class ManaKabbalahAirListener()
    : ManaListener("makes projectiles faster, pierce targets, and ignore block & dodge", ids => ids.ManaKabbalahAirId)
{
    protected override void Empower(CrystalCast cast)
    {
        cast.Hit.Config = Quicken(cast.Hit.Config, cast.Count);
        cast.Scale(cast.GetBoost(0.1f));
        cast.Change<CreateDeliveryImpulse>(shot =>
            shot with
            {
                // Blocks, dodges and falloff are settled before this listener sees the shot land, so the shot must carry the change.
                HitConfig = Quicken(shot.HitConfig, cast.Count),
                AdditionalRules =
                [
                    .. shot.AdditionalRules,
                    new IncreaseSpeedRuleModel { SpeedIncrease = cast.Potency * 2 * cast.Count },
                    new HasFxsRuleModel
                    {
                        FxsId = _appResourceRepo.Prefabs.FxsManaKabbalahAirInfluence.Id,
                        FxScale = cast.Count,
                    },
                ],
            }
        );
    }

    private static HitConfig Quicken(HitConfig config, int crystals)
    {
        for (var i = 0; i < crystals; i++)
            config.Falloff = config.Falloff.GetImprovedRange();
        return config with { IgnoreBlock = true, IgnoreDodge = true };
    }
}
