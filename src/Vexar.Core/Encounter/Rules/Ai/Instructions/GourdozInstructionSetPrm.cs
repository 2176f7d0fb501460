namespace Vexar.Core.Encounter;

/// <summary>The programme of a pawn that repeats instructions instead of thinking.</summary>
public sealed class GourdozInstructionSetPrm : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;

    public GourdozInstruction[] Instructions { get; set; } = [];

    /// <summary>Stands in for the pawn while it has blinked out.</summary>
    public AssetId<SustainedFx> BlinkFxs { get; set; } = MissingAssetId.SustainedFx;

    public HexStyle BlinkFxStyle { get; set; } = HexStyle.ErrorDefault;
}
