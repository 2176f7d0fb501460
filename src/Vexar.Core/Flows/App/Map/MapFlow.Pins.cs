/*
 * Passes the picking of pins, and the interactions that follow, on to one MapPins. InitializeMap
 * gives OnPinSelected and OnNoPinSelected to the map, which is how a pick arrives here. Other
 * parts of the flow come in through the same forwards: PlayPending resumes an interaction with
 * ContextFor and InteractWithPin, and the pin report returns to its panel through
 * DoLowerPinInfoUi.
 */
namespace Vexar.Core.Flows;

public partial class MapFlow
{
    private MapPins _pins = null!;

    /// <summary>The pins' panels and the interactions that their start buttons begin.</summary>
    internal MapPins Pins => _pins;

    private void OnPinSelected(IPlayablePinChassis pin) => _pins.OnPinSelected(pin);

    private void OnNoPinSelected() => _pins.OnNoPinSelected();

    /// <inheritdoc cref="MapPins.DoLowerPinInfoUi"/>
    public void DoLowerPinInfoUi(IPlayablePinChassis pin, PinModelWithLocalMeta model) =>
        _pins.DoLowerPinInfoUi(pin, model);

    /// <inheritdoc cref="MapPins.DoPinInteraction"/>
    public void DoPinInteraction(IPlayablePinChassis pin) => _pins.DoPinInteraction(pin);

    /// <inheritdoc cref="MapPins.InteractWithPin"/>
    public void InteractWithPin(
        IPinChassis pinChassis,
        PinModel pinModel,
        MapInteractionContext context,
        IRequest request
    ) => _pins.InteractWithPin(pinChassis, pinModel, context, request);

    /// <inheritdoc cref="MapPins.InteractWithPin_Simple"/>
    public void InteractWithPin_Simple(
        IPinChassis pinChassis,
        PinModel pinModel,
        MapInteractionContext context,
        IRequest request
    ) => _pins.InteractWithPin_Simple(pinChassis, pinModel, context, request);

    /// <inheritdoc cref="MapPins.InteractWithPin_ZoomInWithLoadingScreen"/>
    public void InteractWithPin_ZoomInWithLoadingScreen(
        IPinChassis pinChassis,
        PinModel pinModel,
        MapInteractionContext context,
        IRequest request
    ) => _pins.InteractWithPin_ZoomInWithLoadingScreen(pinChassis, pinModel, context, request);

    /// <inheritdoc cref="MapPins.InteractWithPin_AvatarGoesToInteract"/>
    public void InteractWithPin_AvatarGoesToInteract(
        IPinChassis pinChassis,
        PinModel pinModel,
        MapInteractionContext context,
        IRequest request
    ) => _pins.InteractWithPin_AvatarGoesToInteract(pinChassis, pinModel, context, request);

    private MapInteractionContext ContextFor(IPlayablePinChassis pin) => _pins.ContextFor(pin);

    /// <summary>
    /// The hub, ambience, playables and view are passed by value, so OnWake has to create all four
    /// before it calls this. PendingInteraction goes in as a lambda instead, because Set replaces
    /// it with each opening and the pins must see the current one.
    /// </summary>
    private MapPins NewPins() =>
        new(_hub, _ambience, _playables, _view, new(() => PendingInteraction.HasVal, DoPinReport));
}
