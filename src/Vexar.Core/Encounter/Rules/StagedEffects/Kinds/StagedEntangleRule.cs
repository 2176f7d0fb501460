namespace Vexar.Core.Encounter;

/// <summary>Slows walking, and wears off faster for one who struggles on.</summary>
[BoundToRuleModel(typeof(StagedEntangleRuleModel))]
public sealed class StagedEntangleRule(IPawnChassis chassis, StagedEntangleRuleModel m)
    : StagedEffectRule<StagedEntangleRuleModel>(chassis, m)
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Root;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.RootFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.RootCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsRoot;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.RootInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.RootOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.RootDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Physical;
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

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
