namespace Vexar.Core.Encounter;

/// <summary>The effects that one status shows on this pawn. Those left out stay as they are.</summary>
public sealed class OverrideStagedFxRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    public StatKey<StagedFxStatValue> TargetKey { get; set; }
    public AssetId<SustainedFx> Fxs { get; set; } = MissingAssetId.SustainedFx;
    public AssetId<ImpulseFx> UpFxi { get; set; } = MissingAssetId.ImpulseFx;
    public AssetId<ImpulseFx> DownFxi { get; set; } = MissingAssetId.ImpulseFx;
}
