/*
 * Keeps the player's avatar at the world position of the device's location, or at an override that
 * a caller sets. Set takes the character, asks a pool for its body and subscribes to location
 * changes. OnStep places the avatar once a map exists, and from then on asks GetPhase for a phase
 * in each step. A change of phase goes through RefreshForPhaseChange, which hands targets and
 * speed profiles to the PinDrivingBehaviour that does the moving. AllowMovement on that driver
 * links the two: OnStep writes it before GetPhase reads it. DisposeM lets go of what Set took.
 */
namespace Vexar.Core.Map;

/// <summary>
/// The player's avatar on the map: the character's body in its costume, walking after the device's location, and
/// teleporting with an effect when that is too far to walk. It takes no pin rules.
/// </summary>
[UniversalEditorIcon(EditorIcon.MapPin, false)]
public sealed partial class PlayerPinChassis : PinChassisBehaviour<PlayerPinChassis.Model>, IPlayerPinChassis
{
    /// <summary>
    /// At or below this flat distance the avatar stands, even if it was walking. With movement
    /// allowed, 0.002 gives Standing and 0.003 gives Walking.
    /// </summary>
    public const float DistanceThresholdForFinishMovement = 0.0025f;
    public const float DistanceThresholdForWalk = 0.00075f;
    /// <summary>
    /// Compared with a strict greater-than, so a target exactly 50 away is still walked to, while
    /// one at 50.1 is teleported to.
    /// </summary>
    public const float DistanceThresholdForTeleport = 50.0f;

    public static readonly HexStyle FootprintStyle = HexStyle.Default;

    [BakeLocal]
    internal PinDrivingBehaviour _driver = null!;

    [BakeLocal]
    internal TransformScaleLerper _creationScaleRoot = null!;

    [BakeChild("collider")]
    internal PinCollider _collider = null!;

    [BakeChild("pawn_root")]
    internal Transform _pawnRootT = null!;

    [BakeChild("look_focus")]
    internal Transform _lookAtFocusT = null!;

    [BakeChild("emoji")]
    internal Transform _emojiT = null!;

    internal PinSpeedProfile _moveWalk = new(1, 0.05f, 0.9f);
    internal PinSpeedProfile _moveStand = new(0, 0.04f, 0.9f);
    internal PinSpeedProfile _faceWalk = new(5, 0.09f, 0.9f);
    internal PinSpeedProfile _faceStand = new(3, 0.07f, 0.9f);

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly ICamImpulses _camImpulses = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    private CancelBundle _cancels = new();
    private Phase _currentPhase;
    /// <summary>
    /// The device's location as a world position on the ground. Read it through MoveTarget, which
    /// puts an override before it.
    /// </summary>
    private Vector3 _locationTarget;
    /// <summary>
    /// Holds the loan from Set until DisposeM, but the body in it may still be pending, so HasFab
    /// has to be asked before the body is used.
    /// </summary>
    private Option<AssetPoolResult<PawnAnatomyController>> _pawnFp;
    private PinPropLibrary _props = null!;

    /// <summary>
    /// The dummies stand in while there is no body, so that callers and the phase code can use both
    /// properties without a null check.
    /// </summary>
    public IPawnAnim PawnAnim { get; private set; } = PawnDummyAnim.Empty;
    public IPawnAudioPlayer PawnAudio { get; private set; } = DummyPawnAudioPlayer.Empty;
    public IPinDriver Driver => _driver;
    public Option<IPawnAnatomy> PawnAnatomy => _pawnFp.HasFabOut(out var body) ? new(body) : default;
    public PinSpeedProfile MoveWalk => _moveWalk;
    public Option<ITref> MoveTargetOverride { get; private set; }
    public Option<ITref> LookOverride { get; private set; }
    /// <summary>
    /// False until OnStep has placed the avatar on a map; until then location changes are ignored,
    /// because the placing reads the location afresh.
    /// </summary>
    public bool HasSetPosition { get; private set; }
    public bool IsValid => true;
    /// <summary>
    /// Hides the base's plain transform behind an Option, as IHasOptionTransform asks. It is none
    /// until OnWake, so the code in here goes through base.Transform.
    /// </summary>
    public new Option<Transform> Transform { get; private set; }
    public ITref AsTref { get; private set; } = null!;
    public AffixableTitle Title { get; private set; } = new("", 0);
    public IBindable<LocId> InteractLoc { get; } =
        new Bindable<LocId>(new("player_interact", LocIdType.PreResolvedUseAsIs));
    public string DebugName { get; private set; } = "";
    public Option<MapTileId> HomeTileId { get; private set; }
    /// <summary>
    /// With no home tile, the avatar's prop library skips seating props on the terrain and leaves
    /// them where they were put.
    /// </summary>
    public Option<DozurTile> HomeTile => default;
    public PinInstanceId PinInstanceId => PinInstanceId.LocalPlayer;
    public int RandSeed => HasM ? M.Subject.RandSeed : 0;
    public bool IsInRange => true;
    public float DistanceFromPlayerInMeters => 0;
    public bool CanBeCulled => false;
    public bool CanInteract { get; set; }
    public float TimeSinceInstantiated => 0;
    public float TimeSincePinModelSpawn => 0;
    public float NormalizedRange => 0;
    public float RelevanceScore => 0;
    public MapPinVisibilityState VisibilityState { get; private set; }
    public Vector3 Position
    {
        get => base.Transform.Position;
        set => base.Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => base.Transform.Rotation;
        set => base.Transform.Rotation = value;
    }

    /// <summary>The avatar's own scale, not its parent's.</summary>
    public Vector3 Scale
    {
        get => base.Transform.LocalScale;
        set => base.Transform.LocalScale = value;
    }

    public Vector3 Forward => base.Transform.Forward;
    public Vector3 Up => base.Transform.Up;

    /// <summary>The avatar has no content identifier of its own.</summary>
    public string Id => "";

    public PinInteractionProtocol InteractionProtocol { get; set; } = PinInteractionProtocol.None;
    public ITref LookFocus { get; private set; } = null!;
    public ITref InteractPoint => AsTref;
    public ITref EmojiRoot { get; private set; } = null!;
    public IPinPropLibrary Props => _props;
    public IPinPawnLibrary Pawns => DummyPinPawnLibrary.Empty;
    public IPinEmojiHandler Emojis => DummyPinEmojiHandler.Empty;
    public IPinChallenge Challenge => DummyPinChallengeHandler.Empty;
    /// <summary>
    /// Once the avatar is placed, OnStep writes this anew in each step, so a value set from outside
    /// lasts only until then.
    /// </summary>
    public bool AllowMovement
    {
        get => _driver.AllowMovement;
        set => _driver.AllowMovement = value;
    }

    /// <summary>Where the avatar is headed: the override, or the device's location.</summary>
    public Vector3 MoveTarget => MoveTargetOverride.HasValOut(out var target) ? target.Position : _locationTarget;

    /// <summary>
    /// Without an override this is a point one forward vector beyond the move target, turned by the
    /// device's heading. An avatar standing on its target therefore faces the way the device
    /// points, where the target itself would give it no direction.
    /// </summary>
    public Vector3 LookTarget =>
        LookOverride.HasValOut(out var look)
            ? look.Position
            : MoveTarget + Quaternion.About(Vector3.Up, _deviceLocation.Heading) * Vector3.Forward;

    /// <summary>
    /// Height is left out, because the driver puts the avatar on the ground below it and a
    /// difference in height must not keep it walking.
    /// </summary>
    public float DistanceFromTarget => Vector3.Distance(MoveTarget with { Y = 0 }, Position with { Y = 0 });

    public override void Set(Model m)
    {
        base.Set(m);
        _props = new(_pools, this);
        (PawnAnim, PawnAudio) = (PawnDummyAnim.Empty, DummyPawnAudioPlayer.Empty);
        // Asked for after the dummies are set, so that nothing OnBodyArrived does is overwritten
        // if the pool answers during this call.
        _pawnFp = new(_pools.GetForScene(m.AnatomyPrefab, _pawnRootT, OnBodyArrived));
        Title = new(m.Subject.Stats.ShownName, 0);
        SceneObject.Name = $"pin_player_{m.Subject.Stats.Name.ToSnakeCase()}";
        DebugName = $"player_{m.Subject.Id}_{Title.CompiledTitle.ToSnakeCase()}";
        _creationScaleRoot.Set(0, 1, Timing.NormalEase);
        _cancels += _deviceLocation.OnLocationChanged.Subscribe(_ => OnDeviceLocationChanged());
        _cancels += m.Subject.Mannequin.OnSlotChanged.Subscribe((_, context) => OnMannequinSlotChanged(context));
        if (_mapWorld.MapO.HasVal)
        {
            InitializePosition();
            // Makes the next OnStep place the avatar again, by the path that also holds movement
            // back for that step.
            HasSetPosition = false;
        }
        // InitializePosition leaves the phase at Teleporting, so a new avatar is set to Standing
        // here, and the refresh then stops the driver.
        _currentPhase = Phase.Standing;
        RefreshForPhaseChange();
        ResetInteraction();
        SetVisibility(MapPinVisibilityState.Visible);
    }

    /// <summary>Shrinks away, then ends.</summary>
    public override void End(Action? onFinished) =>
        _creationScaleRoot.Set(1, 0, Timing.NormalEase, () => base.End(onFinished));

    /// <summary>
    /// Changes only what MoveTarget answers. The driver hears of it through the phase: OnStep
    /// measures the new distance, and entering Walking or Teleporting passes the target on.
    /// </summary>
    public void SetMoveOverride(ITref moveOverride) => MoveTargetOverride = new(moveOverride);

    public void ClearMoveOverride()
    {
        MoveTargetOverride = default;
        // Sends the driver back to the device's location at once. DriveTo also replaces the facing
        // target.
        _driver.DriveTo(MoveTarget);
    }

    public void SetLookOverride(ITref headingOverride) => LookOverride = new(headingOverride);

    public void ClearLookOverride()
    {
        LookOverride = default;
        // Turns the avatar in one go, where LookAt alone would leave the turn to the driver's
        // fixed steps at a limited rate.
        _driver.InstantLookAt(LookTarget);
        _driver.LookAt(LookTarget);
    }

    public bool CanAddRule(Type ruleType) => false;

    public void AddRule(IPinRuleController rule) =>
        Log.Info($"{nameof(PlayerPinChassis)}::{nameof(AddRule)} IGNORED {rule}");

    public void RemoveRule(IPinRuleController rule) =>
        Log.Info($"{nameof(PlayerPinChassis)}::{nameof(RemoveRule)} IGNORED {rule}");

    /// <summary>A direction of the avatar's own space in the world, turned and scaled but not moved.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, base.Transform.LocalToWorld);

    /// <summary>The avatar keeps only its body's loan; a pooled prop offered to it stays with its giver.</summary>
    public void RegisterProp(AssetPoolRef prop) =>
        Log.Info($"{nameof(PlayerPinChassis)}::{nameof(RegisterProp)} IGNORED {prop}");

    public void SetVisibility(MapPinVisibilityState visibility)
    {
        var old = VisibilityState;
        VisibilityState = visibility;
        if (visibility is not (MapPinVisibilityState.Hidden or MapPinVisibilityState.Visible))
            throw new UnhandledCaseException<MapPinVisibilityState>(visibility);
        // Runs even when the state is unchanged, so the scene object always agrees with it. The
        // event below is raised only on a real change, after the object has been switched.
        SceneObject.SetActive(visibility == MapPinVisibilityState.Visible);
        if (old != visibility)
            OnVisibilityChanged.Invoke(old, visibility);
    }

    public void SetEmojiRoot(Option<ITref> root) { }

    public void RefreshForTile() { }

    public override string ToString() => Title.CompiledTitle;

    protected override void OnWake()
    {
        base.OnWake();
        _collider.SetPin(this);
        Transform = base.Transform.Some();
        (LookFocus, AsTref, EmojiRoot) = (_lookAtFocusT.GetTref(), base.Transform.GetTref(), _emojiT.GetTref());
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        _superOstrelShader.SetHorizonOrigin(Position, AnimProtocol.Do);
        if (!HasSetPosition)
        {
            // Without a map there is no world position to take, so the placing is tried again in
            // each step until one exists.
            if (_mapWorld.MapO.IsNone)
                return;
            InitializePosition();
            HasSetPosition = true;
            _driver.AllowMovement = false;
            return;
        }
        // The avatar waits for its body and for any transition or looping emote. This has to come
        // before GetPhase, which answers Standing while movement is not allowed; an emote in the
        // middle of a walk thus ends the walk.
        _driver.AllowMovement = _pawnFp.HasFab() && !PawnAnim.IsBusyInTransition && !PawnAnim.IsLoopingEmote;
        var halfSpeed = _driver.CurrentSpeed * 0.5f;
        // The animation's rate follows half the driver's speed. Speed 1 gives 0.6 and speed 0.3
        // gives 0.25, while speeds below 0.2 give the plain rate of 1, so that a standing body
        // does not freeze.
        PawnAnim.Set(AnimParam.MoveSpeed, halfSpeed < 0.1f ? 1 : halfSpeed + 0.1f, AnimLogProtocol.LogIfMissing);
        var phase = GetPhase();
        if (phase == _currentPhase)
        {
            // Repeated in each standing step, since the device's heading can change without a
            // change of phase.
            if (phase == Phase.Standing)
                _driver.LookAt(LookTarget);
            return;
        }
        _currentPhase = phase;
        RefreshForPhaseChange();
    }

    protected override void DisposeM()
    {
        HomeTileId = default;
        // The subscriptions go first, so that no location or mannequin event reaches an avatar
        // that is being taken apart.
        _cancels.Clear();
        _props.Clear();
        PawnAudio.Dispose();
        PawnAudio = DummyPawnAudioPlayer.Empty;
        // Both clears still steer the driver, so they come before the model is let go in the base
        // call.
        ClearLookOverride();
        ClearMoveOverride();
        _pawnFp = _pawnFp.Consume();
        PawnAnim = PawnDummyAnim.Empty;
        base.DisposeM();
    }

    /// <summary>The first match wins.</summary>
    public Phase GetPhase()
    {
        var d = DistanceFromTarget;
        // Comes before the test for teleporting, so a far target waits until the body is there and
        // free to move.
        if (!_driver.AllowMovement)
            return Phase.Standing;
        if (d > DistanceThresholdForTeleport)
            return Phase.Teleporting;
        if (d <= DistanceThresholdForFinishMovement)
            return Phase.Standing;
        // A walk goes on until the finish distance above is reached.
        if (_currentPhase == Phase.Walking)
            return Phase.Walking;
        return d >= DistanceThresholdForWalk ? Phase.Walking : Phase.Standing;
    }

    private void InitializePosition()
    {
        if (_mapWorld.MapO.IsNoneOut(out var map))
            return;
        _locationTarget = map.Space.GeoToWorldPos(_deviceLocation.Location, queryHeight: true);
        _superOstrelShader.SetHorizonOrigin(_locationTarget, AnimProtocol.Skip);
        // Puts the avatar at the device's location first; TeleportTo then moves it on to the
        // override, if there is one.
        base.Transform.Position = _locationTarget;
        _driver.LookAt(LookTarget);
        _driver.TeleportTo(MoveTarget);
        _currentPhase = Phase.Teleporting;
        RefreshForPhaseChange();
    }

    private void OnDeviceLocationChanged()
    {
        if (NoM || !HasSetPosition || _mapWorld.MapO.IsNoneOut(out var map))
            return;
        HomeTileId = new(WebMercator.TileAt(_deviceLocation.Location.ToMapSdkVector(), map.Space.InitialZoom));
        _locationTarget = map.Space.GeoToWorldPos(_deviceLocation.Location, queryHeight: true);
        // The other phases need no push: the next OnStep measures the distance to the new location
        // and changes phase if it is far enough. A walk stays in its phase, so its driver has to
        // be redirected here.
        if (_currentPhase != Phase.Walking)
            return;
        _driver.DriveTo(MoveTarget);
        _driver.LookAt(MoveTarget);
    }

    private void RefreshForPhaseChange()
    {
        switch (_currentPhase)
        {
            case Phase.Walking:
                (_driver._movement, _driver._facing) = (_moveWalk, _faceWalk);
                // DriveTo sets the facing target to the same point, so LookAt has to follow it, or
                // the look target would be lost.
                _driver.DriveTo(MoveTarget);
                _driver.LookAt(LookTarget);
                PawnAnim.DoMoveBegin();
                break;
            case Phase.Standing:
                (_driver._movement, _driver._facing) = (_moveStand, _faceStand);
                // Makes the present position the driver's move target, so that no remaining way is
                // left to walk.
                _driver.Stop();
                _driver.LookAt(LookTarget);
                PawnAnim.DoMoveEnd();
                break;
            case Phase.Teleporting:
                _superOstrelShader.SetHorizonOrigin(Position, AnimProtocol.Skip);
                // Plays the effect two units above the place of arrival, at three times its size.
                _fxFactory.Do(
                    _mapWorld,
                    _appResourceRepo.Prefabs.FxiTeleportToStargate.Id,
                    new ImpulseFx.Model(
                        new StaticTref(MoveTarget + new Vector3(0, 2, 0), Quaternion.Identity, new(3)),
                        Palette.TeleportStyle
                    )
                );
                (_driver._movement, _driver._facing) = (_moveStand, _faceStand);
                // Both targets become the place of arrival and the speed drops to 0; LookAt comes
                // afterwards because this overwrites the facing target.
                _driver.TeleportTo(MoveTarget);
                _driver.Stop();
                _driver.LookAt(LookTarget);
                PawnAnim.DoMoveEnd();
                break;
            default:
                throw new UnhandledCaseException<Phase>(_currentPhase);
        }
    }

    /// <summary>The movement phases of the avatar.</summary>
    public enum Phase
    {
        Standing,
        Walking,
        /// <summary>
        /// Normally lasts one step: the avatar is already at its target, so the next GetPhase finds
        /// a distance of 0 and answers Standing.
        /// </summary>
        Teleporting,
    }

    /// <summary>Whose avatar it is, and the body to dress.</summary>
    public readonly record struct Model(ICharacter Subject, AssetId<PawnAnatomyController> AnatomyPrefab) : IFlowModel;
}
