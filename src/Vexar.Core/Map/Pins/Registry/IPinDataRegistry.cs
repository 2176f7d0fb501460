namespace Vexar.Core.Map;

/// <summary>The pins the game knows of, before any has a scene object: filed by tile, expired, and scored once a second.</summary>
[ResolvableAsStatic]
public interface IPinDataRegistry
{
    /// <summary>The pins the game made first, then the server's, each in arrival order.</summary>
    IEnumerable<PinModelWithLocalMeta> KnownPins { get; }
    int KnownPinsCount { get; }
    IReadOnlyDictionary<MapTileId, List<PinModelWithLocalMeta>> KnownPinsByTile { get; }
    SubEvent<PinModelWithLocalMeta> OnPinStarted { get; }
    SubEvent<PinEndParams> OnPinEnded { get; }

    /// <summary>Offered to listeners; the registry itself never raises it.</summary>
    SubEvent OnPinsRefreshed { get; }
    bool AutoCreatePinsFromListener { get; set; }

    /// <summary>Of the last scoring, the weakest pin that has stood on the map for more than five seconds.</summary>
    Option<PinModelWithLocalMeta> LowestScoreInstantiated { get; }

    /// <summary>Of the last scoring, the strongest pin without a scene object.</summary>
    Option<PinModelWithLocalMeta> HighestScoreUninstantiated { get; }

    PinDataState GetPinState(PinInstanceId id);
    void AddManualPin(PinModelWithLocalMeta pin);
    void AddBackendPin(PinModel pin, int tileZoom);
    void EndPin(PinEndParams pinEnd, MissingPinProtocol missingPinP);
    void ClearScoreRelevanceStats();

    /// <summary>Ends every known pin and forgets the ended ones, as at a logout.</summary>
    void Clear();
}
