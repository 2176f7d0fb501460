/*
 * Keeps the known pins in step across one list per source, an index by tile and an index by id.
 * Server pins come in through OnNewPinFromBackend, which filters them, and AddBackendPin; client
 * pins come in through AddManualPin; both ways end in File. Update expires server pins and, at
 * intervals, rescores pins to find the weakest one on the map and the strongest one off it. EndPin
 * takes a pin out and remembers non-local ones, so that a later push does not bring them back.
 * SystemInit has to run before SystemInit_SecondPass, and that before the first scoring.
 */
namespace Vexar.Core.Map;

/// <inheritdoc cref="IPinDataRegistry"/>
public sealed class PinDataRegistrySystem(bool autoCreatePinsFromListener)
    : IPinDataRegistry,
        ISystemHasInit,
        ISystemHasInitSecondPass,
        ISystemHasUpdate
{
    public const float LastScoreEvalFrequency = 1.0f;
    public const float MinPinInstantiationTime = 5.0f;

    private readonly List<PinModelWithLocalMeta> _knownPinsFromBackend = [];
    private readonly List<PinModelWithLocalMeta> _knownPinsFromClient = [];
    private readonly Dictionary<MapTileId, List<PinModelWithLocalMeta>> _knownPinsByTile = [];
    private readonly Dictionary<PinInstanceId, PinModelWithLocalMeta> _knownPinsByInstanceId = [];
    /// <summary>
    /// Ids of non-local pins that EndPin ended and of pins that had expired on arrival.
    /// OnNewPinFromBackend turns them away until Clear empties the set.
    /// </summary>
    private readonly HashSet<PinInstanceId> _knownDeadPins = [];
    private CancelBundle _cancels = new();

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IPinsListener _pinsListener = null!;

    [ResolveStatic]
    private readonly IPinChassisRegistry _chassisRegistry = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    private MapPinRelevanceScoreEvaluator _scoreEvaluator = null!;
    private float _timeSinceLastScoreEval;

    /// <summary>
    /// Read lazily from both lists, so adding or ending a pin while walking it can throw; copy it
    /// first.
    /// </summary>
    public IEnumerable<PinModelWithLocalMeta> KnownPins => _knownPinsFromClient.Concat(_knownPinsFromBackend);
    public int KnownPinsCount => _knownPinsFromBackend.Count + _knownPinsFromClient.Count;
    public IReadOnlyDictionary<MapTileId, List<PinModelWithLocalMeta>> KnownPinsByTile => _knownPinsByTile;
    public SubEvent<PinModelWithLocalMeta> OnPinStarted { get; } = new();
    public SubEvent<PinEndParams> OnPinEnded { get; } = new();
    public SubEvent OnPinsRefreshed { get; } = new();
    public bool AutoCreatePinsFromListener { get; set; } = autoCreatePinsFromListener;
    public Option<PinModelWithLocalMeta> LowestScoreInstantiated { get; private set; }
    public Option<PinModelWithLocalMeta> HighestScoreUninstantiated { get; private set; }

    private bool ShowNotifications => _config.Get(Configs.NotificationOnNewPinDataEnabled);

    public void SystemInit() => Resolve.Auto(this);

    public void SystemInit_SecondPass()
    {
        _scoreEvaluator = new();
        _cancels += _pinsListener.OnNewPinFromBackend.Subscribe(OnNewPinFromBackend);
    }

    public PinDataState GetPinState(PinInstanceId id) =>
        _knownPinsByInstanceId.ContainsKey(id) ? PinDataState.KnownAndAlive
        : _knownDeadPins.Contains(id) ? PinDataState.KnownAndDead
        : PinDataState.Unknown;

    public void ClearScoreRelevanceStats() =>
        (LowestScoreInstantiated, HighestScoreUninstantiated) = (default, default);

    public void Update(float tickScale)
    {
        var isScoringFrame = false;
        // Shared by both loops below, so client and server pins compete for the same two places.
        // The starting extremes let the first candidate win, even one scored -1, and a tie keeps
        // the earlier pin.
        var (highest, lowest) = (float.MinValue, float.MaxValue);
        _timeSinceLastScoreEval += tickScale;
        if (_timeSinceLastScoreEval > LastScoreEvalFrequency)
        {
            ClearScoreRelevanceStats();
            _timeSinceLastScoreEval = 0;
            isScoringFrame = true;
            if (_userPresence.HasLocalCharacter)
                foreach (var pin in _knownPinsFromClient)
                    EvalScore(pin, ref highest, ref lowest);
        }

        var utcNow = _deviceLocalTime.UtcNow;
        // The index moves on only when a pin stays. With A, B, C and B expired at 1, RemoveAt
        // shifts C to 1 and the next pass reads it.
        for (var i = 0; i < _knownPinsFromBackend.Count; )
        {
            var pin = _knownPinsFromBackend[i];
            // A server pin in use is passed over for scoring as well, so it keeps its last score
            // until the interaction ends.
            if (pin.IsBeingInteractedWith)
            {
                i++;
                continue;
            }
            if (pin.PinModel.IsExpired(utcNow))
            {
                // The pin leaves the tile, the id index and the list before OnPinEnded, so
                // listeners no longer find it there. Its id is not put among the dead, unlike in
                // EndPin.
                RemoveFromTile(pin);
                _knownPinsByInstanceId.Remove(pin.InstanceId);
                _knownPinsFromBackend.RemoveAt(i);
                OnPinEnded.Invoke(new(pin, PinEndParams.Cause.Expired));
                continue;
            }
            if (isScoringFrame && _userPresence.HasLocalCharacter)
                EvalScore(pin, ref highest, ref lowest);
            i++;
        }
    }

    public void AddManualPin(PinModelWithLocalMeta pin)
    {
        // The first pin under an id stays. A repeated local pin is dropped silently; a non-local
        // one is logged.
        if (_knownPinsByInstanceId.ContainsKey(pin.InstanceId))
        {
            if (!pin.PinModel.IsLocalPin)
                Log.Warning(
                    $"{nameof(PinDataRegistrySystem)}::AddManualPin encountered non-local duplicate pin @ '{pin}'"
                );
            return;
        }
        _knownPinsFromClient.Add(pin);
        File(pin);
    }

    public void AddBackendPin(PinModel pin, int tileZoom)
    {
        // The home tile is fixed here from the location and the zoom passed in, and RemoveFromTile
        // relies on it later to find the right list. Duplicate ids are the caller's to rule out,
        // as OnNewPinFromBackend does.
        var homeTile = WebMercator.TileAt(pin.Location.ToMapSdkVector(), tileZoom);
        var meta = new PinModelWithLocalMeta(
            MapLayers.ServerPins,
            pin,
            homeTile,
            tileZoom,
            Score(pin),
            default,
            default
        );
        _knownPinsFromBackend.Add(meta);
        File(meta);
    }

    /// <summary>
    /// A miss in one collection is reported but does not stop the work on the rest, and OnPinEnded
    /// is raised either way.
    /// </summary>
    public void EndPin(PinEndParams pinEnd, MissingPinProtocol missingPinP)
    {
        var pin = pinEnd.Pin;
        var debugName = PinModel.SafeGetDebugName(pin.PinModel);
        Notify($"{nameof(PinDataRegistrySystem)}::EndPin\n{debugName}", HexStyle.Default);
        if (!RemoveFromTile(pin))
        {
            if (missingPinP == MissingPinProtocol.Log)
                Log.Error($"{nameof(PinDataRegistrySystem)}::EndPin failed to remove '{pinEnd}' from _knownPinsByTile");
            Notify($"{nameof(PinDataRegistrySystem)}::EndPin\n'{debugName}'failed @ tile", HexStyle.ErrorDefault);
        }
        if (_knownDeadPins.Contains(pin.InstanceId) || !_knownPinsByInstanceId.Remove(pin.InstanceId))
        {
            Log.Warning(
                $"{nameof(PinDataRegistrySystem)}::EndPin failed to remove '{pinEnd}' from _knownPinsByInstanceId"
            );
            Notify($"{nameof(PinDataRegistrySystem)}::EndPin\n{debugName}failed @ instanceId", HexStyle.ErrorDefault);
        }
        // An ended local pin is not remembered here, so GetPinState answers Unknown for it and not
        // KnownAndDead.
        if (!pin.PinModel.IsLocalPin)
            _knownDeadPins.Add(pin.InstanceId);
        // The server list is searched for this very object, the client list by instance id, so a
        // client pin's entry is found even through another object with the same id.
        if (!_knownPinsFromBackend.Remove(pin))
        {
            var index = _knownPinsFromClient.FindIndex(known => known.InstanceId == pin.InstanceId);
            if (index >= 0)
                _knownPinsFromClient.RemoveAt(index);
            else
            {
                Log.Warning($"{nameof(PinDataRegistrySystem)}::EndPin failed to remove '{pinEnd}'");
                Notify($"pinData::newPin '{pin.InstanceId}'failed @ clientPins", HexStyle.ErrorDefault);
            }
        }
        OnPinEnded.Invoke(pinEnd);
    }

    public void Clear()
    {
        // Walks a copy, since EndPin removes from this dictionary.
        foreach (var pin in _knownPinsByInstanceId.Values.ToArray())
            EndPin(new(pin, PinEndParams.Cause.Expired), MissingPinProtocol.Ignore);

        // The pins of the next login are pushed again under the same identifiers; remembering them as ended here
        // would keep that map empty.
        _knownDeadPins.Clear();
    }

    private void OnNewPinFromBackend(PinModelWithZoom pushed)
    {
        var pin = pushed.PinModel;
        const string Where = nameof(PinDataRegistrySystem) + "::OnNewPinFromBackend\n";
        if (_knownPinsByInstanceId.ContainsKey(pushed.Id))
            Notify($"{Where}{pin.KestrumName} {pin.InstanceId} is duplicate, ignored", HexStyle.Default);
        else if (_knownDeadPins.Contains(pushed.Id))
            Notify($"{Where}{pin.KestrumName} {pin.InstanceId} is dead, ignored", HexStyle.ErrorDefault);
        else if (pin.HasLifeTime && pin.IsExpired(_deviceLocalTime.UtcNow))
        {
            // Remembering the id makes the next push of this pin stop at the dead check above.
            _knownDeadPins.Add(pushed.Id);
            Notify($"{Where}{PinModel.SafeGetDebugName(pin)} is expired, ignored", HexStyle.ErrorDefault);
        }
        else
        {
            Notify($"{Where}{PinModel.SafeGetDebugName(pin)}", HexStyle.Default);
            AddBackendPin(pin, pushed.MapZoom);
        }
    }

    private void File(PinModelWithLocalMeta pin)
    {
        if (!_knownPinsByTile.TryGetValue(pin.HomeTileId, out var onTile))
            _knownPinsByTile[pin.HomeTileId] = onTile = [];
        onTile.Add(pin);
        _knownPinsByInstanceId[pin.InstanceId] = pin;
        // Raised last, so that a listener already finds the pin by tile, by id and in its list.
        OnPinStarted.Invoke(pin);
    }

    /// <summary>
    /// False means that the tile has no list. An emptied list is dropped, so a tile without pins
    /// does not linger in KnownPinsByTile.
    /// </summary>
    private bool RemoveFromTile(PinModelWithLocalMeta pin)
    {
        if (!_knownPinsByTile.TryGetValue(pin.HomeTileId, out var onTile))
            return false;
        onTile.Remove(pin);
        if (onTile.Count == 0)
            _knownPinsByTile.Remove(pin.HomeTileId);
        return true;
    }

    /// <summary>
    /// Without a character the score is 0. Otherwise a pin 0.25 km away gets 1 / 0.25 = 4, plus its
    /// importance if it is local, or -1 if a prerequisite is not met.
    /// </summary>
    private float Score(PinModel pin) =>
        _userPresence.CurrentLocalCharacter is { } character
            ? _scoreEvaluator.Evaluate(_deviceLocation.Location, pin, new(character, _mapWorld, pin))
            : 0;

    private void EvalScore(PinModelWithLocalMeta pin, ref float highest, ref float lowest)
    {
        var score = Score(pin.PinModel);
        pin.SetRelevanceScore(score);
        // A pin whose loan is registered but whose chassis has not arrived takes neither place: it
        // already has a scene object coming, and there is none yet to swap off.
        if (_chassisRegistry.Contains(pin.InstanceId))
        {
            // The pin the player has picked, or is playing, is never offered to be swapped off the map: its panel
            // and its playable hold its chassis.
            if (
                _chassisRegistry.TryGetChassis(pin.InstanceId).HasValOut(out var chassis)
                && chassis.TimeSinceInstantiated > MinPinInstantiationTime
                && chassis.SelectState != PinSelectState.Selected
                && !pin.IsBeingInteractedWith
                && score < lowest
            )
                (lowest, LowestScoreInstantiated) = (score, new(pin));
        }
        else if (score > highest)
            (highest, HighestScoreUninstantiated) = (score, new(pin));
    }

    private void Notify(string text, HexStyle style)
    {
        if (ShowNotifications)
            _notifications.Do(new VexarTextNotification(text, style, 4));
    }
}
