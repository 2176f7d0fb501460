namespace Vexar.Core.Encounter;

/// <summary>A share of a stat that follows the pawn's minions.</summary>
public abstract class AddFromMinionRelationRuleModel<TValue, TMode>
    : PawnRuleModel,
        IAddFromRelationModel<TValue, TMode>
    where TValue : struct
    where TMode : struct, Enum
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<TValue> AddTargetStatKey { get; set; }
    public TMode AddMode { get; set; }
    public float StatFromStageMulti { get; set; } = 1;
    public AddFromMinionRelationProtocol FromMinionProtocol { get; set; }

    StatKey<TValue> IAddFromRelationModel<TValue, TMode>.TargetKey => AddTargetStatKey;
    float IAddFromRelationModel<TValue, TMode>.Multi => StatFromStageMulti;

    public override string ToString() => $"{AddTargetStatKey} {AddMode} {StatFromStageMulti} x {FromMinionProtocol}";
}

internal static class MinionShares
{
    public static float GetMinionVal<TValue, TMode>(
        object owner,
        AddFromMinionRelationRuleModel<TValue, TMode> m,
        MinionCollectionStatValue minions,
        IntStatValue capacity
    )
        where TValue : struct
        where TMode : struct, Enum
    {
        switch (m.FromMinionProtocol)
        {
            case AddFromMinionRelationProtocol.ActiveMinions:
                return minions.Count;
            case AddFromMinionRelationProtocol.Capacity:
                return capacity.Total;
            default:
                Log.Error(
                    $"{owner.GetType().Name}::GetMinionVal could not handle {nameof(AddFromMinionRelationProtocol)} '{m.FromMinionProtocol}'"
                );
                return 0;
        }
    }
}

public sealed class FloatAddFromMinionRelationRuleModel : AddFromMinionRelationRuleModel<FloatStatValue, StatAddMode>
{
    public FloatAddFromMinionRelationRuleModel() => AddMode = StatAddMode.AddPostMult;
}

public sealed class IntAddFromMinionRelationRuleModel : AddFromMinionRelationRuleModel<IntStatValue, StatAddMode>
{
    public IntAddFromMinionRelationRuleModel() => AddMode = StatAddMode.AddPostMult;

    /// <summary>Read by nothing; kept because content names it.</summary>
    public StatKey<MinionCollectionStatValue> RefStatKey { get; set; }
}

public sealed class MultiplierAddFromMinionRelationRuleModel
    : AddFromMinionRelationRuleModel<MultiplierStatValue, MultiplierStatAddMode>;

[BoundToRuleModel(typeof(FloatAddFromMinionRelationRuleModel))]
public sealed class FloatAddFromMinionRelationRule : PawnRuleController<FloatAddFromMinionRelationRuleModel>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public FloatAddFromMinionRelationRule(IPawnChassis chassis, FloatAddFromMinionRelationRuleModel m)
        : base(chassis, m)
    {
        _cancels += chassis
            .Stats.GetChangeEvent(RuntimeStat.MinionCollection)
            .Subscribe((MinionCollectionStatValue _) => OnStatChanged());
        _cancels += chassis
            .Stats.GetChangeEvent(CommonStat.MinionCapacity)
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
        if (
            stats.Get(RuntimeStat.MinionCollection, out var minions)
            && stats.Get(CommonStat.MinionCapacity, out var capacity)
        )
            RelationShares.Contribute(stats, M, ref _lastDelta, () => GetMinionVal(minions, capacity));
    }

    public float GetMinionVal(MinionCollectionStatValue minions, IntStatValue capacity) =>
        MinionShares.GetMinionVal(this, M, minions, capacity);
}

[BoundToRuleModel(typeof(IntAddFromMinionRelationRuleModel))]
public sealed class IntAddFromMinionRelationRule : PawnRuleController<IntAddFromMinionRelationRuleModel>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public IntAddFromMinionRelationRule(IPawnChassis chassis, IntAddFromMinionRelationRuleModel m)
        : base(chassis, m)
    {
        _cancels += chassis
            .Stats.GetChangeEvent(RuntimeStat.MinionCollection)
            .Subscribe((MinionCollectionStatValue _) => OnStatChanged());
        _cancels += chassis
            .Stats.GetChangeEvent(CommonStat.MinionCapacity)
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
        if (
            stats.Get(RuntimeStat.MinionCollection, out var minions)
            && stats.Get(CommonStat.MinionCapacity, out var capacity)
        )
            RelationShares.Contribute(stats, M, ref _lastDelta, () => GetMinionVal(minions, capacity));
    }

    public float GetMinionVal(MinionCollectionStatValue minions, IntStatValue capacity) =>
        MinionShares.GetMinionVal(this, M, minions, capacity);
}

[BoundToRuleModel(typeof(MultiplierAddFromMinionRelationRuleModel))]
public sealed class MultiplierAddFromMinionRelationRule : PawnRuleController<MultiplierAddFromMinionRelationRuleModel>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public MultiplierAddFromMinionRelationRule(IPawnChassis chassis, MultiplierAddFromMinionRelationRuleModel m)
        : base(chassis, m)
    {
        _cancels += chassis
            .Stats.GetChangeEvent(RuntimeStat.MinionCollection)
            .Subscribe((MinionCollectionStatValue _) => OnStatChanged());
        _cancels += chassis
            .Stats.GetChangeEvent(CommonStat.MinionCapacity)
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
        if (
            stats.Get(RuntimeStat.MinionCollection, out var minions)
            && stats.Get(CommonStat.MinionCapacity, out var capacity)
        )
            RelationShares.Contribute(stats, M, ref _lastDelta, () => GetMinionVal(minions, capacity));
    }

    public float GetMinionVal(MinionCollectionStatValue minions, IntStatValue capacity) =>
        MinionShares.GetMinionVal(this, M, minions, capacity);
}
