namespace Vexar.Core.Encounter;

/// <summary>An effect that hurts its pawn on every tick of the clock, in whole points, and carries the fraction over.</summary>
public abstract class StagedDamageOverTimeRule<TRuleModel> : StagedEffectRule<TRuleModel>
    where TRuleModel : StagedPawnRuleModel
{
    private readonly StatKey<MultiplierStatValue> _damageMultiKey;
    private float _carryOverDamage;

    protected StagedDamageOverTimeRule(IPawnChassis chassis, TRuleModel m, StatKey<MultiplierStatValue> damageMultiKey)
        : base(chassis, m)
    {
        _damageMultiKey = damageMultiKey;
        chassis.Stats.Create(damageMultiKey, MultiplierStatValue.One);
    }

    /// <summary>The damage of one tick for each stage, given the total of the kind's damage multiplier.</summary>
    protected abstract float GetTickDamage(float multiplier);

    protected virtual DeathParams Death => DeathParams.Default;

    protected float DamageMulti => Chassis.Multiplier(_damageMultiKey).Total;

    protected sealed override StagedStatValue HandleClockTick(StagedStatValue v)
    {
        if (!Chassis.IsKnownDead && TakeWholePoints(GetTickDamage(DamageMulti) * v.Stage) is >= 1 and var points)
            SendToSelf(Damage(points, Death));
        return v;
    }

    protected float TakeWholePoints(float damage)
    {
        var total = _carryOverDamage + damage;
        var points = MathF.Floor(total);
        _carryOverDamage = total - points;
        return points;
    }
}
