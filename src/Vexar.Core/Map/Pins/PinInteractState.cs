namespace Vexar.Core.Map;

/// <summary>Where a pin stands in the player's interaction with it.</summary>
public enum PinInteractState
{
    None = 0,
    PinIsSelected = 1,
    InteractIsInitializing = 2,
    Interacting = 3,
}

/// <summary>The moments of an interaction that content can play something on.</summary>
public enum PinInteractEventType
{
    Selected = 0,
    Deselected = 1,
    InteractInit = 2,
    InteractReady = 3,
    InteractEnd = 4,
}

/// <summary>How an interaction with a pin begins.</summary>
public enum PinInteractionProtocol
{
    ZoomInWithLoadingScreen = 0,
    None = 1,
    AvatarGoesToInteractPoint = 2,
}

/// <summary>Whether a pin is the one the player has picked.</summary>
public enum PinSelectState
{
    Deselected = 0,
    Selected = 1,
}

/// <summary>One assignment of a pin's interaction state, changed or not.</summary>
public readonly record struct PinInteractStateChange(
    PinInteractState Old,
    PinInteractState New,
    MapInteractionContext Context
)
{
    public PinInteractStateChange(PinInteractState state, MapInteractionContext context)
        : this(state, state, context) { }

    public bool IsChange => Old != New;
    public bool NoChange => Old == New;
}

/// <summary>One assignment of a pin's selection, changed or not.</summary>
public readonly record struct PinSelectStateChange(
    PinSelectState Old,
    PinSelectState New,
    MapInteractionContext Context
)
{
    public PinSelectStateChange(PinSelectState state, MapInteractionContext context)
        : this(state, state, context) { }

    public bool IsChange => Old != New;
    public bool NoChange => Old == New;
}

/// <summary>What an interaction event carries.</summary>
public readonly record struct PinInteractEventParams(MapInteractionContext Context);
