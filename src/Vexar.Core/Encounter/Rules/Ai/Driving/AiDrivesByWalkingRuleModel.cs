namespace Vexar.Core.Encounter;

/// <summary>How fast and how heavily a pawn walks.</summary>
public sealed class AiDrivesByWalkingRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    public AiDrivesByWalkingRuleModel() { }

    public AiDrivesByWalkingRuleModel(float maxSpeed, float stepForce, FxiIdSet stepUnknownFxiId) =>
        (MaxSpeed, StepForce, StepUnknownFxiId) = (maxSpeed, stepForce, stepUnknownFxiId);

    /// <summary>In world units a second.</summary>
    public float MaxSpeed { get; set; } = 0.1f;

    /// <summary>How much a footstep shakes the camera.</summary>
    public float StepForce { get; set; }

    public FxiIdSet StepUnknownFxiId { get; set; } = FxiIdSet.Empty;
}
