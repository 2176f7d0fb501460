namespace Vexar.Core.Flows;

/// <summary>
/// Keeps the name of the player's place current as they walk, asking again after a walk of more than 100 m, and
/// drops an answer that comes for a map that has closed or opened anew meanwhile.
/// </summary>
internal sealed class MapPlace
{
    [ResolveStatic]
    private readonly ICoordinateTitleLookup _coordinateTitleLookup = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    private readonly PlaceNameLookupGate _gate = new();
    private readonly Func<int?> _mapId;

    /// <param name="mapId">Which opening of the map is showing, or nothing while none is.</param>
    public MapPlace(Func<int?> mapId)
    {
        _mapId = mapId;
        Resolve.Auto(this);
    }

    public PlaceNameLookupGate Gate => _gate;

    /// <summary>A new map: its first move asks at once.</summary>
    public void Reset() => _gate.Reset();

    public void Tick(float deltaTime) => _gate.Tick(deltaTime);

    /// <summary>Keeps what was learned of places for the next start.</summary>
    public void Save() => _coordinateTitleLookup.Save();

    /// <summary>The player has moved: asks for the place's name, when the walk and the wait since the last ask allow.</summary>
    public void OnLocationChanged(ValChange<Coordinate> change)
    {
        var to = change.NewVal;
        if (!_gate.TryStart(to))
            return;
        var asked = _mapId();
        _coordinateTitleLookup.PullTitleForCoordinate(
            to,
            new FailableRequest<LocalizedMapLocation>(
                location =>
                {
                    if (asked is null || _mapId() != asked)
                        return;
                    _gate.Answered();
                    _mapWorld.SetPlayerLocation(location);
                },
                // The gate stays waiting for this answer: no more lookups until the map opens anew.
                failure => Log.Info(failure, failure)
            )
        );
    }
}
