namespace Vexar.Core.Map;

/// <summary>Converts between the globe and the scene, and says what the ground is like. Geographic pairs are (latitude, longitude).</summary>
public interface IMapSpaceSolver
{
    int InitialZoom { get; }
    float AbsoluteZoom { get; }
    int IntAbsoluteZoom { get; }
    float ZoomDifference { get; }
    bool IsAtInitialZoom { get; }

    /// <summary>Scene units to a mercator metre, at the initial zoom.</summary>
    float WorldRelativeScale { get; }
    DoubleVector2 CenterMercator { get; }
    DoubleVector2 CenterLatLon { get; }

    DoubleVector2 WorldPosToGeo(Vector3 realworldPoint);
    Vector3 GeoToWorldPosFlat(DoubleVector2 latitudeLongitude) =>
        GeoToWorldPosFlat(latitudeLongitude.X, latitudeLongitude.Y);
    Vector3 GeoToWorldPosFlat(Coordinate latitudeLongitude) =>
        GeoToWorldPosFlat(latitudeLongitude.Latitude, latitudeLongitude.Longitude);
    Vector3 GeoToWorldPosFlat(double lat, double lon);
    Vector3 GeoToWorldPos(DoubleVector2 latLon, bool queryHeight) => GeoToWorldPos(latLon.X, latLon.Y, queryHeight);
    Vector3 GeoToWorldPos(Coordinate latLon, bool queryHeight) =>
        GeoToWorldPos(latLon.Latitude, latLon.Longitude, queryHeight);
    Vector3 GeoToWorldPos(double lat, double lon, bool queryHeight);
    Vector3 GeoToSurfaceNormal(DoubleVector2 latLon) => GeoToSurfaceNormal(latLon.X, latLon.Y);
    Vector3 GeoToSurfaceNormal(Coordinate latLon) => GeoToSurfaceNormal(latLon.Latitude, latLon.Longitude);
    Vector3 GeoToSurfaceNormal(double lat, double lon);

    /// <summary>The position moved onto the terrain, or unchanged where there is no tile.</summary>
    Vector3 GetWorldPosWithHeight(Vector3 worldPos);
    MapTerrainType GetTerrain(Vector3 worldPos);
}
