namespace Vexar.Core.Encounter;

/// <summary>A prop that belongs on a pawn's body, with the nodes it may hang from. Nothing attaches it yet.</summary>
public sealed class SubPropRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    public AssetId<EnvPropAnatomy> Prop { get; set; } = MissingAssetId.EnvPropAnatomy;
    public string[] ValidParentNodes { get; set; } = [];
}
