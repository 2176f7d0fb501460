using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.IO.VectorTiles.Mapbox;
using NetTopologySuite.Operation.OverlayNG;
using Geometry = NetTopologySuite.Geometries.Geometry;

namespace Vexar.Core.Map;

/// <summary>A tile of shapes with properties, in named layers.</summary>
public sealed class VectorTile : TileRequest
{
    private const int ReadingZoom = 4;
    private static readonly Envelope UnitSquare = new(0, 1, 0, 1);

    /// <summary>The features of all the layers, in the file's order.</summary>
    public IReadOnlyList<VectorTileFeature> Features { get; private set; } = [];

    protected override string FileExtension => "mvt";

    protected internal override void Read(byte[] file)
    {
        // The reader gives degrees, and stops at the poles. So every file is read as the tile whose south-west corner is
        // the origin, where shapes have room to overhang.
        var tile = new MapboxTileReader().Read(new MemoryStream(file), new(8, 7, ReadingZoom));
        Features =
        [
            .. from layer in tile.Layers
            from feature in layer.Features
            let properties = feature.Attributes.GetNames().ToDictionary(name => name, name => feature.Attributes[name])
            select new VectorTileFeature(
                layer.Name,
                properties,
                feature.Geometry is { } shape ? [.. PartsOf(Clip(ToUnitSquare(shape)))] : []
            ),
        ];
    }

    private static Geometry ToUnitSquare(Geometry shape)
    {
        shape.Apply(new UnitSquareFilter());
        return shape;
    }

    private static Geometry Clip(Geometry shape) =>
        UnitSquare.Covers(shape.EnvelopeInternal)
            ? shape
            : OverlayNGRobust.Overlay(
                GeometryFixer.Fix(shape),
                shape.Factory.ToGeometry(UnitSquare),
                OverlayNG.INTERSECTION
            );

    private static IEnumerable<Vector2[]> PartsOf(Geometry shape) =>
        shape switch
        {
            { IsEmpty: true } => [],
            Polygon polygon =>
            [
                Ring(polygon.Shell, clockwise: true),
                .. polygon.Holes.Select(hole => Ring(hole, clockwise: false)),
            ],
            GeometryCollection parts and not MultiPoint => parts.Geometries.SelectMany(PartsOf),
            _ => [PointsOf(shape)],
        };

    private static Vector2[] Ring(LinearRing ring, bool clockwise) =>
        PointsOf(ring.IsCCW == clockwise ? ((Geometry)ring).Reverse() : ring)[..^1];

    private static Vector2[] PointsOf(Geometry shape) =>
        Array.ConvertAll(shape.Coordinates, point => new Vector2((float)point.X, (float)point.Y));

    private sealed class UnitSquareFilter : ICoordinateSequenceFilter
    {
        // Enough for any extent, and few enough that a point on the edge stays on it.
        private const int Decimals = 9;

        public bool Done => false;
        public bool GeometryChanged => true;

        public void Filter(CoordinateSequence points, int i)
        {
            var point = WebMercator.LatLonToMeters(points.GetY(i), points.GetX(i)) / WebMercator.TileSize(ReadingZoom);
            points.SetX(i, Math.Round(point.X, Decimals));
            points.SetY(i, Math.Round(point.Y, Decimals));
        }
    }
}
