/*
 * Places geographic points in the scene and reads the ground beneath them. Conversions pass
 * through mercator metres, measured from CenterMercator, and then through the map root's
 * transform. Queries of height and terrain find the tile under those metres and sample it at a
 * position relative to its rectangle; where no tile exists they fall back to a neutral answer.
 * InitForSettings comes first, and the setters then move the centre, zoom and scale that later
 * conversions use, so positions computed earlier are not updated.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Map;

/// <summary>The map's space: x is east, z is north, and the map's centre is the origin of this object.</summary>
public sealed class MapSpaceSolver : BakedBehaviour, IMapSpaceSolver
{
    [BakeLocal]
    internal MapMasterController _master = null!;

    [ResolveStatic]
    private readonly IDozurTileProvider _dozurTileProvider = null!;

    private MapMasterParams _mapParams;

    public bool ShowLog;

    public int InitialZoom { get; private set; }
    public float AbsoluteZoom { get; private set; }
    /// <summary>
    /// Halves go to the even neighbour: 16.5 gives 16 and 17.5 gives 18.
    /// </summary>
    public int IntAbsoluteZoom => (int)Math.Round((double)AbsoluteZoom, MidpointRounding.ToEven);
    public float ZoomDifference => AbsoluteZoom - InitialZoom;
    public bool IsAtInitialZoom => ZoomDifference < 0.00001f;

    /// <summary>Engine units to a mercator metre at the first zoom.</summary>
    public float WorldRelativeScale { get; private set; } = 1;
    public DoubleVector2 CenterMercator { get; private set; }
    public DoubleVector2 CenterLatLon { get; private set; }

    public void InitForSettings(
        MapMasterParams mapParams,
        DoubleVector2 initialCenterLatLon,
        DoubleVector2 initialCenterMercator
    )
    {
        if (ShowLog)
            Log.Info(nameof(MapSpaceSolver) + "::InitForSettings " + $"{initialCenterLatLon} {initialCenterMercator}");
        _mapParams = mapParams;
        // Both zooms start equal, so ZoomDifference is 0 until SetAbsoluteZoom moves the absolute
        // one; InitialZoom stays as the reference.
        AbsoluteZoom = InitialZoom = mapParams.Tile.TileZoom;
        (CenterLatLon, CenterMercator) = (initialCenterLatLon, initialCenterMercator);
        // The root replaces it as it first places the map.
        WorldRelativeScale = mapParams.Tile.ElevationScale;
    }

    public void SetAbsoluteZoom(float zoom) => AbsoluteZoom = zoom;

    /// <summary>
    /// The two values must describe the same place, as nothing here derives one from the other or
    /// checks them.
    /// </summary>
    public void SetCentre(DoubleVector2 centerLatitudeLongitude, DoubleVector2 centerMercator) =>
        (CenterLatLon, CenterMercator) = (centerLatitudeLongitude, centerMercator);

    public void SetWorldRelativeScale(float w) => WorldRelativeScale = w;

    public DoubleVector2 WorldPosToGeo(Vector3 realworldPoint) => WebMercator.MetersToLatLon(ToMeters(realworldPoint));

    public Vector3 GeoToWorldPosFlat(double lat, double lon) => ToWorld(WebMercator.LatLonToMeters(lat, lon));

    public Vector3 GeoToWorldPos(double lat, double lon, bool queryHeight)
    {
        var meters = WebMercator.LatLonToMeters(lat, lon);
        return queryHeight ? OnTerrain(ToWorld(meters), meters) : ToWorld(meters);
    }

    public Vector3 GetWorldPosWithHeight(Vector3 worldPos) => OnTerrain(worldPos, ToMeters(worldPos));

    public Vector3 GeoToSurfaceNormal(double lat, double lon)
    {
        var meters = WebMercator.LatLonToMeters(lat, lon);
        // Any result but Exists counts as no tile, and the ground is then taken as level, with its
        // normal straight up.
        if (_dozurTileProvider.Built.TryGet(TileAt(meters), out var built) != TryGetResult.Exists)
            return Vector3.UnitY;
        var place = ToTileSpace(meters, built.T.Rect);
        return built.Height.QueryNormalAsSurface(place.X, place.Y);
    }

    public MapTerrainType GetTerrain(Vector3 worldPos)
    {
        if (!TryGetTile(ToMeters(worldPos), out var tile, out var place))
            return MapTerrainType.Default;
        // The order of the arms decides: water wins over park, and park over barren, so a shallow
        // pond in a park is ShallowWater. The park and barren layers are sampled only where none
        // of the three water depths matched.
        return tile.Built.WaterType.QueryAsSurface(place.X, place.Y) switch
        {
            WaterDepthType.Shore => MapTerrainType.Shore,
            WaterDepthType.Shallow => MapTerrainType.ShallowWater,
            WaterDepthType.Deep => MapTerrainType.DeepWater,
            _ when tile.Raw.IsPark.QueryAsSurface(place.X, place.Y) => MapTerrainType.Park,
            _ when tile.Raw.IsBarren.QueryAsSurface(place.X, place.Y) => MapTerrainType.Barren,
            _ => MapTerrainType.Default,
        };
    }

    // A tile's rectangle runs from its north-west corner to its south-east one.
    private static Vector2 ToTileSpace(DoubleVector2 meters, in MercatorRect rect) =>
        new((float)((meters.X - rect.Min.X) / rect.Size.X), (float)((meters.Y - rect.Max.Y) / rect.Size.Y));

    private MapTileId TileAt(DoubleVector2 meters) => WebMercator.TileAtMeters(meters, (int)AbsoluteZoom);

    private Vector3 ToWorld(DoubleVector2 meters)
    {
        // Each zoom level doubles the scene distance: 100 metres east of the centre, one level in
        // and at a scale of 0.5, gives 100 * 2 * 0.5 = 100 units along local x.
        var local = (meters - CenterMercator) * (MathF.Pow(2, ZoomDifference) * WorldRelativeScale);
        return MapT.PointToWorld(new((float)local.X, 0, (float)local.Y));
    }

    private DoubleVector2 ToMeters(Vector3 worldPos)
    {
        // Local height plays no part, so points above one another on the map's own vertical give
        // the same metres.
        var local = MapT.PointToLocal(worldPos);
        var scale = MathF.Pow(2, InitialZoom - AbsoluteZoom) * WorldRelativeScale;
        return CenterMercator + new DoubleVector2(local.X / scale, local.Z / scale);
    }

    private Transform MapT => ((IMapMaster)_master).T;

    /// <summary>
    /// The sampled height replaces Y outright rather than being added to it, so the incoming height
    /// matters only where there is no tile.
    /// </summary>
    private Vector3 OnTerrain(Vector3 worldPos, DoubleVector2 meters) =>
        TryGetTile(meters, out var tile, out var place)
            ? worldPos with
            {
                Y = tile.Built.Height.QueryAsSurface(place.X, place.Y),
            }
            : worldPos;

    private bool TryGetTile(DoubleVector2 meters, [NotNullWhen(true)] out DozurTile? tile, out Vector2 place)
    {
        tile =
            _dozurTileProvider.Controllers.TryGet(TileAt(meters), out Option<DozurTile> tileO) == TryGetResult.Exists
                ? tileO.Val
                : null;
        // Without a tile the place is a zero vector, which means nothing; callers use it only
        // after a true result.
        place = tile is null ? default : ToTileSpace(meters, tile.MapT.Rect);
        return tile is not null;
    }
}
