/*
 * Gives a pawn a stat bonus drawn from its mana pool: crystals collected, charge, capacity, or a
 * ratio of two of these. ManaShares holds the shared logic, and the float, int and multiplier
 * rules are thin shells that supply their model's settings and their own remembered delta. A
 * change to the pool or its capacity calls OnStatChanged, which goes through PutManaShare to
 * PutShareOf; that is given the rule's GetManaVal as the way to turn pool and capacity into a
 * number. The protocol picks the quantity, and an optional filter narrows the crystals and charge
 * to one kind.
 */
namespace Vexar.Core.Encounter;

/// <summary>A share of a stat that follows the pawn's mana pool, or only its crystals of one kind.</summary>
public sealed class FloatAddFromManaRelationRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    /// <summary>
    /// Unless content says otherwise, the share follows how charged the pool is against its
    /// capacity, not the number of crystals.
    /// </summary>
    public AddFromManaRelationProtocol FromManaProtocol { get; set; } =
        AddFromManaRelationProtocol.CurrentChargeOverPoolCapacity;
    public StatKey<FloatStatValue> AddTargetStatKey { get; set; }
    public StatAddMode AddMode { get; set; }
    public float StatFromStageMulti { get; set; } = 1;
    public Id<ManaCrystal> ManaFilter { get; set; }
    /// <summary>
    /// A flag apart from ManaFilter, so that a default Id is not mistaken for "no filter"; while it
    /// is false, ManaFilter has no effect.
    /// </summary>
    public bool ManaFilterExists { get; set; }

    public FloatAddFromManaRelationRuleModel() => AddMode = StatAddMode.AddPostMult;
}

public sealed class IntAddFromManaRelationRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public AddFromManaRelationProtocol FromManaProtocol { get; set; } =
        AddFromManaRelationProtocol.CurrentChargeOverPoolCapacity;
    public StatKey<IntStatValue> AddTargetStatKey { get; set; }
    public StatAddMode AddMode { get; set; }
    public float StatFromStageMulti { get; set; } = 1;
    public Id<ManaCrystal> ManaFilter { get; set; }
    public bool ManaFilterExists { get; set; }

    public IntAddFromManaRelationRuleModel() => AddMode = StatAddMode.AddPostMult;
}

public sealed class MultiplierAddFromManaRelationRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public AddFromManaRelationProtocol FromManaProtocol { get; set; } =
        AddFromManaRelationProtocol.CurrentChargeOverPoolCapacity;
    public StatKey<MultiplierStatValue> AddTargetStatKey { get; set; }
    /// <summary>
    /// Left at the enum's zero value unless it is set, as this model has no constructor that picks
    /// a mode.
    /// </summary>
    public MultiplierStatAddMode AddMode { get; set; }
    public float StatFromStageMulti { get; set; } = 1;
    public Id<ManaCrystal> ManaFilter { get; set; }
    public bool ManaFilterExists { get; set; }
}

/// <summary>
/// Stateless helpers: the rule keeps the delta and the subscriptions and passes them in, so rules
/// on the same pawn do not disturb each other's shares.
/// </summary>
internal static class ManaShares
{
    /// <summary>Follows the pool and its capacity, and works the share out now.</summary>
    public static void Follow(CancelBundle cancels, StatBlock stats, Action onChange) =>
        stats.FollowEither(cancels, RuntimeStat.ManaPool, CommonStat.ManaPoolCapacity, onChange);

    /// <summary>A pawn without its pool, its capacity or the target gets no share.</summary>
    public static void PutManaShare<TValue, TMode>(
        this StatBlock stats,
        StatKey<TValue> targetKey,
        TMode mode,
        float multi,
        ref float lastDelta,
        Func<ManaPoolStatValue, int, float> quantity
    )
        where TValue : struct
        where TMode : struct, Enum =>
        stats.PutShareOf(
            RuntimeStat.ManaPool,
            CommonStat.ManaPoolCapacity,
            targetKey,
            mode,
            multi,
            ref lastDelta,
            (pool, capacity) => quantity(pool, capacity.Total)
        );

    /// <param name="filterExists">Whether only the crystals of <paramref name="filter"/> count.</param>
    public static float GetManaVal(
        object owner,
        AddFromManaRelationProtocol protocol,
        bool filterExists,
        Id<ManaCrystal> filter,
        ManaPoolStatValue pool,
        int capacity
    )
    {
        // Local functions, so that a count or a charge is worked out only when the chosen protocol
        // needs it.
        float Collected() => GetCollected(filterExists, filter, pool);
        float Charge() => GetCharge(filterExists, filter, pool);
        // The filter narrows charge and collected but not capacity. With a filtered charge of 1.5,
        // two matching crystals and a capacity of 5, charge over capacity is 0.3 and charge over
        // collected is 0.75.
        return protocol switch
        {
            AddFromManaRelationProtocol.Collected => Collected(),
            AddFromManaRelationProtocol.PoolCapacity => capacity,
            AddFromManaRelationProtocol.CurrentCharge => Charge(),
            AddFromManaRelationProtocol.CurrentChargeOverPoolCapacity => Ratio(Charge(), capacity),
            AddFromManaRelationProtocol.CollectedOverPoolCapacity => Ratio(Collected(), capacity),
            AddFromManaRelationProtocol.CurrentChargeOverCollected => Ratio(Charge(), Collected()),
            _ => Unhandled(owner, protocol),
        };
    }

    /// <summary>
    /// With a filter this walks the crystals and counts the matches; without one it takes the
    /// pool's own count.
    /// </summary>
    public static float GetCollected(bool filterExists, Id<ManaCrystal> filter, ManaPoolStatValue pool) =>
        filterExists ? pool.Collected.Count(id => id == filter) : pool.CollectedCount;

    /// <summary>
    /// With a filter, the crystals of that kind that are full, and the part charged of the one being charged.
    /// </summary>
    public static float GetCharge(bool filterExists, Id<ManaCrystal> filter, ManaPoolStatValue pool)
    {
        // Without a filter the kind of crystal does not matter, so the pool's total charge is
        // already the answer.
        if (!filterExists)
            return pool.CurrentCharge;

        // Only the crystals below the charge's whole part are full; the one at it holds the fraction.
        var full = (int)MathF.Floor(pool.CurrentCharge);
        // Crystals fill in list order. With crystals A, B, A and a charge of 2.5, full is 2:
        // filter A gets 1 from the first and 0.5 from the third, so 1.5, while filter B gets 1.
        var charge = 0f;
        // Bounded by the crystal count as well, so a charge larger than the number of crystals
        // does not index past the end.
        for (var i = 0; i < pool.CollectedCount && i < full; i++)
            if (pool.Collected[i] == filter)
                charge += 1;
        // The part-charged crystal may not exist: with three crystals and a charge of 3, full is 3
        // and nothing is added. A charge below zero floors to a negative index, which the first
        // test keeps out.
        if (full >= 0 && full < pool.CollectedCount && pool.Collected[full] == filter)
            charge += pool.CurrentCharge - full;
        return charge;
    }

    // A pool without room or without crystals has nothing to share out.
    private static float Ratio(float part, float whole) => whole == 0 ? 0 : part / whole;

    /// <summary>
    /// An unknown protocol is logged under the rule's type name, which is why the owner is passed
    /// along, and counts as 0 instead of throwing in the middle of a stat change.
    /// </summary>
    private static float Unhandled(object owner, AddFromManaRelationProtocol protocol)
    {
        Log.Error(
            $"{owner.GetType().Name}::OnStatChanged could not handle {nameof(AddFromManaRelationProtocol)} '{protocol}'"
        );
        return 0;
    }
}

[BoundToRuleModel(typeof(FloatAddFromManaRelationRuleModel))]
public sealed class FloatAddFromManaRelationRule : PawnRuleController<FloatAddFromManaRelationRuleModel>
{
    /// <summary>
    /// Belongs to this rule alone and is updated through the ref argument in OnStatChanged; sharing
    /// it would mix up two rules' contributions.
    /// </summary>
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public FloatAddFromManaRelationRule(IPawnChassis chassis, FloatAddFromManaRelationRuleModel m)
        : base(chassis, m)
    {
        // This already works the share out once, so the base constructor must have set Chassis and
        // M by now; OnStatChanged reads both.
        ManaShares.Follow(_cancels, chassis.Stats, OnStatChanged);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    /// <summary>
    /// GetManaVal is passed as a method, not called here, so it runs only once PutShareOf has a
    /// pool and a capacity to give it.
    /// </summary>
    public void OnStatChanged() =>
        Chassis.Stats.PutManaShare(M.AddTargetStatKey, M.AddMode, M.StatFromStageMulti, ref _lastDelta, GetManaVal);

    public float GetManaVal(ManaPoolStatValue pool, int capacity) =>
        ManaShares.GetManaVal(this, M.FromManaProtocol, M.ManaFilterExists, M.ManaFilter, pool, capacity);

    public float GetCollected(ManaPoolStatValue pool) =>
        ManaShares.GetCollected(M.ManaFilterExists, M.ManaFilter, pool);

    public float GetCharge(ManaPoolStatValue pool) => ManaShares.GetCharge(M.ManaFilterExists, M.ManaFilter, pool);
}

[BoundToRuleModel(typeof(IntAddFromManaRelationRuleModel))]
public sealed class IntAddFromManaRelationRule : PawnRuleController<IntAddFromManaRelationRuleModel>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public IntAddFromManaRelationRule(IPawnChassis chassis, IntAddFromManaRelationRuleModel m)
        : base(chassis, m)
    {
        // The bundle is handed over to be filled, which is why there is no assignment to _cancels
        // here.
        ManaShares.Follow(_cancels, chassis.Stats, OnStatChanged);
    }

    public override void Dispose()
    {
        // Both subscriptions, to the pool and to its capacity, sit in this one bundle and end
        // together.
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStatChanged() =>
        Chassis.Stats.PutManaShare(M.AddTargetStatKey, M.AddMode, M.StatFromStageMulti, ref _lastDelta, GetManaVal);

    /// <summary>
    /// Binds this rule's protocol and filter, leaving the two-argument shape that PutManaShare
    /// expects.
    /// </summary>
    public float GetManaVal(ManaPoolStatValue pool, int capacity) =>
        ManaShares.GetManaVal(this, M.FromManaProtocol, M.ManaFilterExists, M.ManaFilter, pool, capacity);

    public float GetCollected(ManaPoolStatValue pool) =>
        ManaShares.GetCollected(M.ManaFilterExists, M.ManaFilter, pool);

    public float GetCharge(ManaPoolStatValue pool) => ManaShares.GetCharge(M.ManaFilterExists, M.ManaFilter, pool);
}

[BoundToRuleModel(typeof(MultiplierAddFromManaRelationRuleModel))]
public sealed class MultiplierAddFromManaRelationRule : PawnRuleController<MultiplierAddFromManaRelationRuleModel>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public MultiplierAddFromManaRelationRule(IPawnChassis chassis, MultiplierAddFromManaRelationRuleModel m)
        : base(chassis, m)
    {
        ManaShares.Follow(_cancels, chassis.Stats, OnStatChanged);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The model is read at each change, so the share is worked out with the settings it holds at
    /// that moment.
    /// </summary>
    public void OnStatChanged() =>
        Chassis.Stats.PutManaShare(M.AddTargetStatKey, M.AddMode, M.StatFromStageMulti, ref _lastDelta, GetManaVal);

    public float GetManaVal(ManaPoolStatValue pool, int capacity) =>
        ManaShares.GetManaVal(this, M.FromManaProtocol, M.ManaFilterExists, M.ManaFilter, pool, capacity);

    public float GetCollected(ManaPoolStatValue pool) =>
        ManaShares.GetCollected(M.ManaFilterExists, M.ManaFilter, pool);

    /// <summary>
    /// Gives the charge under this rule's filter whatever the protocol is, so it can differ from
    /// what GetManaVal returns.
    /// </summary>
    public float GetCharge(ManaPoolStatValue pool) => ManaShares.GetCharge(M.ManaFilterExists, M.ManaFilter, pool);
}
