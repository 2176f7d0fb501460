namespace Vexar.Core.Encounter;

/// <summary>Makes a pawn strike every cell from its own to the end of its lane, again and again.</summary>
public sealed class GazeRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;

    [AllowDuplicate]
    public IEncounterImpulse[] HitPayload { get; set; } = [];
    public HitConfig HitConfig { get; set; }
    public HexStyle HitStyle { get; set; }
    public PawnConstraint PawnConstraint { get; set; }
    public TeamConstraint PawnTeamConstraint { get; set; }
    public bool AllowFreeTurf { get; set; } = true;
    public bool AllowFriendlyTurf { get; set; }
    public bool AllowEnemyTurf { get; set; } = true;

    /// <summary>In seconds, but a gaze falls only on a tick of the clock.</summary>
    public float Cooldown { get; set; } = 0.1f;
    public AssetId<SustainedFx> TileFxs { get; set; } = MissingAssetId.SustainedFx;
}
