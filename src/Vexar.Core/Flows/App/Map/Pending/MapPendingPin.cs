namespace Vexar.Core.Flows;

/// <summary>
/// An interaction that an encounter's result left for its pin, held until that pin stands on the map again and then
/// handed on to be played, once. Until then the map takes no pick of a pin.
/// </summary>
internal sealed class MapPendingPin
{
    [ResolveStatic]
    private readonly IPinChassisRegistry _pinChassisRegistry = null!;

    private readonly FlowSlot<Option<MapFlow.PendingPinInteraction>> _interaction;
    private readonly Action<IPlayablePinChassis, MapFlow.PendingPinInteraction> _play;

    /// <param name="interaction">Where the map keeps the interaction waiting for its pin.</param>
    /// <param name="play">Plays the interaction on its pin, now that the pin is back.</param>
    public MapPendingPin(
        FlowSlot<Option<MapFlow.PendingPinInteraction>> interaction,
        Action<IPlayablePinChassis, MapFlow.PendingPinInteraction> play
    )
    {
        _interaction = interaction;
        _play = play;
        Resolve.Auto(this);
    }

    /// <summary>The interaction waiting for its pin, if any.</summary>
    public Option<MapFlow.PendingPinInteraction> Interaction
    {
        get => _interaction();
        private set => _interaction() = value;
    }

    /// <summary>A new map, with what it was opened with waiting, or nothing.</summary>
    public void Set(Option<MapFlow.PendingPinInteraction> interaction) => Interaction = interaction;

    /// <summary>The map has been laid out: it takes no pick while something waits, and the pin may be there already.</summary>
    public void OnMapReady(MapMasterController map)
    {
        if (!Interaction.HasVal)
            return;
        map.UserControl.AllowPinSelection = false;
        Find(map);
    }

    /// <summary>Looks for the waiting pin each frame until it has been found.</summary>
    public void Step(MapMasterController? map)
    {
        if (Interaction.HasValOut(out var pending) && pending.ResolvedChassis.IsNone)
            Find(map);
    }

    private void Find(MapMasterController? map)
    {
        if (
            Interaction.HasValOut(out var pending)
            && pending.PinInstanceId.HasValOut(out var pinId)
            && _pinChassisRegistry.TryGetChassis(pinId).HasValOut(out var chassis)
        )
            HandlePendingPin(chassis);
    }

    /// <summary>
    /// Plays what an encounter left for its pin, now that the pin stands on the map again. Any other pin, or one
    /// that cannot be played, leaves the waiting interaction as it is.
    /// </summary>
    public void HandlePendingPin(IPinChassis chassis)
    {
        if (
            chassis is not IPlayablePinChassis playable
            || !Interaction.HasValOut(out var pending)
            || !pending.PinInstanceId.HasValOut(out var pinId)
            || pinId != chassis.PinInstanceId
        )
            return;
        pending.ResolvedChassis = chassis.Some();
        // Played once: a map rebuilt afterwards opens without it.
        pending.HasOccured = true;
        Interaction = default;
        _play(playable, pending);
    }
}
