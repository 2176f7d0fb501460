/*
 * Gives a pawn a stat bonus that follows either how many minions it has or how many it may have.
 * MinionShares does the shared work, and the float, int and multiplier rules add their model's
 * settings and a remembered delta. A change to the minion collection or to the capacity calls
 * OnStatChanged, which goes through PutMinionShare to PutShareOf; the rule's GetMinionVal supplies
 * the quantity. The protocol picks one of two plain numbers, and no ratio between them is formed.
 */
namespace Vexar.Core.Encounter;

/// <summary>A share of a stat that follows the pawn's minions.</summary>
public sealed class FloatAddFromMinionRelationRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<FloatStatValue> AddTargetStatKey { get; set; }
    public StatAddMode AddMode { get; set; }
    public float StatFromStageMulti { get; set; } = 1;
    /// <summary>
    /// Starts at the enum's zero value, as neither an initializer nor the constructor picks a
    /// protocol.
    /// </summary>
    public AddFromMinionRelationProtocol FromMinionProtocol { get; set; }

    public FloatAddFromMinionRelationRuleModel() => AddMode = StatAddMode.AddPostMult;
}

public sealed class IntAddFromMinionRelationRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;

    /// <summary>Read by nothing; kept because content names it.</summary>
    public StatKey<MinionCollectionStatValue> RefStatKey { get; set; }
    public StatKey<IntStatValue> AddTargetStatKey { get; set; }
    public StatAddMode AddMode { get; set; }
    public float StatFromStageMulti { get; set; } = 1;
    public AddFromMinionRelationProtocol FromMinionProtocol { get; set; }

    /// <summary>
    /// Sets the mode before content is applied, so a model that names no mode adds with
    /// AddPostMult.
    /// </summary>
    public IntAddFromMinionRelationRuleModel() => AddMode = StatAddMode.AddPostMult;
}

public sealed class MultiplierAddFromMinionRelationRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<MultiplierStatValue> AddTargetStatKey { get; set; }
    /// <summary>
    /// Has its own mode type, so the AddPostMult default of the other two models is not set here.
    /// </summary>
    public MultiplierStatAddMode AddMode { get; set; }
    public float StatFromStageMulti { get; set; } = 1;
    public AddFromMinionRelationProtocol FromMinionProtocol { get; set; }
}

/// <summary>
/// Keeps no state: the bundle and the delta come from the calling rule, which owns them.
/// </summary>
internal static class MinionShares
{
    /// <summary>Follows the minions and their capacity, and works the share out now.</summary>
    public static void Follow(CancelBundle cancels, StatBlock stats, Action onChange) =>
        stats.FollowEither(cancels, RuntimeStat.MinionCollection, CommonStat.MinionCapacity, onChange);

    /// <summary>A pawn without its minions, their capacity or the target gets no share.</summary>
    public static void PutMinionShare<TValue, TMode>(
        this StatBlock stats,
        StatKey<TValue> targetKey,
        TMode mode,
        float multi,
        ref float lastDelta,
        Func<MinionCollectionStatValue, IntStatValue, float> quantity
    )
        where TValue : struct
        where TMode : struct, Enum =>
        stats.PutShareOf(
            RuntimeStat.MinionCollection,
            CommonStat.MinionCapacity,
            targetKey,
            mode,
            multi,
            ref lastDelta,
            quantity
        );

    /// <summary>
    /// With 2 minions and a capacity of 4, ActiveMinions gives 2 and Capacity gives 4. The caller's
    /// factor is not applied here.
    /// </summary>
    public static float GetMinionVal(
        object owner,
        AddFromMinionRelationProtocol protocol,
        MinionCollectionStatValue minions,
        IntStatValue capacity
    )
    {
        switch (protocol)
        {
            case AddFromMinionRelationProtocol.ActiveMinions:
                // The count alone decides, so a capacity change under this protocol works out the
                // same quantity again.
                return minions.Count;
            case AddFromMinionRelationProtocol.Capacity:
                // Takes the capacity's total, so bonuses to the capacity count towards the share.
                return capacity.Total;
            default:
                Log.Error(
                    $"{owner.GetType().Name}::GetMinionVal could not handle {nameof(AddFromMinionRelationProtocol)} '{protocol}'"
                );
                // After the log entry the share is worked out from 0, so a protocol without a case
                // here does not stop the stat change.
                return 0;
        }
    }
}

[BoundToRuleModel(typeof(FloatAddFromMinionRelationRuleModel))]
public sealed class FloatAddFromMinionRelationRule : PawnRuleController<FloatAddFromMinionRelationRuleModel>
{
    /// <summary>
    /// Carries the last contribution over to the next call, which needs it to replace that
    /// contribution instead of piling a second one on top.
    /// </summary>
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public FloatAddFromMinionRelationRule(IPawnChassis chassis, FloatAddFromMinionRelationRuleModel m)
        : base(chassis, m)
    {
        // Calls OnStatChanged during construction, which is sound because field initializers and
        // the base constructor have run by then.
        MinionShares.Follow(_cancels, chassis.Stats, OnStatChanged);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The factor and the quantity travel separately: 3 active minions with a factor of 2 are
    /// passed on as 2 and a method that returns 3.
    /// </summary>
    public void OnStatChanged() =>
        Chassis.Stats.PutMinionShare(M.AddTargetStatKey, M.AddMode, M.StatFromStageMulti, ref _lastDelta, GetMinionVal);

    public float GetMinionVal(MinionCollectionStatValue minions, IntStatValue capacity) =>
        MinionShares.GetMinionVal(this, M.FromMinionProtocol, minions, capacity);
}

[BoundToRuleModel(typeof(IntAddFromMinionRelationRuleModel))]
public sealed class IntAddFromMinionRelationRule : PawnRuleController<IntAddFromMinionRelationRuleModel>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public IntAddFromMinionRelationRule(IPawnChassis chassis, IntAddFromMinionRelationRuleModel m)
        : base(chassis, m)
    {
        // Following both stats is needed because the protocol is looked up at the time of the
        // change, not when subscribing.
        MinionShares.Follow(_cancels, chassis.Stats, OnStatChanged);
    }

    public override void Dispose()
    {
        // Cancels first, so that a change to the minions during the base's teardown does not write
        // to the target again.
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStatChanged() =>
        Chassis.Stats.PutMinionShare(M.AddTargetStatKey, M.AddMode, M.StatFromStageMulti, ref _lastDelta, GetMinionVal);

    /// <summary>
    /// Passes itself as owner so that a log entry names this rule and not the shared helper.
    /// </summary>
    public float GetMinionVal(MinionCollectionStatValue minions, IntStatValue capacity) =>
        MinionShares.GetMinionVal(this, M.FromMinionProtocol, minions, capacity);
}

[BoundToRuleModel(typeof(MultiplierAddFromMinionRelationRuleModel))]
public sealed class MultiplierAddFromMinionRelationRule : PawnRuleController<MultiplierAddFromMinionRelationRuleModel>
{
    /// <summary>
    /// A float although the target is a multiplier stat: it holds the size of the contribution, not
    /// a stat value.
    /// </summary>
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public MultiplierAddFromMinionRelationRule(IPawnChassis chassis, MultiplierAddFromMinionRelationRuleModel m)
        : base(chassis, m)
    {
        MinionShares.Follow(_cancels, chassis.Stats, OnStatChanged);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    /// <summary>
    /// M supplies a MultiplierStatAddMode here, and the generic TMode of PutMinionShare lets the
    /// same helper serve it.
    /// </summary>
    public void OnStatChanged() =>
        Chassis.Stats.PutMinionShare(M.AddTargetStatKey, M.AddMode, M.StatFromStageMulti, ref _lastDelta, GetMinionVal);

    /// <summary>
    /// Takes the capacity as a whole stat value, because the shared helper picks the total out
    /// itself.
    /// </summary>
    public float GetMinionVal(MinionCollectionStatValue minions, IntStatValue capacity) =>
        MinionShares.GetMinionVal(this, M.FromMinionProtocol, minions, capacity);
}
