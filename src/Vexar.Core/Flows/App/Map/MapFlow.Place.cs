/*
 * Asks for the title of the player's coordinate and hands the answer to the map world. The gate
 * decides whether a move starts a lookup, and is told how that lookup ended.
 */
namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    [ResolveStatic]
    private readonly ICoordinateTitleLookup _coordinateTitleLookup = null!;

    private readonly PlaceNameLookupGate _placeNameLookup = new();

    /// <summary>Keeps the name of the player's place current, asking again after a walk of more than 100 m.</summary>
    public void OnLocationChanged(ValChange<Coordinate> change)
    {
        var to = change.NewVal;
        if (!_placeNameLookup.TryStart(to))
            return;
        // Remembers which opening asked: an answer that comes after the map has ended or been set
        // again changes neither the gate nor the shown place.
        var mId = MId;
        _coordinateTitleLookup.PullTitleForCoordinate(
            to,
            new FailableRequest<LocalizedMapLocation>(
                location =>
                {
                    if (NoM || mId != MId)
                        return;
                    _placeNameLookup.Answered();
                    _mapWorld.SetPlayerLocation(location);
                },
                failure =>
                {
                    Log.Info($"{Owner}::OnLocationChanged {failure}");
                    if (HasM && mId == MId)
                        _placeNameLookup.Failed();
                }
            )
        );
    }
}
