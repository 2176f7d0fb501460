/*
 * Waits for the pawn's IsAlive stat to turn false and then sends the model's record changes to the
 * local player's pawn in one ModifyCharacterRecordImpulse. This happens once per rule instance,
 * however often the pawn dies.
 */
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
internal sealed class RecordOnDeathRule : PawnRuleController<RecordOnDeathRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    public override void Dispose()
    {
        _wiring.End();
        base.Dispose();
    }

    private bool _hasRecorded;

    public RecordOnDeathRule(IPawnChassis chassis, RecordOnDeathRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _cancels += _wiring.Stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(false, OnDie);
    }

    public void OnDie()
    {
        if (_hasRecorded)
            return;
        // Set before sending, so that a second death, even one during the impulse, returns above
        // and the changes are not sent twice.
        _hasRecorded = true;
        // The receiver is replaced by whoever is the local player's pawn at this moment; the rest
        // of the context stays as PlacedContext made it.
        _encounterRerariri.Do(
            _wiring.PlacedContext(ImpulseCause.ImportantGameMechanic) with
            {
                Receiver = _encounterWorld.LocalPlayerPawnO.Now.GetRefSome(),
            },
            new ModifyCharacterRecordImpulse(M.Payload)
        );
    }
}
