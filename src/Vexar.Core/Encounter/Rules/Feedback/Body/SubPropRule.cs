namespace Vexar.Core.Encounter;

/// <summary>Holds a prop for a pawn's body. Nothing loads or attaches it yet.</summary>
[BoundToRuleModel(typeof(SubPropRuleModel))]
public sealed class SubPropRule(IPawnChassis chassis, SubPropRuleModel m)
    : PawnRuleController<SubPropRuleModel>(chassis, m);
