namespace Vexar.Core.Encounter;

/// <summary>Lowers accuracy and the chance of a critical hit, in whole steps.</summary>
[BoundToRuleModel(typeof(StagedBlindRuleModel))]
public sealed class StagedBlindRule(IPawnChassis chassis, StagedBlindRuleModel m)
    : StagedEffectRule<StagedBlindRuleModel>(
        chassis,
        m,
        new("Blind", ImpulseDefenseType.Physical, StagedEffectFlags.Negative)
    )
{
    private float _lastAccuracyMalus;
    private float _lastCritChanceMalus;

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        AddMalus(
            CommonStat.Accuracy,
            MathF.Round(Constants.BlindAccuracyMalusPerStage * stage),
            ref _lastAccuracyMalus
        );
        AddMalus(
            CommonStat.CritChance,
            MathF.Round(Constants.BlindCritChanceMalusPerStage * stage),
            ref _lastCritChanceMalus
        );
    }
}
