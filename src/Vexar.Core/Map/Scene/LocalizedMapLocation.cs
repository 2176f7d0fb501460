namespace Vexar.Core.Map;

/// <summary>A point of the map with the title that was found for it.</summary>
/// <param name="CId">The cell that the title belongs to.</param>
/// <param name="IsFreshlyPulled">Comes straight from the geocoder, not from the cache.</param>
/// <param name="PullCount">How often the cell's title has been asked for.</param>
public readonly record struct LocalizedMapLocation(
    string Name,
    Coordinate Coord,
    int CId,
    bool HasValidTitle,
    bool IsFreshlyPulled,
    int PullCount
)
{
    public static readonly LocalizedMapLocation Nowhere = new("", Coordinate.Zero, 0, false, false, 0);

    public LocalizedMapLocation AsStale() => this with { IsFreshlyPulled = false };

    public override string ToString() => $"{Name} @ {Coord} ({CId})";
}
