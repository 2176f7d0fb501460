namespace Vexar.Core.Encounter;

/// <summary>Highlights what the camera looks at, for the pawn that the camera follows.</summary>
public sealed class RevealsHighlightsRuleModel() : PawnRuleModel
{
    public RevealsHighlightsRuleModel(float maxDistance, float raycastFrequency)
        : this() => (MaxDistance, RaycastFrequency) = (maxDistance, raycastFrequency);

    public override int Priority => RulePriority.Core;

    public float MaxDistance { get; set; } = 3;

    /// <summary>Seconds between two looks.</summary>
    public float RaycastFrequency { get; set; } = 0.5f;
}
