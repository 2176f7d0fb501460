namespace Vexar.Core.Map;

/// <summary>
/// The scene object of one server or client pin. It carries the pin's props and pawns, knows how far the player is, and
/// tells its listeners of hover, selection, interaction, visibility and range. Pools lend it out again and again, so
/// its events outlive each pin and their subscribers cancel their own subscriptions.
/// </summary>
[UniversalEditorIcon(EditorIcon.MapPin, false)]
public sealed partial class PinChassis : PinChassisBehaviour<PinChassis.Model>, IPlayablePinChassis
{
    public const string InteractKey = "pin/interact";

    private const float EdgeRoom = 0.01f;

    [BakeChild("emoji_root")]
    internal Transform _emojiRootT = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    private CancelBundle _tokens = new();
    private PinPropLibrary _props = null!;
    private PinPawnLibrary _pawns = null!;
    private PinEmojiHandler _emojis = null!;
    private IPinChallenge _challenge = DummyPinChallengeHandler.Empty;
    private AdHocTref _lookFocus = null!;
    private ITref _emojiRootTref = null!;
    private Option<ITref> _customEmojiRoot;
    private RuleBlock? _rules;

    public bool IsValid { get; private set; }
    public ITref AsTref { get; private set; } = null!;
    public new Option<Transform> Transform { get; private set; }
    public AffixableTitle Title { get; private set; } = new("", 0);
    public IBindable<LocId> InteractLoc { get; private set; } = new Bindable<LocId>(InteractKey.ToEngineLocKey());
    public string DebugName { get; private set; } = "";
    public Option<MapTileId> HomeTileId { get; private set; }
    public Option<DozurTile> HomeTile { get; private set; }
    public PinInstanceId PinInstanceId => M.Subject?.InstanceId ?? default;
    public int RandSeed { get; private set; }
    public bool IsInRange { get; private set; }
    public float DistanceFromPlayerInMeters { get; private set; }
    public bool CanBeCulled => M.CanBeCulled;
    public bool CanInteract { get; set; } = true;
    public float TimeSinceInstantiated { get; private set; }
    public float TimeSincePinModelSpawn { get; private set; }
    public float NormalizedRange { get; private set; }

    /// <summary>Read from the record's score, since a hidden pin takes no steps and must still be able to win its place back.</summary>
    public float RelevanceScore => HasM ? M.Subject.RelevanceScore : 0;
    public MapPinVisibilityState VisibilityState { get; private set; }
    public Vector3 Position => base.Transform.Position;

    public Quaternion Rotation
    {
        get => base.Transform.Rotation;
        set => base.Transform.Rotation = value;
    }

    /// <summary>The chassis's own scale, not its parent's.</summary>
    public Vector3 Scale
    {
        get => base.Transform.LocalScale;
        set => base.Transform.LocalScale = value;
    }

    public Vector3 Forward => base.Transform.Forward;
    public Vector3 Up => base.Transform.Up;

    /// <summary>A direction of the chassis's own space in the world, turned and scaled but not moved.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, base.Transform.LocalToWorld);

    public PinInteractionProtocol InteractionProtocol { get; set; } = PinInteractionProtocol.None;
    public ITref LookFocus => _lookFocus;
    public ITref InteractPoint { get; private set; } = null!;
    public ITref EmojiRoot => _customEmojiRoot.ValOr(_emojiRootTref);
    public Transform PropRoot => base.Transform;
    public IPinPropLibrary Props => _props;
    public IPinPawnLibrary Pawns => _pawns;
    public IPinEmojiHandler Emojis => _emojis;
    public IPinChallenge Challenge => _challenge;
    public PinModelWithLocalMeta PinSubject => M.Subject;
    public RuleBlock Rules => _rules ??= new(this);

    public override void Set(Model m)
    {
        base.Set(m);
        var record = m.Subject.PinModel;
        RandSeed = m.Subject.InstanceId.StrVal.GetStableHash();
        TimeSinceInstantiated = 0;
        TimeSincePinModelSpawn = SecondsSinceCreation();
        _challenge = new PinChallengeHandler(_contentRepo);
        base.Transform.Position = m.InitialWsPos;
        (HomeTileId, CanInteract, HomeTile) = (new(m.Subject.HomeTileId), true, m.InitialHomeTile);
        Title = new(_locRepo.Get(record.DisplayName, []), RandSeed);
        InteractLoc = new Bindable<LocId>(InteractKey.ToEngineLocKey());
        // Two of the pin's own units ahead: it turns to face the player, and grows and shrinks with the pin.
        InteractPoint = new TransformTref(
            base.Transform,
            new Vector3(0, 0, 2),
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.Zero
        );
        DebugName = $"{record.InstanceId}_{record.DisplayName.Code}";
        IsValid = GetIsValid();
        InteractionProtocol = PinInteractionProtocol.None;
        if (_mapWorld.MapO.HasValOut(out var map))
        {
            _tokens += map.TileBuilder.OnTileRefreshed.Subscribe(tile => RefreshForTile(tile));
            _tokens += map.TileBuilder.OnTileRemoved.Subscribe(tile => OnTileRemoved(tile));
        }
        else
            Log.Error($"pin {this} cannot subscribe for tile refresh, map does not exist in mapworld");
        if (m.InitialHomeTile.HasValOut(out var tile))
            RefreshForTile(tile);
        else
            RefreshForNoTile();
        _rules = new(this);
        ResetInteraction();
        SetVisibility(MapPinVisibilityState.Visible);
        CheckRange();
    }

    public bool CanAddRule(Type ruleType) => Rules.CanAddRule(ruleType);

    public void AddRule(IPinRuleController rule) => Rules.AddRule(rule);

    public void RemoveRule(IPinRuleController rule) => Rules.RemoveRule(rule);

    public void SetVisibility(MapPinVisibilityState visibility)
    {
        if (NoM)
            return;
        var old = VisibilityState;
        VisibilityState = visibility;
        if (visibility is not (MapPinVisibilityState.Hidden or MapPinVisibilityState.Visible))
            throw new UnhandledCaseException<MapPinVisibilityState>(visibility);
        SceneObject.SetActive(visibility == MapPinVisibilityState.Visible);
        if (old != visibility)
            OnVisibilityChanged.Invoke(old, visibility);
    }

    public void SetEmojiRoot(Option<ITref> root) => _customEmojiRoot = root;

    public void RefreshForTile()
    {
        if (HomeTile.HasValOut(out var tile))
            RefreshForTile(tile);
        else
            RefreshForNoTile();
    }

    public void SetIsBeingInteractedWith(bool isBeingInteractedWith) =>
        M.Subject.IsBeingInteractedWith = isBeingInteractedWith;

    public override string ToString() => HasM ? $"{M.Subject.PinModel.DisplayName}" : $"{Name} NoM";

    protected override void OnWake()
    {
        base.OnWake();
        Transform = base.Transform.Some();
        AsTref = base.Transform.GetTref();
        _emojiRootTref = _emojiRootT.GetTref();
        _lookFocus = new() { Position = base.Transform.Position + Vector3.Up };
        _props = new(_pools, this);
        _pawns = new(this);
        _emojis = new(_fxFactory, _mapWorld, this);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        TimeSinceInstantiated += FrameTime.Delta;
        TimeSincePinModelSpawn = SecondsSinceCreation();
        RefreshEmojiRoot();
        IsValid = GetIsValid();
        Rules.FrameTick(FrameTime.Delta);
        CheckRange();
    }

    protected override void DisposeM()
    {
        if (_showLog)
            Log.Info($"{nameof(PinChassis)}::DisposeM @ {DebugName}");
        IsValid = false;
        _rules?.Dispose();
        (HomeTile, HomeTileId) = (default, default);
        (_challenge as PinChallengeHandler)?.Clear();
        _customEmojiRoot = default;
        _emojis.Clear();
        _props.Clear();
        _pawns.Dispose();
        _tokens.Clear();
        base.DisposeM();
    }

    private float SecondsSinceCreation() =>
        (float)(_deviceLocalTime.UtcNow - M.Subject.PinModel.CreationTime).TotalSeconds;

    private bool GetIsValid()
    {
        if (NoM)
            return false;
        var subject = M.Subject;
        return subject.IsBeingInteractedWith
            || !subject.PinModel.HasLifeTime
            || subject.GetRemainingLifeTimeUtc(_deviceLocalTime.UtcNow).TotalSeconds > 0.01;
    }

    /// <summary>Range is measured to the pawn nearest the avatar, as that is what the player walks up to.</summary>
    private void CheckRange()
    {
        if (NoM || !_deviceLocation.IsValid || _userPresence.LocalCharacterO.IsNoneOut(out var character))
            return;
        var wasInRange = IsInRange;
        var sight = character.Stats.SightRange;
        Coordinate target;
        if (
            _mapWorld.MapO.HasValOut(out var map)
            && _mapWorld.LocalPlayerPinO.HasValOut(out var player)
            && player.IsValid
        )
        {
            var (nearest, nearestDistance, at) = ((IPawnChassis?)null, 0f, Position);
            // By index: a list seen through its interface gives out its walker boxed, every frame for every pin.
            var pawns = _pawns.GetAll();
            for (var i = 0; i < pawns.Count; i++)
            {
                var pawn = pawns[i];
                if (!pawn.IsValid)
                    continue;
                var d = Vector3.Distance(pawn.Position, player.Position);
                if (nearest is not null && nearestDistance <= d)
                    continue;
                _lookFocus.Position = pawn.Anatomy.CenterOfMass.Position;
                (nearest, nearestDistance, at) = (pawn, d, pawn.Position);
            }
            // A pin without a pawn to look at is looked at above its own place, wherever its pool first put it.
            if (nearest is null)
                _lookFocus.Position = Position + Vector3.Up;
            target = map.Space.WorldPosToGeo(at).ToCoordinate();
        }
        else
            target = M.Subject.PinModel.Location;
        DistanceFromPlayerInMeters = _deviceLocation.Location.DistanceOnGlobe(target) * 1000;
        NormalizedRange = Math.Clamp(DistanceFromPlayerInMeters / sight, 0, 1);
        var inRange = DistanceFromPlayerInMeters <= sight;
        if (inRange == wasInRange)
            return;
        IsInRange = inRange;
        _props.RefreshAllForIsInRange(inRange);
        OnInRangeChanged.Invoke(wasInRange, inRange);
    }

    /// <summary>Bobs above the pawns' heads, or above the props, each pin in its own phase.</summary>
    private void RefreshEmojiRoot()
    {
        Vector3 point;
        if (_pawns.Count > 0)
        {
            var (sum, pawns) = (Vector3.Zero, _pawns.GetAll());
            for (var i = 0; i < pawns.Count; i++)
                sum += pawns[i].Anatomy.Top.Position;
            point = sum / _pawns.Count;
        }
        else
            point = Position + _props.Centre + new Vector3(0, _props.Highest, 0);
        var t = Scenes.Active.TimeSinceLoaded;
        _emojiRootT.Position = point + Vector3.Up * (0.5f + 0.25f * MathF.Sin(t + RandSeed));
    }

    internal void RefreshForTile(DozurTile tile)
    {
        if (!IsValid)
            return;
        if (HomeTileId.HasValOut(out var homeId) && homeId != tile.Id)
        {
            SeatPawnsOn(tile);
            return;
        }
        if (_mapWorld.MapO.IsNoneOut(out var map))
        {
            Log.Error($"{nameof(PinChassis)} was refreshed for tile: '{tile}' but _mapWorld {_mapWorld.MapO} is NONE");
            return;
        }
        var half = tile.HalfScaleInEngineMeters;
        var (tilePos, pinPos) = (tile.Transform.Position, Position);
        var delta = Vector3.Abs(pinPos - tilePos);
        if (IsOnTile(pinPos, tilePos, half))
        {
            base.Transform.Position = map.Space.GeoToWorldPos(M.Subject.PinModel.Location, queryHeight: true);
            _props.RecalculateBounds();
            HomeTile = new(tile);
            if (HomeTileId.IsNone)
                HomeTileId = new(tile.Id);
            _props.RefreshAllForHomeTile(tile);
            OnHomeTileChanged.Invoke();
        }
        else
            Log.Warning(
                $"{nameof(PinChassis)} was refreshed for tile: '{tile}' but is out of bounds\n"
                    + $"tilePos: {tilePos}, pinPos: {pinPos} (initial: {M.InitialWsPos}), delta: {delta}"
            );
    }

    /// <summary>
    /// A creature may stand over the edge of its pin's tile, or on the very edge, where the ground is read from the
    /// neighbour. That tile is flat until it is built, and a creature that stands still is never lifted by its walk, so
    /// it is set on the ground again when the tile under it is built.
    /// </summary>
    private void SeatPawnsOn(DozurTile tile)
    {
        var (centre, half) = (tile.Transform.Position, tile.HalfScaleInEngineMeters);
        var pawns = _pawns.GetAll();
        for (var i = 0; i < pawns.Count; i++)
            if (pawns[i] is { IsValid: true } pawn && IsOnTile(pawn.Position, centre, half))
                pawn.Position = _mapWorld.GetWorldPosWithHeight(pawn.Position);
    }

    /// <summary>
    /// Whether a pin stands on the tile whose centre and half size are given. A pin on the very edge of its home tile
    /// is half a tile from the centre only up to the rounding of positions in the world, so the edge is given a little
    /// room.
    /// </summary>
    internal static bool IsOnTile(Vector3 pinPos, Vector3 tilePos, float half)
    {
        var delta = Vector3.Abs(pinPos - tilePos);
        return delta.X <= half + EdgeRoom && delta.Z <= half + EdgeRoom;
    }

    private void RefreshForNoTile()
    {
        Log.Error($"pin {M.Subject.PinModel.DisplayName} RefreshForNoTile");
        if (_mapWorld.MapO.HasValOut(out var map))
        {
            base.Transform.Position = map.Space.GeoToWorldPos(M.Subject.PinModel.Location, queryHeight: true);
            _props.RecalculateBounds();
        }
    }

    private void OnTileRemoved(DozurTile tile)
    {
        if (!HomeTileId.HasValOut(out var homeId) || homeId != tile.Id)
            return;
        Log.Error($"{nameof(PinChassis)} tile was removed");
        (HomeTile, HomeTileId) = (default, default);
        _props.RefreshAllForNoHomeTile();
        OnHomeTileChanged.Invoke();
    }

    /// <summary>What a pin's scene object is set with.</summary>
    /// <param name="InitialHomeTile">The built tile under the pin when it was made, if there was one.</param>
    public readonly record struct Model(
        PinModelWithLocalMeta Subject,
        bool CanBeCulled,
        Vector3 InitialWsPos,
        Option<DozurTile> InitialHomeTile
    ) : IFlowModel;
}
