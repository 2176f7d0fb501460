/*
 * Carries changes in the minions' health over to the owner's Phylactery stat. The constructor
 * listens for added minions, and OnMinionAdded then subscribes to the health of each one it can
 * find. OnMinionHealthChanged applies the differences, not the totals, so the pool also keeps what
 * other sources put into it. This rule does not create the Phylactery stat, and while it is
 * missing a change is logged and dropped.
 */
namespace Vexar.Core.Encounter;

/// <summary>Fills a pawn's phylactery with the health of its minions.</summary>
public sealed class AddMinionHealthToPhylacteryPrm : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    /// <summary>Content may name a filter and a key, but every minion counts.</summary>
    public Id<ContentKeyword>[] MinionFilter { get; set; } = [];
    public bool UseMinionFilter { get; set; }
    public StatKey<IntWithMaxStatValue> MinionRefKey { get; set; }
}

[BoundToRuleModel(typeof(AddMinionHealthToPhylacteryPrm))]
internal sealed class AddMinionHealthToPhylacteryRule : PawnRuleController<AddMinionHealthToPhylacteryPrm>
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

    public AddMinionHealthToPhylacteryRule(IPawnChassis chassis, AddMinionHealthToPhylacteryPrm m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _cancels += _wiring
            .Stats.GetEvent(RuntimeStat.MinionCollection, CommonEvent.OnMinionAdded)
            .Subscribe(OnMinionAdded);
    }

    private void OnMinionAdded(PawnInstanceRef minionRef)
    {
        if (!_wiring.IsInPlay)
            return;
        if (!_encounterWorld.Pawns.TryGet(minionRef, out var minion))
        {
            Log.Warning(
                $"{GetType().Name}::OnMinionAdded @ \"{Chassis.DebugName}\" could not resolve new minion @ \"{minionRef}\""
            );
            return;
        }

        _cancels += minion.Stats.GetChangeEvent(CommonStat.Health).Subscribe(OnMinionHealthChanged);
        // The subscription reports later changes only, so the health that the minion already has
        // is sent through the same handler as a rise from zero: 30 of 40 adds 30 to the pool's
        // current value and 40 to its maximum.
        if (minion.Stats.Get(CommonStat.Health, out var health))
            OnMinionHealthChanged(new(IntWithMaxStatValue.Zero, health));
    }

    private void OnMinionHealthChanged(ValChange<IntWithMaxStatValue> health)
    {
        if (!_wiring.IsInPlay)
            return;
        if (!_wiring.Stats.Get(CommonStat.Phylactery, out var pool))
        {
            Log.Warning(
                $"{GetType().Name}::OnMinionHealthChanged @ \"{Chassis.DebugName}\" could not resolve stat @ \"{CommonStat.Phylactery}\""
            );
            return;
        }

        // Overkill takes health below zero and death then raises it to zero, which must not read as life gained.
        var gained = Math.Max(health.New.Current, 0) - Math.Max(health.Old.Current, 0);
        // Losses count as well: a minion that goes from 30 to -5 gives 0 - 30 = -30, which takes a
        // pool of 50 to 20. The maximum moves by the change in the minion's maximum, and neither
        // figure goes below zero.
        _wiring.Stats.Set(
            CommonStat.Phylactery,
            new(Math.Max(pool.Current + gained, 0), Math.Max(pool.Max + health.New.Max - health.Old.Max, 0))
        );
    }
}
