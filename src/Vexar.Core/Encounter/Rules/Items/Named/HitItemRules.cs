/*
 * Holds two item rules that answer damage. The Atlantis ring listens to the bearer's DamageTaken
 * stat, keeps recent changes in a list and moves the ward's maximum as their sum grows or as
 * FrameTick lets them expire. The other rule hooks into damage that its bearer sends and scales it
 * by a stat of the receiver.
 */
namespace Vexar.Core.Encounter;

/// <summary>The ring of Atlantis has no settings.</summary>
public sealed class AtlantisRingWardGainOnHitRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
}

/// <summary>Widens the bearer's ward by the damage it has taken in the last ten seconds of the fight.</summary>
[BoundToRuleModel(typeof(AtlantisRingWardGainOnHitRuleModel))]
public sealed class AtlantisRingWardGainOnHitRule
    : PawnRuleController<AtlantisRingWardGainOnHitRuleModel>,
        IFrameTickingRule
{
    private CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    private const float WindowSeconds = 10;

    [ResolveStatic]
    private readonly IEncounterClock _clock = null!;

    /// <summary>
    /// Entries leave only through FrameTick, once they are older than the window.
    /// </summary>
    private readonly List<DamageTaken> _damageTaken = [];
    /// <summary>
    /// The sum over the list, raised as damage arrives and counted afresh on each frame.
    /// </summary>
    private int _damageTakenSum;
    /// <summary>
    /// The part of the ward's maximum that this rule has already added, so that a refresh applies
    /// only the difference.
    /// </summary>
    private int _lastWardDelta;

    public AtlantisRingWardGainOnHitRule(IPawnChassis chassis, AtlantisRingWardGainOnHitRuleModel m)
        : base(chassis, m) =>
        _cancels += chassis.Stats.GetChangeEvent(RuntimeStat.DamageTaken).Subscribe(OnDamageTaken);

    /// <summary>One change of the damage taken, and the clock tick it came on.</summary>
    public readonly record struct DamageTaken(int DamageAmount, int TickPos);

    public void FrameTick(float tickScale)
    {
        var now = _clock.ElapsedTicks;
        var removed = false;
        // Counted again from nothing rather than reduced by what expires, so it always matches the
        // entries that remain.
        _damageTakenSum = 0;
        // Ages are in clock ticks, so the window stands still while the fight is paused.
        for (var i = 0; i < _damageTaken.Count; )
        {
            var taken = _damageTaken[i];
            if (TickCount.IsPast(_clock.TicksToSeconds(now - taken.TickPos), WindowSeconds, _clock.TickFrequency))
            {
                // The next entry moves into this index, so i must not advance or that entry would
                // be skipped.
                _damageTaken.RemoveAt(i);
                removed = true;
                continue;
            }

            _damageTakenSum += taken.DamageAmount;
            i++;
        }

        // Without a removal the sum is what OnDamageTaken last applied, so the stat need not be
        // written on each frame.
        if (removed)
            RefreshWard(_damageTakenSum);
    }

    private void OnDamageTaken(ValChange<int> change)
    {
        // The stat is a running total, so the step is what counts: a change from 30 to 42 records
        // 12.
        var amount = change.New - change.Old;
        _damageTakenSum += amount;
        _damageTaken.Add(new(amount, _clock.ElapsedTicks));
        RefreshWard(_damageTakenSum);
    }

    private void RefreshWard(int width)
    {
        // Leaves _lastWardDelta alone, so if a ward appears later, the next refresh adds the full
        // amount.
        if (!Chassis.Stats.Get(CommonStat.Ward, out var ward))
            return;
        // With 12 already applied and a new sum of 20, the maximum rises by 8; once the 12
        // expires, the sum is 8 and the step is -12. The flags, in the order ModStatIntWithMaxRule
        // passes them, allow raising the maximum and do not keep the current percentage.
        Chassis.Stats.Set(
            CommonStat.Ward,
            ward.ApplyAdd(width - _lastWardDelta, IntWithMaxModProtocol.Max, true, false)
        );
        _lastWardDelta = width;
    }
}

/// <summary>More damage against receivers with more of one stat.</summary>
public sealed class DamageBonusVsIntStatRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<IntStatValue> IntRefStat { get; set; }

    /// <summary>The damage factor added for each point of the receiver's stat.</summary>
    public float DamageBonusPerIntStat { get; set; } = 0.01f;
}

/// <summary>
/// Scales the bearer's outgoing damage through a processor registered after the roll; while the
/// rule is not in play, the damage passes unchanged.
/// </summary>
[BoundToRuleModel(typeof(DamageBonusVsIntStatRuleModel))]
public sealed class DamageBonusVsIntStatRule : PawnRuleController<DamageBonusVsIntStatRuleModel>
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

    public DamageBonusVsIntStatRule(IPawnChassis chassis, DamageBonusVsIntStatRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _cancels += _encounterRerariri.RegisterProcessAsSender<DamageImpulse>(
            ImpulsePriority.PostRoll,
            NodeLabelBuilder.LabelFor(this, $"adds bonus damage vs receiver {m.IntRefStat}"),
            chassis,
            (damage, handle) => _wiring.IsInPlay ? AddBonus(damage, handle.Context) : damage
        );
    }

    /// <summary>
    /// With the default 0.01 per point, a receiver whose stat totals 50 takes 1.5 times the damage.
    /// Damage whose clash mode is Ignore, a receiver that cannot be found and a missing stat all
    /// leave it as it was.
    /// </summary>
    private IEncounterImpulse AddBonus(DamageImpulse damage, EncounterImpulseContext context) =>
        damage.ClashMode != ClashMode.Ignore
        && _encounterWorld.Pawns.TryGet(context.Receiver, out var receiver)
        && receiver.Stats.Get(M.IntRefStat, out var stat)
            ? damage.ScalarMult(1 + M.DamageBonusPerIntStat * stat.Total)
            : damage;
}
