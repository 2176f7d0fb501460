namespace Vexar.Core.Encounter;

/// <summary>A share of a stat that follows the pawn's mana pool, or only its crystals of one kind.</summary>
public abstract class AddFromManaRelationRuleModel<TValue, TMode> : PawnRuleModel, IAddFromRelationModel<TValue, TMode>
    where TValue : struct
    where TMode : struct, Enum
{
    public override int Priority => RulePriority.PostMod;
    public AddFromManaRelationProtocol FromManaProtocol { get; set; } =
        AddFromManaRelationProtocol.CurrentChargeOverPoolCapacity;
    public StatKey<TValue> AddTargetStatKey { get; set; }
    public TMode AddMode { get; set; }
    public float StatFromStageMulti { get; set; } = 1;
    public Id<ManaCrystal> ManaFilter { get; set; }
    public bool ManaFilterExists { get; set; }

    StatKey<TValue> IAddFromRelationModel<TValue, TMode>.TargetKey => AddTargetStatKey;
    float IAddFromRelationModel<TValue, TMode>.Multi => StatFromStageMulti;

    public override string ToString() => $"{AddTargetStatKey} {AddMode} {StatFromStageMulti} x {FromManaProtocol}";
}

internal static class ManaShares
{
    public static float GetManaVal<TValue, TMode>(
        object owner,
        AddFromManaRelationRuleModel<TValue, TMode> m,
        ManaPoolStatValue pool,
        int capacity
    )
        where TValue : struct
        where TMode : struct, Enum =>
        m.FromManaProtocol switch
        {
            AddFromManaRelationProtocol.Collected => GetCollected(m, pool),
            AddFromManaRelationProtocol.PoolCapacity => capacity,
            AddFromManaRelationProtocol.CurrentCharge => GetCharge(m, pool),
            AddFromManaRelationProtocol.CurrentChargeOverPoolCapacity => Ratio(GetCharge(m, pool), capacity),
            AddFromManaRelationProtocol.CollectedOverPoolCapacity => Ratio(GetCollected(m, pool), capacity),
            AddFromManaRelationProtocol.CurrentChargeOverCollected => Ratio(GetCharge(m, pool), GetCollected(m, pool)),
            _ => Unhandled(owner, m.FromManaProtocol),
        };

    public static float GetCollected<TValue, TMode>(
        AddFromManaRelationRuleModel<TValue, TMode> m,
        ManaPoolStatValue pool
    )
        where TValue : struct
        where TMode : struct, Enum =>
        m.ManaFilterExists ? pool.Collected.Count(id => id == m.ManaFilter) : pool.CollectedCount;

    /// <summary>
    /// With a filter, the crystals of that kind that are full, and the part charged of the one being charged.
    /// </summary>
    public static float GetCharge<TValue, TMode>(AddFromManaRelationRuleModel<TValue, TMode> m, ManaPoolStatValue pool)
        where TValue : struct
        where TMode : struct, Enum
    {
        if (!m.ManaFilterExists)
            return pool.CurrentCharge;

        // Only the crystals below the charge's whole part are full; the one at it holds the fraction.
        var full = (int)MathF.Floor(pool.CurrentCharge);
        var charge = 0f;
        for (var i = 0; i < pool.CollectedCount && i < full; i++)
            if (pool.Collected[i] == m.ManaFilter)
                charge += 1;
        if (full >= 0 && full < pool.CollectedCount && pool.Collected[full] == m.ManaFilter)
            charge += pool.CurrentCharge - full;
        return charge;
    }

    // A pool without room or without crystals has nothing to share out.
    private static float Ratio(float part, float whole) => whole == 0 ? 0 : part / whole;

    private static float Unhandled(object owner, AddFromManaRelationProtocol protocol)
    {
        Log.Error(
            $"{owner.GetType().Name}::OnStatChanged could not handle {nameof(AddFromManaRelationProtocol)} '{protocol}'"
        );
        return 0;
    }
}

public sealed class FloatAddFromManaRelationRuleModel : AddFromManaRelationRuleModel<FloatStatValue, StatAddMode>
{
    public FloatAddFromManaRelationRuleModel() => AddMode = StatAddMode.AddPostMult;
}

public sealed class IntAddFromManaRelationRuleModel : AddFromManaRelationRuleModel<IntStatValue, StatAddMode>
{
    public IntAddFromManaRelationRuleModel() => AddMode = StatAddMode.AddPostMult;
}

public sealed class MultiplierAddFromManaRelationRuleModel
    : AddFromManaRelationRuleModel<MultiplierStatValue, MultiplierStatAddMode>;

[BoundToRuleModel(typeof(FloatAddFromManaRelationRuleModel))]
public sealed class FloatAddFromManaRelationRule : PawnRuleController<FloatAddFromManaRelationRuleModel>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public FloatAddFromManaRelationRule(IPawnChassis chassis, FloatAddFromManaRelationRuleModel m)
        : base(chassis, m)
    {
        _cancels += chassis
            .Stats.GetChangeEvent(RuntimeStat.ManaPool)
            .Subscribe((ManaPoolStatValue _) => OnStatChanged());
        _cancels += chassis
            .Stats.GetChangeEvent(CommonStat.ManaPoolCapacity)
            .Subscribe((IntStatValue _) => OnStatChanged());
        OnStatChanged();
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStatChanged()
    {
        var stats = Chassis.Stats;
        if (stats.Get(RuntimeStat.ManaPool, out var pool) && stats.Get(CommonStat.ManaPoolCapacity, out var capacity))
            RelationShares.Contribute(stats, M, ref _lastDelta, () => GetManaVal(pool, capacity.Total));
    }

    public float GetManaVal(ManaPoolStatValue pool, int capacity) => ManaShares.GetManaVal(this, M, pool, capacity);

    public float GetCollected(ManaPoolStatValue pool) => ManaShares.GetCollected(M, pool);

    public float GetCharge(ManaPoolStatValue pool) => ManaShares.GetCharge(M, pool);
}

[BoundToRuleModel(typeof(IntAddFromManaRelationRuleModel))]
public sealed class IntAddFromManaRelationRule : PawnRuleController<IntAddFromManaRelationRuleModel>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public IntAddFromManaRelationRule(IPawnChassis chassis, IntAddFromManaRelationRuleModel m)
        : base(chassis, m)
    {
        _cancels += chassis
            .Stats.GetChangeEvent(RuntimeStat.ManaPool)
            .Subscribe((ManaPoolStatValue _) => OnStatChanged());
        _cancels += chassis
            .Stats.GetChangeEvent(CommonStat.ManaPoolCapacity)
            .Subscribe((IntStatValue _) => OnStatChanged());
        OnStatChanged();
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStatChanged()
    {
        var stats = Chassis.Stats;
        if (stats.Get(RuntimeStat.ManaPool, out var pool) && stats.Get(CommonStat.ManaPoolCapacity, out var capacity))
            RelationShares.Contribute(stats, M, ref _lastDelta, () => GetManaVal(pool, capacity.Total));
    }

    public float GetManaVal(ManaPoolStatValue pool, int capacity) => ManaShares.GetManaVal(this, M, pool, capacity);

    public float GetCollected(ManaPoolStatValue pool) => ManaShares.GetCollected(M, pool);

    public float GetCharge(ManaPoolStatValue pool) => ManaShares.GetCharge(M, pool);
}

[BoundToRuleModel(typeof(MultiplierAddFromManaRelationRuleModel))]
public sealed class MultiplierAddFromManaRelationRule : PawnRuleController<MultiplierAddFromManaRelationRuleModel>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public MultiplierAddFromManaRelationRule(IPawnChassis chassis, MultiplierAddFromManaRelationRuleModel m)
        : base(chassis, m)
    {
        _cancels += chassis
            .Stats.GetChangeEvent(RuntimeStat.ManaPool)
            .Subscribe((ManaPoolStatValue _) => OnStatChanged());
        _cancels += chassis
            .Stats.GetChangeEvent(CommonStat.ManaPoolCapacity)
            .Subscribe((IntStatValue _) => OnStatChanged());
        OnStatChanged();
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStatChanged()
    {
        var stats = Chassis.Stats;
        if (stats.Get(RuntimeStat.ManaPool, out var pool) && stats.Get(CommonStat.ManaPoolCapacity, out var capacity))
            RelationShares.Contribute(stats, M, ref _lastDelta, () => GetManaVal(pool, capacity.Total));
    }

    public float GetManaVal(ManaPoolStatValue pool, int capacity) => ManaShares.GetManaVal(this, M, pool, capacity);

    public float GetCollected(ManaPoolStatValue pool) => ManaShares.GetCollected(M, pool);

    public float GetCharge(ManaPoolStatValue pool) => ManaShares.GetCharge(M, pool);
}
