namespace Vexar.Core.Map;

/// <summary>Delivers a message to the character's Zedoz, stamped with the time it arrived.</summary>
public sealed class AddZedozMessageOutcomeApplicator : OutcomeApplicator<AddZedozMessageOutcome>
{
    protected override void ApplyOutcome(AddZedozMessageOutcome outcome, OutcomeApplicationHandle handle, Request r)
    {
        Log.Info(
            $"{nameof(AddZedozMessageOutcomeApplicator)}::ApplyOutcome new message: '{outcome.Message}' from contact '{outcome.Contact}'"
        );
        handle.Character.ZedozMessageLogs.AddMessage(outcome.Message, outcome.Contact, WallClock.UtcNow);
        r.Respond();
    }
}
