namespace Vexar.Core.Map;

/// <summary>
/// What every pin on the map shares, the server's pins and the player's avatar alike: its hover, selection and
/// interaction, and the events that tell its listeners of them and of its visibility, range and home tile.
/// </summary>
public abstract class PinChassisBehaviour<TModel> : MControllerBehaviour<TModel>
    where TModel : struct, IFlowModel
{
    private readonly PinInteraction _interaction = new();

    public PinSelectState SelectState => _interaction.SelectState;
    public PinInteractState InteractState => _interaction.InteractState;
    public bool IsHovered => _interaction.IsHovered;

    public SubEvent OnHoverStart => _interaction.OnHoverStart;
    public SubEvent OnHoverCancel => _interaction.OnHoverCancel;
    public SubEvent<MapInteractionContext> OnInteractInit => _interaction.OnInteractInit;
    public SubEvent<MapInteractionContext> OnInteractReady => _interaction.OnInteractReady;
    public SubEvent<MapInteractionContext> OnInteractEnd => _interaction.OnInteractEnd;
    public SubEvent<PinInteractStateChange> OnInteractStateChanged => _interaction.OnInteractStateChanged;
    public SubEvent<PinSelectStateChange> OnSelectStateChanged => _interaction.OnSelectStateChanged;
    public SubEventDelta<MapPinVisibilityState> OnVisibilityChanged { get; } = new();
    public SubEventDelta<bool> OnInRangeChanged { get; } = new();
    public SubEvent OnHomeTileChanged { get; } = new();

    public void HandleHoverStart() => _interaction.HandleHoverStart();

    public void HandleHoverCancel() => _interaction.HandleHoverCancel();

    public void SetSelectState(PinSelectState select, MapInteractionContext context) =>
        _interaction.SetSelectState(select, context);

    public void HandleInteractInit(MapInteractionContext context) => _interaction.HandleInteractInit(context);

    public void HandleInteractReady(MapInteractionContext context) => _interaction.HandleInteractReady(context);

    public void HandleInteractEnd(MapInteractionContext context) => _interaction.HandleInteractEnd(context);

    /// <summary>Deselected and idle, as a pin is when it is set anew.</summary>
    protected void ResetInteraction() => _interaction.Reset();
}
