namespace Vexar.Core.Encounter;

/// <summary>The hexes and habits of an enemy that fights by itself.</summary>
public sealed class AiStrafeShooterRuleModel : PawnRuleModel, IAiCoreRuleModel
{
    public override int Priority => RulePriority.Core;

    /// <summary>Where it likes to stand, in rows from its enemy's front along its own facing: negative holds it back.</summary>
    [ToolTip("a value from 0 to 1, where 0 is up close and personal, and 1 is at the back")]
    public float CombatRowPosition { get; set; }

    /// <summary>After how many decisions it gives up on a hex.</summary>
    public int HexTickTimeout { get; set; } = 5;

    public AiHexEntry[] Hexes { get; set; } = [];

    public AssetId<AudioClip> IdleLoopAudioId { get; set; }
}
