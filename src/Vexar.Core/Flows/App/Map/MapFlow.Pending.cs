namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    private void TryResolvePendingPin(PendingPinInteraction pending)
    {
        if (
            pending.PinInstanceId.HasValOut(out var pinId)
            && _pinChassisRegistry.TryGetChassis(pinId).HasValOut(out var chassis)
        )
            HandlePendingPin(chassis);
    }

    /// <summary>
    /// Plays what an encounter left for its pin, now that the pin stands on the map again. Any other pin, or one
    /// that cannot be played, leaves the waiting interaction as it is.
    /// </summary>
    private void HandlePendingPin(IPinChassis chassis)
    {
        if (
            chassis is not IPlayablePinChassis playable
            || !PendingInteraction.HasValOut(out var pending)
            || !pending.PinInstanceId.HasValOut(out var pinId)
            || pinId != chassis.PinInstanceId
        )
            return;
        pending.ResolvedChassis = chassis.Some();
        // Played once: a map rebuilt afterwards opens without it.
        pending.HasOccured = true;
        PendingInteraction = default;
        if (_map is not null)
            _map.UserControl.AllowPinSelection = true;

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
}
