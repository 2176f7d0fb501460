namespace Vexar.Core.Flows;

/// <summary>
/// The pins that this device keeps for itself rather than the server sending them: those about the player as the map
/// opens, and those of each tile as it is added.
/// </summary>
public sealed class MapLocalPins
{
    [ResolveStatic]
    private readonly ILocalMapState _localMapState = null!;

    [ResolveStatic]
    private readonly IPinDataRegistry _pinDataRegistry = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    public MapLocalPins() => Resolve.Auto(this);

    /// <summary>The map's view, which the pins of quests are placed to show in from now on.</summary>
    public void ShowIn(Func<LocalPinView> view) => _localMapState.View = view;

    /// <summary>Places the pins kept about where the player stands as the map opens.</summary>
    public void PlaceAround(ICharacter character, Coordinate location, int tileZoom) =>
        _localMapState.GetLocalPins(
            character,
            location,
            tileZoom,
            new Request<IEnumerable<PinModelWithLocalMeta>>(Place)
        );

    /// <summary>Places the pins kept for a tile that the map has just added.</summary>
    public void HandleTileAdded(DozurTile tile)
    {
        if (_userPresence.CurrentLocalCharacter is { } character)
            _localMapState.GetLocalPinsForTile(
                character,
                tile.MapT,
                new Request<IEnumerable<PinModelWithLocalMeta>>(Place)
            );
    }

    private void Place(IEnumerable<PinModelWithLocalMeta> pins)
    {
        foreach (var pin in pins)
            _pinDataRegistry.AddManualPin(pin);
    }
}
