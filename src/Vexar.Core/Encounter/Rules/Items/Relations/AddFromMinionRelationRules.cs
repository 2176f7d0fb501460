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

public abstract class AddFromMinionRelationRule<TModel, TValue, TMode> : AddFromRelationRule<TModel, TValue, TMode>
    where TModel : AddFromMinionRelationRuleModel<TValue, TMode>
    where TValue : struct
    where TMode : struct, Enum
{
    protected AddFromMinionRelationRule(IPawnChassis chassis, TModel m)
        : base(chassis, m)
    {
        Watch(RuntimeStat.MinionCollection, _ => OnStatChanged());
        Watch(CommonStat.MinionCapacity, _ => OnStatChanged());
        OnStatChanged();
    }

    public void OnStatChanged()
    {
        if (
            Stats.Get(RuntimeStat.MinionCollection, out var minions)
            && Stats.Get(CommonStat.MinionCapacity, out var capacity)
        )
            Contribute(() => GetMinionVal(minions, capacity));
    }

    public float GetMinionVal(MinionCollectionStatValue minions, IntStatValue capacity)
    {
        switch (M.FromMinionProtocol)
        {
            case AddFromMinionRelationProtocol.ActiveMinions:
                return minions.Count;
            case AddFromMinionRelationProtocol.Capacity:
                return capacity.Total;
            default:
                Log.Error(
                    $"{GetType().Name}::GetMinionVal could not handle {nameof(AddFromMinionRelationProtocol)} '{M.FromMinionProtocol}'"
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
public sealed class FloatAddFromMinionRelationRule(IPawnChassis chassis, FloatAddFromMinionRelationRuleModel m)
    : AddFromMinionRelationRule<FloatAddFromMinionRelationRuleModel, FloatStatValue, StatAddMode>(chassis, m);

[BoundToRuleModel(typeof(IntAddFromMinionRelationRuleModel))]
public sealed class IntAddFromMinionRelationRule(IPawnChassis chassis, IntAddFromMinionRelationRuleModel m)
    : AddFromMinionRelationRule<IntAddFromMinionRelationRuleModel, IntStatValue, StatAddMode>(chassis, m);

[BoundToRuleModel(typeof(MultiplierAddFromMinionRelationRuleModel))]
public sealed class MultiplierAddFromMinionRelationRule(
    IPawnChassis chassis,
    MultiplierAddFromMinionRelationRuleModel m
)
    : AddFromMinionRelationRule<MultiplierAddFromMinionRelationRuleModel, MultiplierStatValue, MultiplierStatAddMode>(
        chassis,
        m
    );
