namespace Vexar.Core.Encounter;

/// <summary>Replaces one of a pawn's lasting effects.</summary>
public sealed class OverrideFxsRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;

    public StatKey<AssetId<SustainedFx>> TargetKey { get; set; }
    public AssetId<SustainedFx> Value { get; set; } = MissingAssetId.SustainedFx;
}
