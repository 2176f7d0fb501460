namespace Vexar.Core.Encounter;

/// <summary>A kind of pawn: its name, its body and its rules.</summary>
public sealed class PawnDefinition : ContentRecord<PawnDefinition>, IPawnDefinitionKind
{
    public ContentLocalizationSet Localization { get; set; }
    public AssetId<PawnAnatomyController> AnatomyId { get; set; }
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
    public bool RequestDefaultBoardRulesAtRuntime { get; set; } = true;
    public bool RequestDefaultBaddyRulesAtRuntime { get; set; } = true;

    [AllowDuplicate]
    public PawnRuleModel[] Rules { get; set; } = [];

    public override string ToString() => $"{KestrumName} '{Rules.ToGroceryList()}'";
}
