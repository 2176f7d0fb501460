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
    private float _lastGlobalSpeedMalus;
    private float _lastProjSpeedMalus;
    private float _lastStageDecayMalus;

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        AddMalus(
            CommonStat.GlobalSpeedMulti,
            Constants.SlothGlobalSpeedMalusPerStage * stage,
            ref _lastGlobalSpeedMalus
        );
        AddMalus(
            CommonStat.ProjectilesSpeedMulti,
            Constants.SlothProjSpeedMalusPerStage * stage,
            ref _lastProjSpeedMalus
        );
        AddMalus(
            StagedStat.AnyStageDecayMulti,
            Constants.SlothStagedDecayMalusPerStage * stage,
            ref _lastStageDecayMalus
        );
    }
}
