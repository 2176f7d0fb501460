namespace Vexar.Core.Map;

/// <summary>Notes a linked playable on the handle, for whoever applied the bundle to follow.</summary>
public sealed class LinkPlayableToHandleOutcomeApplicator : OutcomeApplicator<LinkedPlayableOutcomeModel>
{
    public static readonly LinkPlayableToHandleOutcomeApplicator Default = new();

    protected override void ApplyOutcome(LinkedPlayableOutcomeModel outcome, OutcomeApplicationHandle handle, Request r)
    {
        handle.NextPlayables.Add(outcome.LinkedPlayableId);
        r.Respond();
    }
}
