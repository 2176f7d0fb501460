/*
 * Passes the outcome's change to the records of the handle's character and answers the request
 * straight afterwards.
 */
namespace Vexar.Core.Map;

/// <summary>Changes one of the character's records.</summary>
public sealed class CharacterRecordOutcomeApplicator : OutcomeApplicator<RecordOutcomeModel>
{
    protected override void ApplyOutcome(RecordOutcomeModel outcome, OutcomeApplicationHandle handle, Request r)
    {
        handle.Character.Records.ApplyChange(outcome.Change);
        r.Respond();
    }
}
