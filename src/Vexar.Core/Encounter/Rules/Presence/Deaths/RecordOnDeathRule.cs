namespace Vexar.Core.Encounter;

/// <summary>Changes the character's records when the pawn dies.</summary>
public sealed class RecordOnDeathRuleModel : PawnRuleModel
{
    public RecordOnDeathRuleModel() { }

    public RecordOnDeathRuleModel(RecordKeyChange[] payload) => Payload = payload;

    public override int Priority => RulePriority.Core;

    public RecordKeyChange[] Payload { get; set; } = [];
}

[BoundToRuleModel(typeof(RecordOnDeathRuleModel))]
internal sealed class RecordOnDeathRule : BattleRule<RecordOnDeathRuleModel>
{
    private bool _hasRecorded;

    public RecordOnDeathRule(IPawnChassis chassis, RecordOnDeathRuleModel m)
        : base(chassis, m) => _cancels += Stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(false, OnDie);

    public void OnDie()
    {
        if (_hasRecorded)
            return;
        _hasRecorded = true;
        Rerariri.Do(
            PlacedContext(ImpulseCause.ImportantGameMechanic) with
            {
                Receiver = World.LocalPlayerPawnO.Now.GetRefSome(),
            },
            new ModifyCharacterRecordImpulse(M.Payload)
        );
    }
}
