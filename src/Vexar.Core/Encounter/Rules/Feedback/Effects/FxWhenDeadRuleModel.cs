namespace Vexar.Core.Encounter;

/// <summary>An effect played as a pawn dies, and another that stays on it while it is dead.</summary>
public sealed class FxWhenDeadRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;

    public AssetId<SustainedFx> WhileDeadFxsId { get; set; }
    public AssetId<ImpulseFx> OnDeadFxiId { get; set; }
    public HexStyle Style { get; set; }
}
