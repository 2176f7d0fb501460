/*
 * Keeps the state behind PinChassisBehaviour, which forwards its handler calls here and hands out
 * these same events as its own. Each change writes the new state before it raises an event, so a
 * listener reading the properties already sees the result. No call checks which state came before,
 * so the callers set the order of init, ready and end.
 */
namespace Vexar.Core.Map;

/// <summary>
/// The hover, selection and interaction of one pin on the map, and the events that tell its listeners of them. The
/// server pins and the player's avatar keep theirs alike.
/// </summary>
internal sealed class PinInteraction
{
    public PinSelectState SelectState { get; private set; }
    public PinInteractState InteractState { get; private set; }
    public bool IsHovered { get; private set; }

    public SubEvent OnHoverStart { get; } = new();
    public SubEvent OnHoverCancel { get; } = new();
    public SubEvent<MapInteractionContext> OnInteractInit { get; } = new();
    public SubEvent<MapInteractionContext> OnInteractReady { get; } = new();
    public SubEvent<MapInteractionContext> OnInteractEnd { get; } = new();
    public SubEvent<PinInteractStateChange> OnInteractStateChanged { get; } = new();
    public SubEvent<PinSelectStateChange> OnSelectStateChanged { get; } = new();

    /// <summary>Deselected and idle, as a pin is when it is set anew.</summary>
    public void Reset() => (SelectState, InteractState) = (PinSelectState.Deselected, PinInteractState.None);

    public void HandleHoverStart()
    {
        IsHovered = true;
        OnHoverStart.Invoke();
    }

    public void HandleHoverCancel()
    {
        IsHovered = false;
        OnHoverCancel.Invoke();
    }

    public void SetSelectState(PinSelectState select, MapInteractionContext context)
    {
        var (oldSelect, oldInteract) = (SelectState, InteractState);
        SelectState = select;
        InteractState = select == PinSelectState.Selected ? PinInteractState.PinIsSelected : PinInteractState.None;
        if (oldSelect != select)
            OnSelectStateChanged.Invoke(new(oldSelect, select, context));
        // Raised even when the selection stays the same, since the interact state may still have
        // moved: selecting a selected pin that is Interacting raises no select event, but reports
        // Interacting to PinIsSelected.
        OnInteractStateChanged.Invoke(new(oldInteract, InteractState, context));
    }

    public void HandleInteractInit(MapInteractionContext context) =>
        Interact(PinInteractState.InteractIsInitializing, OnInteractInit, context);

    public void HandleInteractReady(MapInteractionContext context) =>
        Interact(PinInteractState.Interacting, OnInteractReady, context);

    /// <summary>
    /// Ends in None and leaves SelectState alone, so a pin can be Selected without being in
    /// PinIsSelected.
    /// </summary>
    public void HandleInteractEnd(MapInteractionContext context) =>
        Interact(PinInteractState.None, OnInteractEnd, context);

    private void Interact(PinInteractState state, SubEvent<MapInteractionContext> e, MapInteractionContext context)
    {
        var old = InteractState;
        InteractState = state;
        e.Invoke(context);
        // Built from the locals, so it reports this step even if a listener of the event above has
        // already moved InteractState on.
        OnInteractStateChanged.Invoke(new(old, state, context));
    }
}
