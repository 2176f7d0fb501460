namespace Vexar.Core.Encounter;

/// <summary>Slows the return of mana. Each attempt to cast shakes off a stage.</summary>
[BoundToRuleModel(typeof(StagedMuddleRuleModel))]
public sealed class StagedMuddleRule : StagedEffectRule<StagedMuddleRuleModel>
{
    private float _lastManaRegenMalus;
    private float _lastAiPauseTimeBonus;

    public StagedMuddleRule(IPawnChassis chassis, StagedMuddleRuleModel m)
        : base(chassis, m, new("Muddle", ImpulseDefenseType.Spiritual, StagedEffectFlags.Negative)) =>
        Cancels += chassis.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd).Subscribe(OnPrimeOutro);

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        AddMalus(CommonStat.ManaRegenInMulti, Constants.MuddleManaRegenMalusPerStage * stage, ref _lastManaRegenMalus);
        AddMalus(AiStat.AiPauseTimeMulti, Constants.MuddleAiPauseTimeBonusPerStage * stage, ref _lastAiPauseTimeBonus);
    }

    private void OnPrimeOutro()
    {
        if (Value.Progress > 0)
            SendToSelf(
                StatStagedAddImpulse.Default with
                {
                    TargetStat = Kind.StagedKey,
                    DeltaStage = -1,
                    IsScalable = false,
                    ClashMode = ClashMode.Ignore,
                }
            );
    }
}
