/*
 * Turns known pins into scene objects in three stages. Registry events, new extents and a periodic
 * re-evaluation offer pins to CreateAndRegisterPinIfRelevant, which queues those that have a place
 * on the map. OnStep then moves the queue into a list sorted by relevance through SortIn, and
 * passes the strongest waiting pin to HandleInstantiation while the map is under its limit. A
 * separate swap in OnStep trades the weakest shown pin for a stronger one straight from the
 * registry's statistics. Pins may wait long between stages, so each stage tests them afresh.
 * Nothing runs until both OnWake and Initialize have been called.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Vexar.Core.Map;

/// <summary>Decides which known pins get scene objects, and when.</summary>
public interface IMapPinBuilder
{
    /// <summary>Pins admitted and not yet sorted. The map flow waits for none before the map shows.</summary>
    int PendingPinsForEvalCount { get; }
    void RefreshForExtents(MapExtents e);
    void ReevaluatePinData();
    void RecreatePins();
}

/// <summary>
/// Admits the pins whose tiles are being built, orders them by relevance, and makes their scene objects one at a time,
/// up to the map's limit. On every turn it may swap the weakest pin on the map for a stronger one that waits.
/// </summary>
public sealed class MapPinBuilder : BakedBehaviour, IMapPinBuilder
{
    [BakeLocal]
    internal MapMasterController _master = null!;

    /// <summary>
    /// Both values are intervals compared with summed frame time, not rates: 0.1 allows at most ten
    /// turns a second, and a larger value makes turns rarer.
    /// </summary>
    internal float InstantiateFrequency = 0.1f;
    internal float ReevaluateFrequency = 5;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IDozurTileProvider _tileProvider = null!;

    [ResolveStatic]
    private readonly IPinChassisRegistry _chassisRegistry = null!;

    [ResolveStatic]
    private readonly IPinDataRegistry _dataRegistry = null!;

    [ResolveStatic]
    private readonly IPinFactory _pinFactory = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    private readonly ConcurrentQueue<PinModelWithLocalMeta> _evalQueue = new();
    /// <summary>
    /// Kept in descending order of relevance with each pin at most once; SortIn maintains both
    /// rules, and OnStep relies on them when it takes index 0.
    /// </summary>
    private readonly List<PinModelWithLocalMeta> _sorted = [];
    private CancelBundle _cancels = new();
    private bool _isInitialized;
    private bool _isResolved;
    private float _timeSinceInstantiation;
    private float _timeSinceReevaluation;
    private int _maxPins;
    private Option<(Option<PinModelWithLocalMeta> Highest, Option<PinModelWithLocalMeta> Lowest)> _readouts;

    public bool ShowLog { get; set; }
    public int PendingPinsForEvalCount { get; private set; }
    public int PendingSortedPinsCount => _sorted.Count;

    // The two readouts keep the registry's statistics of the last step and write them out only when they are read,
    // rather than making two texts in every frame that nobody reads.
    public string HighestUninstantiated => _readouts.HasValOut(out var shown) ? $"{shown.Highest}" : "";
    public string LowestInstantiated => _readouts.HasValOut(out var shown) ? $"{shown.Lowest}" : "";

    /// <summary>
    /// Each call adds a new set of subscriptions to the bundle, so a second call needs a Dispose
    /// before it. CallNow fills _maxPins at once, before the first step compares against it.
    /// </summary>
    public void Initialize()
    {
        _isInitialized = true;
        _cancels += _config.Bind(Configs.MapMaxPins, max => _maxPins = max, BindProtocol.CallNow);
        _cancels += _dataRegistry.OnPinStarted.Subscribe(OnNewPinData);
        _cancels += _dataRegistry.OnPinEnded.Subscribe(OnPinEnded);
        _cancels += _dataRegistry.OnPinsRefreshed.Subscribe(RecreatePins);
    }

    /// <summary>
    /// Drops the waiting pins and the subscriptions but leaves registered chassis alone.
    /// _isResolved stays set, so a later Initialize is enough to start the steps again.
    /// </summary>
    public void Dispose()
    {
        _isInitialized = false;
        _evalQueue.Clear();
        _sorted.Clear();
        PendingPinsForEvalCount = 0;
        _cancels.Clear();
        _readouts = default;
    }

    public void RefreshForExtents(MapExtents e)
    {
        foreach (var tile in e.BuildTiles)
            if (_dataRegistry.KnownPinsByTile.TryGetValue(tile, out var pins))
                foreach (var pin in pins.ToArray())
                    if (!_chassisRegistry.Contains(pin.InstanceId))
                        CreateAndRegisterPinIfRelevant(pin);
    }

    public void ReevaluatePinData()
    {
        if (ShowLog)
            Log.Info($"{nameof(MapPinBuilder)}::ReevaluatePinData reevaluating {_dataRegistry.KnownPinsCount} pins");
        foreach (var pin in _dataRegistry.KnownPins.ToArray())
            CreateAndRegisterPinIfRelevant(pin);
    }

    public void RecreatePins()
    {
        if (ShowLog)
            Log.Info(
                $"pin builder recreate:\n{string.Join("\n", _dataRegistry.KnownPins.Select(p => p.PinModel.DisplayName))}"
            );
        // Must come before the loop: CreateAndRegisterPinIfRelevant refuses a pin that still has a
        // chassis, so without this the shown pins would not be queued again.
        _chassisRegistry.ClearAll();
        foreach (var pin in _dataRegistry.KnownPins.ToArray())
            CreateAndRegisterPinIfRelevant(pin);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _isResolved = true;
    }

    protected override void OnStep()
    {
        // Until the map is set there are no extents to admit pins by, nor a limit.
        if (!_isResolved || !_isInitialized)
            return;
        var dt = FrameTime.Delta;
        PendingPinsForEvalCount = _evalQueue.Count;
        (_timeSinceInstantiation, _timeSinceReevaluation) = (_timeSinceInstantiation + dt, _timeSinceReevaluation + dt);
        _readouts = new((_dataRegistry.HighestScoreUninstantiated, _dataRegistry.LowestScoreInstantiated));
        // Runs ahead of the instantiation gate, so pins offered now can be sorted and shown in
        // this same step.
        if (_timeSinceReevaluation >= ReevaluateFrequency)
        {
            _timeSinceReevaluation = 0;
            ReevaluatePinData();
        }
        if (_timeSinceInstantiation < InstantiateFrequency)
            return;
        _timeSinceInstantiation = 0;
        // Counted before the swap, which takes one pin away and offers one in its place. With a
        // limit of 20 and 20 on the map, the swap's removal therefore opens no extra place for the
        // sorted list below.
        var onMap = _chassisRegistry.Count();
        // The comparison is strict, so equal scores stay put instead of trading places turn after
        // turn: 5 replaces 3, but 3 does not replace 3. The swap does not look at the limit, and a
        // negative score never enters by it.
        if (
            _dataRegistry.LowestScoreInstantiated.HasValOut(out var lowest)
            && _dataRegistry.HighestScoreUninstantiated.HasValOut(out var highest)
            && highest.RelevanceScore > lowest.RelevanceScore
            && highest.RelevanceScore >= 0
        )
        {
            if (ShowLog)
                Log.Info(
                    nameof(MapPinBuilder)
                        + "::Update removing low score '"
                        + lowest.PinModel.KestrumName
                        + "' "
                        + string.Format("({0}), ", lowest.RelevanceScore)
                        + "adding high score '"
                        + highest.PinModel.KestrumName
                        + "' "
                        + string.Format("({0})", highest.RelevanceScore)
                );
            // Both the readouts and the registry's statistics describe the pair about to be
            // swapped, so they are dropped first; lowest and highest are already held in locals.
            _readouts = default;
            _dataRegistry.ClearScoreRelevanceStats();
            _chassisRegistry.Remove(lowest.InstanceId, AnimProtocol.Do, MissingPinProtocol.Log);
            HandleInstantiation(highest);
        }
        // The whole queue is sorted in one turn, but only one pin is then taken from the list,
        // which spreads the cost of making objects over many frames.
        while (_evalQueue.TryDequeue(out var pin))
            SortIn(pin);
        PendingPinsForEvalCount = _evalQueue.Count;
        if (onMap < _maxPins && _sorted is [var strongest, ..])
        {
            if (ShowLog)
                Log.Info(nameof(MapPinBuilder) + "::InstantiateSortedPin");
            // Taken off the list before it is tried, so a pin that HandleInstantiation refuses
            // cannot block those behind it. It returns only when it is offered again.
            _sorted.RemoveAt(0);
            HandleInstantiation(strongest);
        }
    }

    private void OnNewPinData(PinModelWithLocalMeta pin) => CreateAndRegisterPinIfRelevant(pin);

    /// <summary>
    /// Removes only the chassis. A copy still waiting in the queue or the list is left to the state
    /// checks in SortIn and HandleInstantiation.
    /// </summary>
    private void OnPinEnded(PinEndParams end) =>
        _chassisRegistry.Remove(end.Pin.InstanceId, AnimProtocol.Do, MissingPinProtocol.Log);

    private void CreateAndRegisterPinIfRelevant(PinModelWithLocalMeta pin)
    {
        if (_chassisRegistry.Contains(pin.InstanceId) || pin.RelevanceScore < 0)
            return;
        // A pin with an overridden position skips the test of the extents, though
        // HandleInstantiation still wants a controller for its home tile.
        if (pin.PositionOverride.HasVal || ((IMapMaster)_master).Extents.HasBuiltTile(pin.HomeTileId))
        {
            _evalQueue.Enqueue(pin);
            // Keeps the count current between steps; OnStep overwrites it with the queue's real
            // length.
            PendingPinsForEvalCount++;
        }
        else if (ShowLog)
            Log.Info($"pin '{pin.PinModel.KestrumName}' ({pin.InstanceId}) out of range @ tile '{pin.HomeTileId}'");
    }

    private void SortIn(PinModelWithLocalMeta pin)
    {
        // The pin may have ended or expired since it was queued, so its state is read again here.
        if (_dataRegistry.GetPinState(pin.InstanceId) != PinDataState.KnownAndAlive)
        {
            if (ShowLog)
                Log.Info($"{nameof(MapPinBuilder)} skipping pin thats not in data registry");
            return;
        }
        if (pin.PinModel.IsExpired(_deviceLocalTime.UtcNow))
        {
            if (ShowLog)
                Log.Info($"{nameof(MapPinBuilder)} skipping dead pin");
            return;
        }
        // Every known pin without an object is offered again every few seconds, and nothing leaves this list while the
        // map is full, so a pin that already waits gives up its old place for one at its current score: each pin waits
        // once, however long the player stays at the limit.
        var held = _sorted.FindIndex(waiting => waiting.InstanceId == pin.InstanceId);
        if (held >= 0)
            _sorted.RemoveAt(held);
        // Finds the first weaker pin, so equals keep their order of arrival. Into scores 9, 5, 5,
        // 2 a new 5 goes to index 3; a 1 finds nothing weaker, gets -1 and goes to the end.
        var at = _sorted.FindIndex(waiting => waiting.RelevanceScore < pin.RelevanceScore);
        _sorted.Insert(at < 0 ? _sorted.Count : at, pin);
    }

    /// <summary>
    /// Both the swap and the sorted list end here. The swap bypasses SortIn, and a sorted pin may
    /// have waited through many turns, so expiry and registry state are tested again just before
    /// the object is made.
    /// </summary>
    private void HandleInstantiation(PinModelWithLocalMeta pin)
    {
        if (!_mapWorld.IsActive)
            return;
        var record = pin.PinModel;
        // A pin made by the swap can still be waiting in _sorted, and would otherwise get a second
        // object when its turn came.
        if (_chassisRegistry.Contains(pin.InstanceId))
        {
            if (ShowLog)
                Log.Info(
                    nameof(MapPinBuilder)
                        + "::HandleInstantiation duplicate chassis "
                        + string.Format("pin: '{0} ({1})' SKIPPING", record.DisplayName, pin.InstanceId)
                );
            return;
        }
        var now = _deviceLocalTime.UtcNow;
        if (record.IsExpired(now))
        {
            if (ShowLog)
                Log.Info(
                    $"{nameof(MapPinBuilder)}::HandleInstantiation dead chassis {Name()}"
                        + $"expiry utc: '{record.ExpiryDate}', utc now: '{now}' SKIPPING"
                );
            return;
        }
        if (_dataRegistry.GetPinState(pin.InstanceId) is var state and not PinDataState.KnownAndAlive)
        {
            if (ShowLog)
                Log.Info($"{nameof(MapPinBuilder)}::HandleInstantiation {Name()}dataRegState: '{state}' SKIPPING");
            return;
        }
        // The extents name tiles that are wanted, finished or not, so an admitted pin can arrive
        // before its tile has a controller. It is dropped here and waits for a later offer.
        if (!_tileProvider.Controllers.Has(pin.HomeTileId))
        {
            if (ShowLog)
                Log.Info(
                    $"{nameof(MapPinBuilder)}::HandleInstantiation dozur tile provider does not have {Name()}"
                        + $"home tile '{pin.HomeTileId}' SKIPPING"
                );
            return;
        }
        var loan = _pinFactory.GetPin(
            ((IMapMaster)_master).Space,
            _mapWorld.ContentParent,
            pin,
            showExclaimFx: false,
            canBeCulled: true
        );
        // From here on Contains finds the pin, which is what keeps it from being queued or made
        // again.
        _chassisRegistry.Register(loan, pin);
        if (ShowLog)
        {
            // Kilometres become metres rounded up to the next multiple of 5: 0.0123 gives 12.3,
            // then 2.46, then 3, and so 15.
            var metres = MathF.Ceiling(_deviceLocation.Location.DistanceOnGlobe(record.Location) * 1000 / 5) * 5;
            Log.Info(
                $"{nameof(MapPinBuilder)}::HandleInstantiation relevance: {pin.RelevanceScore}, "
                    + $"dist: {metres.ToString(CultureInfo.InvariantCulture)}, {Name()}CREATING"
            );
        }

        // Only the log lines name the pin, so the name is made only for them.
        string Name() => $"pin: '{record.DisplayName} ({pin.InstanceId})' ";
    }
}
