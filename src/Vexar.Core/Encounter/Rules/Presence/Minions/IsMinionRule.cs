namespace Vexar.Core.Encounter;

/// <summary>Ties a minion to its summoner, whose bonuses it shares and whose death it does not survive.</summary>
public sealed class IsMinionRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    public PawnInstanceRef ParentPawn { get; set; }
}

[BoundToRuleModel(typeof(IsMinionRuleModel))]
internal sealed class IsMinionRule : BattleRule<IsMinionRuleModel>
{
    private float _lastAttackBonus;
    private float _lastDefenseBonus;
    private float _lastSpeedBonus;

    public IsMinionRule(IPawnChassis chassis, IsMinionRuleModel m)
        : base(chassis, m)
    {
        if (!World.Pawns.TryGet(m.ParentPawn, out var parent))
            Log.Error($"{nameof(IsMinionRule)} failed to resolve parent pawn @ '{m.ParentPawn}'");
        if (parent is null || parent.Stats.Is(CommonStat.IsAlive, Bool.False))
        {
            OnParentDead();
            return;
        }

        Follow(
            parent,
            CommonStat.MinionAttackPercentMulti,
            bonus => Stats.ReplaceBonus(CommonStat.AttackPower, ref _lastAttackBonus, bonus)
        );
        Follow(
            parent,
            CommonStat.MinionDefensePercentMulti,
            bonus => Stats.ReplaceBonus(CommonStat.DefensePower, ref _lastDefenseBonus, bonus)
        );
        Follow(
            parent,
            CommonStat.GlobalSpeedMulti,
            bonus => Stats.ReplaceBonus(CommonStat.GlobalSpeedMulti, ref _lastSpeedBonus, bonus)
        );
        Cancels += parent.Stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(false, OnParentDead);
    }

    private void Follow(IPawnChassis parent, StatKey<MultiplierStatValue> key, Action<float> apply)
    {
        if (parent.Stats.Get(key, out var multiplier))
            apply(multiplier.Total);
        Cancels += parent.Stats.GetChangeEvent(key).Subscribe((MultiplierStatValue changed) => apply(changed.Total));
    }

    private void OnParentDead()
    {
        if (IsInPlay)
            Rerariri.Do(OwnContext(ImpulseCause.ImportantGameMechanic), DieImpulse.Default);
    }
}
