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

public abstract class AddFromManaRelationRule<TModel, TValue, TMode> : AddFromRelationRule<TModel, TValue, TMode>
    where TModel : AddFromManaRelationRuleModel<TValue, TMode>
    where TValue : struct
    where TMode : struct, Enum
{
    protected AddFromManaRelationRule(IPawnChassis chassis, TModel m)
        : base(chassis, m)
    {
        Watch(RuntimeStat.ManaPool, _ => OnStatChanged());
        Watch(CommonStat.ManaPoolCapacity, _ => OnStatChanged());
        OnStatChanged();
    }

    public void OnStatChanged()
    {
        if (Stats.Get(RuntimeStat.ManaPool, out var pool) && Stats.Get(CommonStat.ManaPoolCapacity, out var capacity))
            Contribute(() => GetManaVal(pool, capacity.Total));
    }

    public float GetManaVal(ManaPoolStatValue pool, int capacity) =>
        M.FromManaProtocol switch
        {
            AddFromManaRelationProtocol.Collected => GetCollected(pool),
            AddFromManaRelationProtocol.PoolCapacity => capacity,
            AddFromManaRelationProtocol.CurrentCharge => GetCharge(pool),
            AddFromManaRelationProtocol.CurrentChargeOverPoolCapacity => Ratio(GetCharge(pool), capacity),
            AddFromManaRelationProtocol.CollectedOverPoolCapacity => Ratio(GetCollected(pool), capacity),
            AddFromManaRelationProtocol.CurrentChargeOverCollected => Ratio(GetCharge(pool), GetCollected(pool)),
            _ => Unhandled(),
        };

    public float GetCollected(ManaPoolStatValue pool) =>
        M.ManaFilterExists ? pool.Collected.Count(id => id == M.ManaFilter) : pool.CollectedCount;

    /// <summary>
    /// With a filter, the crystals of that kind that are full, and the part charged of the one being charged.
    /// </summary>
    public float GetCharge(ManaPoolStatValue pool)
    {
        if (!M.ManaFilterExists)
            return pool.CurrentCharge;

        // Only the crystals below the charge's whole part are full; the one at it holds the fraction.
        var full = (int)MathF.Floor(pool.CurrentCharge);
        var charge = 0f;
        for (var i = 0; i < pool.CollectedCount && i < full; i++)
            if (pool.Collected[i] == M.ManaFilter)
                charge += 1;
        if (full >= 0 && full < pool.CollectedCount && pool.Collected[full] == M.ManaFilter)
            charge += pool.CurrentCharge - full;
        return charge;
    }

    // A pool without room or without crystals has nothing to share out.
    private static float Ratio(float part, float whole) => whole == 0 ? 0 : part / whole;

    private float Unhandled()
    {
        Log.Error(
            $"{GetType().Name}::OnStatChanged could not handle {nameof(AddFromManaRelationProtocol)} '{M.FromManaProtocol}'"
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
public sealed class FloatAddFromManaRelationRule(IPawnChassis chassis, FloatAddFromManaRelationRuleModel m)
    : AddFromManaRelationRule<FloatAddFromManaRelationRuleModel, FloatStatValue, StatAddMode>(chassis, m);

[BoundToRuleModel(typeof(IntAddFromManaRelationRuleModel))]
public sealed class IntAddFromManaRelationRule(IPawnChassis chassis, IntAddFromManaRelationRuleModel m)
    : AddFromManaRelationRule<IntAddFromManaRelationRuleModel, IntStatValue, StatAddMode>(chassis, m);

[BoundToRuleModel(typeof(MultiplierAddFromManaRelationRuleModel))]
public sealed class MultiplierAddFromManaRelationRule(IPawnChassis chassis, MultiplierAddFromManaRelationRuleModel m)
    : AddFromManaRelationRule<MultiplierAddFromManaRelationRuleModel, MultiplierStatValue, MultiplierStatAddMode>(
        chassis,
        m
    );
