namespace Vexar.Core.Encounter;

/// <summary>Rules that an item, a buff or a vertex grants together, and the tooltips that explain them.</summary>
public sealed class PawnRuleBundle : ContentRecord<PawnRuleBundle>, IContentWithTooltips, IPawnRuleBundleKind
{
    [AllowDuplicate]
    public TooltipRef[] Tooltips { get; set; } = [];

    [AllowDuplicate]
    public PawnRuleModel[] Rules { get; set; } = [];
    public bool AreTooltipsValid => Tooltips is { Length: > 0 };

    ITooltipRefKind[] IPawnRuleBundleKind.TooltipKinds => Tooltips;

    public override string ToString() => $"{KestrumName} @ {Id} rules: ({Rules.ToGroceryList()})";
}
