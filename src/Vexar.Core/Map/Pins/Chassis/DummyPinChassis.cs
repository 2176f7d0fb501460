/*
 * Provides a pin chassis that satisfies the full interface while doing almost nothing. OnWake
 * prepares the tref and Set supplies the model and puts the state at its starting values; both
 * must have run before the members that read them are used. State setters only store their value,
 * handlers are empty, the libraries are shared empty ones, and rules are refused. Callers can thus
 * treat it like any other pin without testing for it.
 */
namespace Vexar.Core.Map;

/// <summary>A pin that stands for one without a scene of its own: it holds its model and answers plainly.</summary>
[UniversalEditorIcon(EditorIcon.MapPin, false)]
public sealed class DummyPinChassis : MControllerBehaviour<PinChassis.Model>, IPlayablePinChassis
{
    /// <summary>
    /// Null until OnWake has run, and with it AsTref, LookFocus, InteractPoint and EmojiRoot, which
    /// all return it.
    /// </summary>
    private ITref _tref = null!;

    public bool IsValid { get; private set; }
    public ITref AsTref => _tref;
    public new Option<Transform> Transform => base.Transform.Some();
    public AffixableTitle Title { get; private set; } = new("dummy_pin", 0);
    /// <summary>
    /// The id is marked as already resolved, so its code is meant to be used as the text itself.
    /// </summary>
    public IBindable<LocId> InteractLoc { get; } =
        new Bindable<LocId>(new("dummy_interact", LocIdType.PreResolvedUseAsIs));
    public string DebugName => "dummy";
    public Option<MapTileId> HomeTileId { get; private set; }
    /// <summary>
    /// Stays empty even when HomeTileId is set, so code that needs the tile itself must handle
    /// having none.
    /// </summary>
    public Option<DozurTile> HomeTile => default;
    /// <summary>
    /// Can be read before Set, when it gives the default id. CanBeCulled and PinSubject have no
    /// such guard and need the model.
    /// </summary>
    public PinInstanceId PinInstanceId => HasM ? M.Subject.InstanceId : default;
    /// <summary>
    /// The same for each dummy, so a generator seeded from it repeats the same draws on all of
    /// them.
    /// </summary>
    public int RandSeed => 0;
    public bool IsInRange { get; set; }
    public float DistanceFromPlayerInMeters => 0;
    public bool CanBeCulled => M.CanBeCulled;
    public bool CanInteract { get; set; }
    public float TimeSinceInstantiated => 0;
    public float TimeSincePinModelSpawn => 0;
    public float NormalizedRange { get; set; }
    public float RelevanceScore => 0;
    public PinSelectState SelectState { get; private set; }
    public bool IsHovered => false;
    public MapPinVisibilityState VisibilityState { get; private set; }
    public Vector3 Position => base.Transform.Position;

    public PinInteractionProtocol InteractionProtocol { get; set; } = PinInteractionProtocol.None;
    public ITref LookFocus => _tref;
    public ITref InteractPoint => _tref;
    public ITref EmojiRoot => _tref;
    public IPinPropLibrary Props => DummyPinPropLibrary.Empty;
    public IPinPawnLibrary Pawns => DummyPinPawnLibrary.Empty;
    public IPinEmojiHandler Emojis => DummyPinEmojiHandler.Empty;
    public IPinChallenge Challenge => DummyPinChallengeHandler.Empty;
    public PinModelWithLocalMeta PinSubject => M.Subject;

    /// <summary>
    /// The events exist so that subscribers can attach without a null test; nothing in this class
    /// raises them, not even the setters for select state and visibility.
    /// </summary>
    public SubEvent OnHoverStart { get; } = new();
    public SubEvent OnHoverCancel { get; } = new();
    public SubEvent<MapInteractionContext> OnInteractInit { get; } = new();
    public SubEvent<MapInteractionContext> OnInteractReady { get; } = new();
    public SubEvent<MapInteractionContext> OnInteractEnd { get; } = new();
    public SubEvent<PinInteractStateChange> OnInteractStateChanged { get; } = new();
    public SubEvent<PinSelectStateChange> OnSelectStateChanged { get; } = new();
    public SubEventDelta<MapPinVisibilityState> OnVisibilityChanged { get; } = new();
    public SubEventDelta<bool> OnInRangeChanged { get; } = new();
    public SubEvent OnHomeTileChanged { get; } = new();

    /// <summary>
    /// Makes the dummy valid, visible, in range and deselected, whatever state an earlier model
    /// left. Until the first call IsValid is false.
    /// </summary>
    public override void Set(PinChassis.Model m)
    {
        base.Set(m);
        (Title, IsValid, IsInRange, InteractionProtocol) = (
            new("dummy_pin", 0),
            true,
            true,
            PinInteractionProtocol.None
        );
        (VisibilityState, SelectState, HomeTileId) = (
            MapPinVisibilityState.Visible,
            PinSelectState.Deselected,
            new(m.Subject.HomeTileId)
        );
    }

    public bool CanAddRule(Type ruleType) => false;

    /// <summary>
    /// The rule is disposed at once, so one that subscribed in its constructor can let go. The
    /// caller must not use it afterwards.
    /// </summary>
    public void AddRule(IPinRuleController rule)
    {
        rule.Dispose();
        Log.Info($"{nameof(DummyPinChassis)} IGNORED AddRule {rule}");
    }

    /// <summary>
    /// Nothing to remove, since AddRule keeps no rule.
    /// </summary>
    public void RemoveRule(IPinRuleController rule) { }

    public void HandleHoverStart() { }

    public void HandleHoverCancel() { }

    public void HandleInteractInit(MapInteractionContext context) { }

    public void HandleInteractReady(MapInteractionContext context) { }

    public void HandleInteractEnd(MapInteractionContext context) { }

    /// <summary>
    /// Stores the state without raising OnSelectStateChanged, and the context is not used.
    /// </summary>
    public void SetSelectState(PinSelectState select, MapInteractionContext context) => SelectState = select;

    public void SetVisibility(MapPinVisibilityState visibility) => VisibilityState = visibility;

    /// <summary>
    /// The given root is ignored; EmojiRoot goes on returning the pin's own tref.
    /// </summary>
    public void SetEmojiRoot(Option<ITref> root) { }

    public void RefreshForTile() { }

    public void SetIsBeingInteractedWith(bool isBeingInteractedWith) { }

    /// <summary>
    /// Falls back to the object's name while there is no model, so it can be logged at any time.
    /// </summary>
    public override string ToString() => HasM ? $"{M.Subject.PinModel.DisplayName}" : Name;

    [CallFromInspector]
    public void LogContents() =>
        Log.Info(
            NoM
                ? "no model"
                : $"dummy, pinId: '{M.Subject.PinModel.InstanceId}', playableId: '{M.Subject.PinModel.PlayableId}'"
        );

    protected override void OnWake()
    {
        base.OnWake();
        _tref = base.Transform.GetTref();
    }
}
