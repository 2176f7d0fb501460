namespace Vexar.Core.Flows;

/// <summary>
/// The pins that this device keeps for itself rather than the server sending them, placed about the player as the
/// map opens.
/// </summary>
internal sealed class MapLocalPins
{
    [ResolveStatic]
    private readonly ILocalMapState _localMapState = null!;

    [ResolveStatic]
    private readonly IPinDataRegistry _pinDataRegistry = null!;

    public MapLocalPins() => Resolve.Auto(this);

    /// <summary>Places the pins kept about where the player stands as the map opens.</summary>
    public void PlaceAround(ICharacter character, Coordinate location, int tileZoom) =>
        _localMapState.GetLocalPins(
            character,
            location,
            tileZoom,
            new Request<IEnumerable<PinModelWithLocalMeta>>(Place)
        );

    private void Place(IEnumerable<PinModelWithLocalMeta> pins)
    {
        foreach (var pin in pins)
            _pinDataRegistry.AddManualPin(pin);
    }
}
