namespace Vexar.Core.Encounter;

/// <summary>What the block and dodge hexes share: the timing window, the stagger a hit carries, and the feedback.</summary>
internal static class HexAvoidance
{
    /// <summary>The floating text of both block and dodge feedback.</summary>
    public static readonly ImpulseFeedbackKey FeedbackKey = new("block_feedback");

    /// <summary>The caster's and the hex's grace together widen or narrow a perfect-timing window.</summary>
    public static float GraceOf(IPawnChassis caster, HexStatBlock hexStats) =>
        MultiplierStatValue
            .One.CombineWith(caster.Stats.Get(CommonStat.GlobalPerfectTimingGraceMulti, MultiplierStatValue.One))
            .CombineWith(hexStats.Get(HexStat.PerfectTimingGraceMulti, MultiplierStatValue.One))
            .Total;

    /// <summary>How much poise the hit would take, before anything resists it.</summary>
    public static float StaggerPotentialOf(IEnumerable<IEncounterImpulse> payload)
    {
        var sum = 0f;
        foreach (var impulse in payload)
        {
            sum += impulse switch
            {
                StaggerImpulse stagger => stagger.StaggerAmount * stagger.StaggerMulti,
                DamageImpulse damage => damage.DamageAmount * damage.StaggerMulti,
                RolledDamageImpulse rolled => rolled.StaggerMulti * rolled.DamageAmount.Min,
                _ => 0,
            };
        }
        return sum;
    }

    public static void Raise(
        IPawnChassis caster,
        StatEventKey<HitAnd<AvoidanceQuality>> key,
        AvoidanceQuality quality,
        EncounterHit hit,
        EncounterHitContext context
    ) => caster.Stats.GetEvent(CommonStat.Health, key).Invoke(new(quality, hit, context));
}
