namespace Vexar.Core.Map;

/// <summary>
/// Turns the player's taps on the map into pin selection: the pin's state, an effect, rings on the ground and the
/// depth of field. It keeps the camera's focus on the selected pin, or on the player.
/// </summary>
public sealed class MapUserController : BakedBehaviour, IDisposable
{
    public const float CastDistance = 200;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly ICamRigMount _camRigMount = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    [ResolveStatic]
    private readonly IPinDataRegistry _pinDataRegistry = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly ICamDof _camDof = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    private readonly List<AssetPoolResult<PinSelectionMarker>> _selectionMarkerFp = [];
    private CancelBundle _cancels = new();
    private bool _isResolved;

    // The pin that was picked. Its chassis goes back to its pool when the pin leaves the map, and the pool may lend it
    // to another pin while the selection still holds it.
    private PinInstanceId _picked;

    private readonly PinSight _pinSight = new();

    // Made once, so that a press allocates nothing.
    private Func<Collider, bool>? _seeThrough;

    /// <summary>Taps are ignored while this is off, as when a pin's screen is open.</summary>
    public bool AllowPinSelection { get; set; }
    public bool ShowLog { get; set; }
    public float ElapsedTimeSinceSelectionChange { get; private set; }
    public Option<IPlayablePinChassis> ClickHoverSubject { get; private set; }
    public Option<IPlayablePinChassis> Selection { get; private set; }
    public SubEventDelta<IPlayablePinChassis> OnRepeatSelection { get; } = new();
    public SubEventDelta<Option<IPlayablePinChassis>> OnSelectionChanged { get; private set; } = new();

    /// <summary>Whether a pin is selected and its chassis still shows that pin, rather than nothing or another pin.</summary>
    public bool HoldsPickedPin => Selection.HasValOut(out var selected) && selected.PinInstanceId == _picked;

    public void Initialize()
    {
        if (ShowLog)
            Log.Info($"{nameof(MapUserController)}::Initialize");
        AllowPinSelection = true;
        _camDof.SetDofEnabled(true);
        _camDof.FocalLengthLerp.Set(1);
        _cancels += _pinDataRegistry.OnPinEnded.Subscribe(OnPinRemoved);
    }

    public void Dispose()
    {
        if (ShowLog)
            Log.Info($"{nameof(MapUserController)}::Dispose");
        _selectionMarkerFp.ConsumeAndClear();
        _cancels.Clear();
        OnSelectionChanged = new();
        (ClickHoverSubject, Selection, _picked) = (default, default, default);
        _camDof.FocalLengthLerp.Set(1);
        AllowPinSelection = false;
        MapSight.Drop();
        _pinSight.Drop();
    }

    public void HandleClick()
    {
        var pin = TryCastRelevantPin();
        if (ClickHoverSubject.HasValOut(out var hovered))
        {
            ClickHoverSubject = default;
            hovered.HandleHoverCancel();
            return;
        }
        if (
            pin.IsNone
            && _config.Get(Configs.CheatMapClickToMoveEnabled)
            && TryCastCoordinate().HasValOut(out var coordinate)
        )
        {
            _deviceLocation.SetOverrideLocation(coordinate);
            SelectPin(default);
            return;
        }
        SelectPin(pin);
    }

    public void HandleHover()
    {
        var pin = TryCastRelevantPin();
        if (pin.HasValOut(out var hit))
        {
            if (ClickHoverSubject.HasValOut(out var hovered))
            {
                if (hovered == hit)
                    return;
                hovered.HandleHoverCancel();
            }
            hit.HandleHoverStart();
            ClickHoverSubject = pin;
        }
        else if (ClickHoverSubject.HasValOut(out var hovered))
        {
            ClickHoverSubject = default;
            hovered.HandleHoverCancel();
        }
    }

    /// <summary>The pin under the pointer, found by its collider or through a prop that stands on it.</summary>
    public Option<IPlayablePinChassis> TryCastRelevantPin() => TryCastRelevantPin(Input.PointerPosition);

    /// <summary>The pin that a press at this point of the screen would find.</summary>
    public Option<IPlayablePinChassis> TryCastRelevantPin(Vector2 screenPoint)
    {
        var ray = _camMaster.Main.GetRayForScreenPoint(screenPoint);
        if (
            !SuperOstrelHorizonSpace.Raycast(
                ray,
                out var hit,
                CastDistance,
                Layers.MapPinsMask,
                _superOstrelShader.Horizon,
                _superOstrelShader.HorizonOrigin,
                // One that has faded at the camera is not seen, so a press goes on to the pin the player sees.
                _seeThrough ??= _pinSight.Hides
            )
        )
        {
            if (ShowLog)
                Log.Info($"{nameof(MapUserController)}::TryCastRelevantPin no cast hits");
            return default;
        }
        if (ShowLog)
            Log.Info(
                nameof(MapUserController)
                    + "::TryCastRelevantPin "
                    + string.Format("cast hit @ '{0}': '{1}'", hit.Collider.Name, hit)
            );
        var t = hit.Collider.Transform;
        if (t.SceneObject.Get<PinCollider>() is { Pin: { } pin })
            return pin is IPlayablePinChassis playable ? new(playable) : default;
        if (
            t.SceneObject.Get<PropCollider>() is { PropMaster: { } prop }
            && prop.Context.Pin.HasValOut(out var owner)
            && owner is not IPlayerPinChassis
        )
        {
            if (owner is IPlayablePinChassis playable)
                return new(playable);
            Log.Error(
                $"{nameof(MapUserController)}::TryCastRelevantPin could not handle pin of type '{owner.GetType().Name}'"
            );
        }
        return default;
    }

    /// <summary>The place under the pointer, at the height at which the player stands.</summary>
    public Option<Coordinate> TryCastCoordinate()
    {
        if (_mapWorld.LocalPlayerPinO.IsNoneOut(out var pin) || _mapWorld.MapO.IsNoneOut(out var map))
            return default;
        var ray = _camMaster.Main.GetRayForScreenPoint(Input.PointerPosition);
        var ground = new Plane(Vector3.UnitY, -pin.AsTref.Position.Y);
        return SuperOstrelHorizonSpace.RaycastPlane(
            ray,
            ground,
            out var distance,
            CastDistance,
            _superOstrelShader.Horizon,
            _superOstrelShader.HorizonOrigin
        )
            ? new(map.Space.WorldPosToGeo(ray.Origin + ray.Direction * distance).ToCoordinate())
            : default;
    }

    public void SelectPin(Option<IPlayablePinChassis> newSelectO)
    {
        // The chassis of the picked pin, lent to another pin since, shows a new pick: a tap on that pin selects it.
        if (newSelectO == Selection && (Selection.IsNone || HoldsPickedPin))
        {
            if (Selection.HasValOut(out var again))
                OnRepeatSelection.Invoke(again);
            return;
        }
        _selectionMarkerFp.ConsumeAndClear();
        var old = Selection;
        if (HoldsPickedPin && old.HasValOut(out var oldPin) && oldPin.IsValid)
            oldPin.SetSelectState(PinSelectState.Deselected, ContextFor(oldPin));
        Selection = newSelectO;
        _picked = newSelectO.HasValOut(out var picked) ? picked.PinInstanceId : default;
        ElapsedTimeSinceSelectionChange = 0;
        if (newSelectO.HasValOut(out var p))
        {
            var effects = _appResourceRepo.Prefabs;
            var effect = p.Challenge is { HasChallenge: true, ChallengeRating: >= 1 }
                ? effects.FxiPinSelect.Id
                : effects.FxiPinSelectMinor.Id;
            var style = p.Challenge.ChallengeStyle;
            var marker = effects.PinSelectionMarker.Id;
            if (p.Pawns.Count > 0)
                foreach (var pawn in p.Pawns.GetAll())
                {
                    _fxFactory.Do(
                        effect,
                        new ImpulseFx.Model(pawn.Anatomy.CenterOfMass, style, ScalingMode.Multiply, 2)
                    );
                    _selectionMarkerFp.Add(
                        _pools.GetForScene(marker, null, new PinSelectionMarker.Model(p, pawn.AsTref), null)
                    );
                }
            else
            {
                var above = new StaticTref(p.AsTref.Position + new Vector3(0, 1.3f, 0));
                _fxFactory.Do(effect, new ImpulseFx.Model(above, style, ScalingMode.Multiply, 2));
                _selectionMarkerFp.Add(
                    _pools.GetForScene(marker, null, new PinSelectionMarker.Model(p, p.AsTref), null)
                );
            }
            _camDof.FocalLengthLerp.Set(0, Timing.NormalEase.Some<ILerp>(), AnimProtocol.Do);
            p.SetSelectState(PinSelectState.Selected, ContextFor(p));
        }
        else
            _camDof.FocalLengthLerp.Set(1, Timing.NormalEase.Some<ILerp>(), AnimProtocol.Do);
        OnSelectionChanged.Invoke(old, newSelectO);
    }

    /// <summary>Lets go of the selected pin when it ends.</summary>
    public void Deselect()
    {
        var old = Selection;
        var held = HoldsPickedPin;
        (Selection, _picked) = (default, default);
        _selectionMarkerFp.ConsumeAndClear();
        if (held && old.HasValOut(out var oldPin))
            oldPin.SetSelectState(PinSelectState.Deselected, ContextFor(oldPin));
        _camDof.FocalLengthLerp.Set(1, Timing.NormalEase.Some<ILerp>(), AnimProtocol.Do);
        OnSelectionChanged.Invoke(default(Option<IPlayablePinChassis>));
    }

    public void OnPinRemoved(PinEndParams pinEnd)
    {
        // A pin that runs out stops being valid at its expiry, before the registry ends it. It is let go all the
        // same, or its panel and start button would stay on the screen for a pin that is gone. While something holds
        // the map, as the pin's interaction or the store over its panel, a pick that is no longer on the map is left
        // to the way back, which lets go of it: letting go now would put the hub over that screen.
        if (!Selection.HasValOut(out var selected) || _picked != pinEnd.Pin.InstanceId)
            return;
        if (!AllowPinSelection && !(selected.IsValid && HoldsPickedPin))
            return;
        var subject = pinEnd.Pin;
        var record = subject.PinModel;
        var distance = _deviceLocation.Location.DistanceOnGlobe(record.Location);
        var cause = pinEnd.EndCause switch
        {
            PinEndParams.Cause.Expired => MapPinDeselectedEvent.DeselectCause.PinExpired,
            PinEndParams.Cause.Activated => MapPinDeselectedEvent.DeselectCause.UserStartedPlayable,
            var other => Unhandled(other),
        };
        _analyticsReporter.Report(
            new MapPinDeselectedEvent(
                subject.InstanceId.StrVal.Some(),
                record.PlayableId.Some(),
                record.KestrumName.Some(),
                record.Location,
                distance,
                selected.Challenge.ChallengeRating,
                ElapsedTimeSinceSelectionChange,
                cause
            )
        );
        Deselect();

        static MapPinDeselectedEvent.DeselectCause Unhandled(PinEndParams.Cause cause)
        {
            Log.Error($"{nameof(MapUserController)}::OnPinRemoved could not handle Cause '{cause}'");
            return MapPinDeselectedEvent.DeselectCause.UserClickedOffPin;
        }
    }

    public void RefreshFocusDepth()
    {
        ITref target;
        if (Selection.HasValOut(out var selected))
            target = selected.AsTref;
        else if (_mapWorld.LocalPlayerPinO.HasValOut(out var player))
            target = player.AsTref;
        else
            return;
        var camera = _camMaster.Main;
        var n = camera.Forward.Length() > 0.00001f ? -Vector3.Normalize(camera.Forward) : Vector3.Zero;
        var depth = Vector3.Dot(n, camera.Position) - Vector3.Dot(n, target.Position);
        _superOstrelShader.OstrelFocusDepth = depth;
        _camDof.FocusDistanceLerp.Set(depth);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _isResolved = true;
    }

    protected override void OnStep()
    {
        if (!_isResolved)
            return;
        if (_camRigMount.MapCamRig.HasValOut(out var rig))
            _camDof.FocusDistanceLerp.Set(rig.Dolly.Zoom);
        // A picked pin that has left the map, its chassis back in the pool, is let go as a tap beside it would, or its
        // panel would start whatever pin the chassis is lent to next. While a screen holds the map, the way back to it
        // looks again.
        if (AllowPinSelection && Selection.HasVal && !HoldsPickedPin)
            SelectPin(default);
        if (AllowPinSelection && Input.WentDown(PointerButton.Primary) && !EngineMore.IsHoveringOverUi())
            HandleClick();
        // Escape lets go of the picked pin and its panel, as a press on the ground beside it does. It is asked every
        // frame, so that an Escape that ended an edit or went to a screen's back is not taken twice.
        if (BackWidget.IsEscapeLeft() && AllowPinSelection && Selection.HasVal)
            SelectPin(default);
        ElapsedTimeSinceSelectionChange += FrameTime.Delta;
        RefreshFocusDepth();
        KeepInSight();
    }

    protected override void OnDisable()
    {
        MapSight.Drop();
        _pinSight.Drop();
    }

    // Only the map's own camera looks past the props; another rig's view has other things to look at.
    private void KeepInSight()
    {
        if (!_camRigMount.MapCamRig.HasValOut(out var rig) || !_mapWorld.LocalPlayerPinO.HasValOut(out var player))
        {
            MapSight.Drop();
            _pinSight.Drop();
            return;
        }
        var avatar = player.LookFocus.Position;
        MapSight.Follow(avatar, Selection.HasValOut(out var picked) ? picked.LookFocus.Position : avatar);
        // The pins are looked past from where the camera stood when the last frame was drawn.
        if (rig is MapCamRig { HoldsView: true })
            _pinSight.Look(
                rig.Camera,
                avatar,
                player.Transform.ValOr(null),
                OwnFigureShown.IsAnyLive,
                Selection.ValOr(null)
            );
        else
            _pinSight.LookAway();
    }

    private MapInteractionContext ContextFor(IPlayablePinChassis pin) =>
        MapInteractionContext.AtPin(
            _userPresence.CurrentLocalCharacter!,
            _mapWorld.LocalPlayerPinO.CastFree<IPinChassis>(),
            pin,
            this.Some(),
            _camRigMount.MapCamRig
        );
}
