namespace Vexar.Core.Encounter;

/// <summary>A pawn's own step sounds and step effects, in place of the default ones.</summary>
public sealed class HasSpecialFootstepRuleModel : PawnRuleModel, ISpecialFootstepModel
{
    public override int Priority => RulePriority.PostCorePreMod;

    public bool OverrideDefaultSounds { get; set; } = true;
    public AssetId<AudioClip>[] Sounds { get; set; } = [];
    public bool OverrideDefaultFx { get; set; } = true;
    public HexStyle FxStyle { get; set; } = HexStyle.Default;
    public float Scale { get; set; } = 1;
    public AssetId<ImpulseFx>[] FxiIds { get; set; } = [];
}
