namespace Vexar.Core.Encounter;

/// <summary>
/// The base of every pawn rule. A rule wires itself up in its constructor, where its services are already filled, and
/// names its model with <see cref="BoundToRuleModel"/>.
/// </summary>
public abstract class PawnRuleController<TModel>(IPawnChassis chassis, TModel m)
    : RuleController<TModel, IPawnChassis>(chassis, m),
        IPawnRule
    where TModel : PawnRuleModel
{
    public virtual PawnRuleModel PawnRuleModel => M;
}
