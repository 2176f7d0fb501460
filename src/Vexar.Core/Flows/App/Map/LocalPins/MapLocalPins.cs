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

    /// <summary>
    /// Places the pins kept about where the player stands as the map opens. They are made with the server's help, so
    /// they may come after that map has gone; <paramref name="isWanted"/> says whether they still belong on the map.
    /// </summary>
    public void PlaceAround(ICharacter character, Coordinate location, int tileZoom, Func<bool> isWanted) =>
        _localMapState.GetLocalPins(
            character,
            location,
            tileZoom,
            new Request<IEnumerable<PinModelWithLocalMeta>>(pins =>
            {
                // A player logged out meanwhile would leave these for whoever logs in next.
                if (!isWanted())
                    return;
                foreach (var pin in pins)
                    _pinDataRegistry.AddManualPin(pin);
            })
        );
}
