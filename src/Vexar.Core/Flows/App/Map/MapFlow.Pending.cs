namespace Vexar.Core.Flows;

public partial class MapFlow
{
    private MapPendingPin _pending = null!;

    /// <inheritdoc cref="MapPendingPin.HandlePendingPin"/>
    public void HandlePendingPin(IPinChassis chassis) => _pending.HandlePendingPin(chassis);

    private MapPendingPin NewPending() => new(() => ref PendingInteraction, PlayPending);

    // The pin is back: its interaction begins as a tap would begin it, and then plays what the encounter left, or
    // asks the server for the pin's playable.
    private void PlayPending(IPlayablePinChassis playable, PendingPinInteraction pending)
    {
        var context = ContextFor(playable);
        var pinModel = playable.PinSubject.PinModel;
        InteractWithPin(
            playable,
            pinModel,
            context,
            new Request(() =>
            {
                if (pending.ResolvedPlayable.HasValOut(out var session))
                    HandlePlayableSession(session, GetMinimalLoadUiT(), context);
                else
                    PullPlayableForPinThenHandle(pinModel, context, FailableRequest.Dummy);
            })
        );
    }

    /// <summary>An interaction that an encounter's result leaves for its pin, to be played when the map is back.</summary>
    public class PendingPinInteraction(
        Option<PinInstanceId> pinInstanceId = default,
        Option<IPinChassis> resolvedChassis = default,
        Option<IPlayableSession> resolvedPlayable = default
    )
    {
        public Option<PinInstanceId> PinInstanceId { get; } = pinInstanceId;
        public bool HasOccured { get; set; }
        public Option<IPinChassis> ResolvedChassis { get; set; } = resolvedChassis;
        public Option<IPlayableSession> ResolvedPlayable { get; set; } = resolvedPlayable;
    }
}
