namespace Vexar.Core.Encounter;

/// <summary>Slows walking, and wears off faster for one who struggles on.</summary>
[BoundToRuleModel(typeof(StagedEntangleRuleModel))]
public sealed class StagedEntangleRule(IPawnChassis chassis, StagedEntangleRuleModel m)
    : StagedEffectRule<StagedEntangleRuleModel>(
        chassis,
        m,
        new("Root", ImpulseDefenseType.Physical, StagedEffectFlags.Negative)
    )
{
    private float _lastMoveSpeedMalus;

    protected override float GetDecayTime() =>
        IsMoving ? Constants.RootStageDecayMultiWhileMoving : base.GetDecayTime();

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        AddMalus(CommonStat.MoveSpeedMulti, Constants.RootMoveSpeedMalusPerStage * stage, ref _lastMoveSpeedMalus);
    }
}
