namespace Vexar.Core.Map;

/// <summary>Finds a short name, such as a street address, for a place.</summary>
[ResolvableAsStatic]
public interface ICoordinateTitleLookup
{
    void PullTitleForCoordinate(Coordinate c, IFailableRequest<LocalizedMapLocation> r);

    /// <summary>Keeps the most used titles for the next run.</summary>
    void Save();
}
