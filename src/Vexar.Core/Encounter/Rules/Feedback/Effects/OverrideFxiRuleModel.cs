namespace Vexar.Core.Encounter;

/// <summary>Replaces one of a pawn's one-shot effects.</summary>
public sealed class OverrideFxiRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;

    public StatKey<AssetId<ImpulseFx>> TargetKey { get; set; }
    public AssetId<ImpulseFx> Value { get; set; } = MissingAssetId.ImpulseFx;
}
