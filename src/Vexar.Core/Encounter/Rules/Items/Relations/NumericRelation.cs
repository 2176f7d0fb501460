namespace Vexar.Core.Encounter;

/// <summary>A numeric value read from a stat of the pawn.</summary>
[SerializationRequiresSpecifiedType]
public interface INumericRelationSource : IRelationSource<float, NumericRelationBindContext>;

/// <summary>A step that changes a numeric relation's value.</summary>
[SerializationRequiresSpecifiedType]
public interface INumericRelationTransform : IRelationTransform<float>;

/// <summary>Where a numeric relation's value ends up.</summary>
[SerializationRequiresSpecifiedType]
public interface INumericRelationDest : IRelationDest<float, NumericRelationBindContext>;

/// <summary>What one numeric relation remembers between applications; every copy of its context shares it.</summary>
public sealed class NumericBindSessionData
{
    /// <summary>The last value that the destination applied.</summary>
    public Option<float> LastValue { get; set; }
}

/// <summary>The pawn, the shared session data and the rule's change callback.</summary>
public readonly record struct NumericRelationBindContext(
    IPawnChassis Pawn,
    NumericBindSessionData SessionData,
    Action<float> HandleSourceValChange
) : IRelationBindContext;

/// <summary>The base of rules that keep an integer stat following a numeric source of the same pawn.</summary>
public abstract class AbstractNumericRelationRule<TRuleModel>(IPawnChassis chassis, TRuleModel m)
    : RelationRule<
        float,
        INumericRelationSource,
        INumericRelationDest,
        INumericRelationTransform,
        NumericBindSessionData,
        NumericRelationBindContext,
        TRuleModel
    >(chassis, m)
    where TRuleModel : PawnRuleModel,
        IRelationRuleModel<
            float,
            NumericRelationBindContext,
            INumericRelationSource,
            INumericRelationDest,
            INumericRelationTransform
        >
{
    protected override NumericBindSessionData InitBindData() => new();

    protected override NumericRelationBindContext InitBindContext() => new(Chassis, BindData, HandleSourceValChange);
}

/// <summary>A relation whose source, transforms and destination are named by content.</summary>
public sealed class NumericRelationRuleModel
    : PawnRuleModel,
        IRelationRuleModel<
            float,
            NumericRelationBindContext,
            INumericRelationSource,
            INumericRelationDest,
            INumericRelationTransform
        >
{
    public override int Priority => RulePriority.PostMod;
    public INumericRelationSource Source { get; set; } = null!;
    public INumericRelationDest Dest { get; set; } = null!;
    public INumericRelationTransform[] Transforms { get; set; } = [];
    public bool MaintainRelationAfterInit { get; set; }

    public override string ToString() => $"{Source} -> [{string.Join(", ", Transforms)}] -> {Dest}";
}

[BoundToRuleModel(typeof(NumericRelationRuleModel))]
public sealed class NumericRelationRule(IPawnChassis chassis, NumericRelationRuleModel m)
    : AbstractNumericRelationRule<NumericRelationRuleModel>(chassis, m);
