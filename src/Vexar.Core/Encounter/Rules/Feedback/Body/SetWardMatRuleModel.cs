namespace Vexar.Core.Encounter;

/// <summary>The material that a pawn's ward is drawn with.</summary>
public sealed class SetWardMatRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;

    public AssetId<Material> WardMatId { get; set; }
}
