namespace Vexar.Core.Encounter;

/// <summary>The effect and the sound of a pawn bursting, in place of the common ones.</summary>
public sealed class OverrideDefaultGibFxRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;

    public AssetId<ImpulseFx> GibFxi { get; set; } = MissingAssetId.ImpulseFx;
    public AudioIdSet GibAudio { get; set; } = AudioIdSet.Empty;
}
