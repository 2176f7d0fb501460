namespace Vexar.Core.Encounter;

/// <summary>Slows everything about a pawn, even the wearing off of its effects.</summary>
[BoundToRuleModel(typeof(StagedSlothRuleModel))]
public sealed class StagedSlothRule(IPawnChassis chassis, StagedSlothRuleModel m)
    : StagedEffectRule<StagedSlothRuleModel>(
        chassis,
        m,
        new("Sloth", ImpulseDefenseType.Spiritual, StagedEffectFlags.Negative)
    )
{
    protected override void ApplyStage(int stage)
    {
        AddMalus(CommonStat.GlobalSpeedMulti, Constants.SlothGlobalSpeedMalusPerStage * stage);
        AddMalus(CommonStat.ProjectilesSpeedMulti, Constants.SlothProjSpeedMalusPerStage * stage);
        AddMalus(StagedStat.AnyStageDecayMulti, Constants.SlothStagedDecayMalusPerStage * stage);
    }
}
