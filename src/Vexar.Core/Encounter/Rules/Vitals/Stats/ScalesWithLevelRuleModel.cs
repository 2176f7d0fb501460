namespace Vexar.Core.Encounter;

/// <summary>Raises a pawn's stats with its level.</summary>
public sealed class ScalesWithLevelRuleModel : PawnRuleModel
{
    public ScalesWithLevelRuleModel() { }

    /// <summary>The table is copied, so the caller's array stays its own.</summary>
    public ScalesWithLevelRuleModel(float scalingCoefficient, ScaledStat[] scaledStats) =>
        (ScalingCoefficient, ScaledStats) = (scalingCoefficient, [.. scaledStats]);

    public override int Priority => RulePriority.LevelScaling;

    public static readonly ScaledStat[] DefaultPlayerScaling = Table(
        LevelScalingParam.DefaultPlayerHp,
        LevelScalingParam.DefaultPlayerPrimaryStat,
        LevelScalingParam.DefaultPlayerPrimaryStat
    );

    public static readonly ScaledStat[] DefaultBaddyScaling = Table(
        LevelScalingParam.DefaultBaddyHp,
        LevelScalingParam.DefaultBaddyPrimaryStat,
        LevelScalingParam.DefaultBaddyLuckStat
    );

    /// <summary>Content may name it, but the rule does not read it.</summary>
    public float ScalingCoefficient { get; set; } = 1;

    /// <summary>When empty, the enemies' default table applies.</summary>
    public List<ScaledStat> ScaledStats { get; set; } = [];

    private static ScaledStat[] Table(LevelScalingParam pools, LevelScalingParam primary, LevelScalingParam luck) =>
        [
            new(CommonStat.Health, pools),
            new(CommonStat.Poise, pools),
            new(CommonStat.AttackPower, primary),
            new(CommonStat.DefensePower, primary),
            new(CommonStat.Accuracy, primary),
            new(CommonStat.Evasion, primary),
            new(CommonStat.MagicSkill, primary),
            new(CommonStat.Luck, luck),
        ];

    /// <summary>One stat and how it grows.</summary>
    public readonly record struct ScaledStat(
        [property: JsonConverter(typeof(UntypedStatKeyJsonConverter))] IStatKey StatKey,
        LevelScalingParam Scaling
    );
}
