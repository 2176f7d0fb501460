namespace Vexar.Core.Map;

/// <summary>Something whose transform may be gone.</summary>
public interface IHasOptionTransform
{
    Option<Transform> Transform { get; }
}

/// <summary>A pin standing on the map, as everything that handles pins sees it: the avatar, server pins and client pins.</summary>
public interface IPinChassis : IRuleChassisCanAdd<IPinRuleController>, IHasOptionTransform, IHasSelfAsTarget
{
    /// <summary>Seeded by <see cref="RandSeed"/>, so that affixes pick the same variant each time.</summary>
    AffixableTitle Title { get; }

    /// <summary>The text of the pin's interact button.</summary>
    IBindable<LocId> InteractLoc { get; }
    string DebugName { get; }
    Option<MapTileId> HomeTileId { get; }
    Option<DozurTile> HomeTile { get; }
    PinInstanceId PinInstanceId { get; }
    int RandSeed { get; }
    bool IsInRange { get; }
    float DistanceFromPlayerInMeters { get; }

    /// <summary>Whether the map may take the pin away when its tile leaves the map.</summary>
    bool CanBeCulled { get; }
    bool CanInteract { get; set; }
    float TimeSinceInstantiated { get; }
    float TimeSincePinModelSpawn { get; }

    /// <summary>The distance over the sight range, from 0 to 1.</summary>
    float NormalizedRange { get; }
    float RelevanceScore { get; }
    PinSelectState SelectState { get; }
    bool IsHovered { get; }
    MapPinVisibilityState VisibilityState { get; }
    Vector3 Position { get; }
    PinInteractionProtocol InteractionProtocol { get; set; }

    /// <summary>Where a camera looks when it looks at the pin.</summary>
    ITref LookFocus { get; }

    /// <summary>Where the avatar walks to for an interaction.</summary>
    ITref InteractPoint { get; }

    /// <summary>Where emojis float above the pin.</summary>
    ITref EmojiRoot { get; }
    IPinPropLibrary Props { get; }
    IPinPawnLibrary Pawns { get; }
    IPinEmojiHandler Emojis { get; }
    IPinChallenge Challenge { get; }

    SubEvent OnHoverStart { get; }
    SubEvent OnHoverCancel { get; }
    SubEvent<MapInteractionContext> OnInteractInit { get; }
    SubEvent<MapInteractionContext> OnInteractReady { get; }
    SubEvent<MapInteractionContext> OnInteractEnd { get; }
    SubEvent<PinInteractStateChange> OnInteractStateChanged { get; }
    SubEvent<PinSelectStateChange> OnSelectStateChanged { get; }
    SubEventDelta<MapPinVisibilityState> OnVisibilityChanged { get; }
    SubEventDelta<bool> OnInRangeChanged { get; }
    SubEvent OnHomeTileChanged { get; }

    void HandleHoverStart();
    void HandleHoverCancel();
    void HandleInteractInit(MapInteractionContext context);
    void HandleInteractReady(MapInteractionContext context);
    void HandleInteractEnd(MapInteractionContext context);
    void SetSelectState(PinSelectState select, MapInteractionContext context);
    void SetVisibility(MapPinVisibilityState visibility);
    void SetEmojiRoot(Option<ITref> root);
    void RefreshForTile();
}

/// <summary>A pin that carries a playable: a server pin or one made by the game.</summary>
public interface IPlayablePinChassis : IPinChassis
{
    PinModelWithLocalMeta PinSubject { get; }
}

/// <summary>The player's own avatar on the map, which walks after the device's location.</summary>
public interface IPlayerPinChassis : IPinChassis
{
    IPawnAnim PawnAnim { get; }
    IPinDriver Driver { get; }
    Option<IPawnAnatomy> PawnAnatomy { get; }
    PinSpeedProfile MoveWalk { get; }

    /// <summary>Walks to this instead of the device's location.</summary>
    void SetMoveOverride(ITref moveOverride);
    void ClearMoveOverride();
    void SetLookOverride(ITref headingOverride);
    void ClearLookOverride();
}
