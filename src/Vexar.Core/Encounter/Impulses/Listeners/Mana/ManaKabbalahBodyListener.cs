namespace Vexar.Core.Encounter;

/// <summary>Body makes shots bigger, and hexes stronger the healthier and steadier their caster is.</summary>
public class ManaKabbalahBodyListener() : ManaListener("increases hex power", ids => ids.ManaKabbalahBodyId)
{
    protected override void Empower(CrystalCast cast)
    {
        cast.Change<CreateDeliveryImpulse>(shot =>
            shot with
            {
                DeliveryScale = shot.DeliveryScale + 0.1f + cast.Count * 0.025f * cast.Potency,
            }
        );
        cast.Scale(cast.GetBoost(UsualBoost * Fullness(CommonStat.Poise) * Fullness(CommonStat.Health)));

        float Fullness(StatKey<IntWithMaxStatValue> key) => cast.Caster.Stats.Get(key, out var pool) ? pool.Percent : 0;
    }
}
