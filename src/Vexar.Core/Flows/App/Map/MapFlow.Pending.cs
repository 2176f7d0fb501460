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

    /// <summary>Plays what an encounter left for its pin, now that the pin stands on the map again.</summary>
    private void HandlePendingPin(IPinChassis chassis)
    {
        if (!PendingInteraction.HasValOut(out var pending))
            return;
        pending.ResolvedChassis = chassis.Some();
        PendingInteraction = default;
        if (_map is not null)
            _map.UserControl.AllowPinSelection = true;

        var context = chassis is IPlayablePinChassis playable
            ? ContextFor(playable)
            : new MapInteractionContext(_userPresence.CurrentLocalCharacter!, chassis.PinInstanceId.ToString())
            {
                PinInstanceId = chassis.PinInstanceId.Some(),
                MapUserControl = _map is null ? default : _map.UserControl.Some(),
            };
        var pinModel = chassis is IPlayablePinChassis withModel ? withModel.PinSubject.PinModel : null;
        InteractWithPin(
            chassis,
            pinModel!,
            context,
            new Request(() =>
            {
                if (pending.ResolvedPlayable.HasValOut(out var session))
                    HandlePlayableSession(session, GetMinimalLoadUiT(), context);
                else if (pinModel is not null)
                    PullPlayableForPinThenHandle(pinModel, context, FailableRequest.Dummy);
                else
                    HandleReturnFromPlayable(context, destroyPin: false);
            })
        );
    }
}
