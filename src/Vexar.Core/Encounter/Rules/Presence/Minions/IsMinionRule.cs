/*
 * Passes a summoner's bonuses on to its minion and sends the minion a death impulse when the
 * summoner dies. The constructor resolves the parent, applies three of its multipliers at their
 * current values, then subscribes to their changes and to the parent's death. A parent that is
 * missing or already dead gets no subscriptions and leads straight to the death path.
 */
namespace Vexar.Core.Encounter;

/// <summary>Ties a minion to its summoner, whose bonuses it shares and whose death it does not survive.</summary>
public sealed class IsMinionRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    public PawnInstanceRef ParentPawn { get; set; }
}

[BoundToRuleModel(typeof(IsMinionRuleModel))]
public sealed class IsMinionRule : PawnRuleController<IsMinionRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    public override void Dispose()
    {
        _wiring.End();
        base.Dispose();
    }

    /// <summary>
    /// Each field holds the bonus last given to one stat. ReplaceBonus takes it by ref, so sharing
    /// one field would mix up the amounts of different stats.
    /// </summary>
    private float _lastAttackBonus;
    private float _lastDefenseBonus;
    private float _lastSpeedBonus;

    public IsMinionRule(IPawnChassis chassis, IsMinionRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        if (!_encounterWorld.Pawns.TryGet(m.ParentPawn, out var parent))
            Log.Error($"{nameof(IsMinionRule)} failed to resolve parent pawn @ '{m.ParentPawn}'");
        if (parent is null || parent.Stats.Is(CommonStat.IsAlive, Bool.False))
        {
            OnParentDead();
            return;
        }

        Follow(parent, CommonStat.MinionAttackPercentMulti, OnAttackChange);
        Follow(parent, CommonStat.MinionDefensePercentMulti, OnDefenseChange);
        Follow(parent, CommonStat.GlobalSpeedMulti, OnSpeedChange);
        _cancels += parent.Stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(false, OnParentDead);
    }

    /// <summary>
    /// Applies the present value as well as subscribing, because a multiplier set before the minion
    /// existed may not change again. If Get finds nothing, no bonus is given until a change
    /// arrives.
    /// </summary>
    private void Follow(IPawnChassis parent, StatKey<MultiplierStatValue> key, Action<MultiplierStatValue> apply)
    {
        if (parent.Stats.Get(key, out var multiplier))
            apply(multiplier);
        _cancels += parent.Stats.GetChangeEvent(key).Subscribe(apply);
    }

    private void OnAttackChange(MultiplierStatValue multi) =>
        _wiring.Stats.ReplaceBonus(CommonStat.AttackPower, ref _lastAttackBonus, multi.Total);

    private void OnDefenseChange(MultiplierStatValue multi) =>
        _wiring.Stats.ReplaceBonus(CommonStat.DefensePower, ref _lastDefenseBonus, multi.Total);

    private void OnSpeedChange(MultiplierStatValue multi) =>
        _wiring.Stats.ReplaceBonus(CommonStat.GlobalSpeedMulti, ref _lastSpeedBonus, multi.Total);

    /// <summary>
    /// Runs from the constructor as well as from the event, hence the check that the minion is in
    /// play.
    /// </summary>
    private void OnParentDead()
    {
        if (_wiring.IsInPlay)
            _encounterRerariri.Do(_wiring.OwnContext(ImpulseCause.ImportantGameMechanic), DieImpulse.Default);
    }
}
