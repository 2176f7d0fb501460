/*
 * Holds one setting, Acceleration, which is 1 unless the second constructor or the setter changes
 * it.
 */
namespace Vexar.Core.Encounter;

/// <summary>How briskly a pawn turns.</summary>
public sealed class AiFacesTargetRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    public AiFacesTargetRuleModel() { }

    public AiFacesTargetRuleModel(float acceleration) => Acceleration = acceleration;

    public float Acceleration { get; set; } = 1;
}
