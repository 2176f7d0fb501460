namespace Vexar.Core.Content;

/// <summary>What the server builds an outcome bundle from.</summary>
public sealed class OutcomeBlueprintBundleSchema : ContentRecord<OutcomeBlueprintBundleSchema>
{
    [AllowDuplicate]
    public OutcomeBlueprint[] Blueprints { get; set; } = [];
}
