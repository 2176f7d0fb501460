namespace Vexar.Core.Encounter;

/// <summary>Raises accuracy and the chance of a critical hit.</summary>
[BoundToRuleModel(typeof(StagedEnlightenRuleModel))]
public sealed class StagedEnlightenRule(IPawnChassis chassis, StagedEnlightenRuleModel m)
    : StagedEffectRule<StagedEnlightenRuleModel>(
        chassis,
        m,
        new("Enlighten", ImpulseDefenseType.Spiritual, StagedEffectFlags.None)
    )
{
    private float _lastAccuracyBonus;
    private float _lastCritChanceBonus;

    // A small halo just above the head.
    protected override ITref FxTref =>
        new WrapTref(
            Chassis.Anatomy.Top,
            new Vector3(0, 0.2f, 0),
            default,
            Quaternion.Identity,
            default,
            Vector3.Zero,
            new Vector3(0.5f).Some()
        );

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        AddBonus(CommonStat.Accuracy, Constants.EnlightenAccuracyBonusPerStage * stage, ref _lastAccuracyBonus);
        AddBonus(CommonStat.CritChance, Constants.EnlightenCritChanceBonusPerStage * stage, ref _lastCritChanceBonus);
    }
}
