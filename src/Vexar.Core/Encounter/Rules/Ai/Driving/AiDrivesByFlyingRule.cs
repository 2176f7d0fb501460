namespace Vexar.Core.Encounter;

/// <summary>Stands in for the walking rule on a pawn that only hovers.</summary>
[BoundToRuleModel(typeof(AiDrivesByFlyingRuleModel))]
public sealed class AiDrivesByFlyingRule(IPawnChassis chassis, AiDrivesByFlyingRuleModel m)
    : PawnRuleController<AiDrivesByFlyingRuleModel>(chassis, m);
