using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.IO.VectorTiles.Mapbox;
using NetTopologySuite.Operation.OverlayNG;
using Geometry = NetTopologySuite.Geometries.Geometry;

namespace Vexar.Core.Map;

/// <summary>A tile of shapes with properties, in named layers.</summary>
public sealed class VectorTile : TileRequest
{
    private static readonly Envelope UnitSquare = new(0, 1, 0, 1);

    /// <summary>The features of all the layers, in the file's order.</summary>
    public IReadOnlyList<VectorTileFeature> Features { get; private set; } = [];

    protected override string FileExtension => "mvt";

    protected internal override void Read(byte[] file)
    {
        // The reader gives degrees. Read as the tile that is the whole world, they lead straight back to the square.
        var tile = new MapboxTileReader().Read(new MemoryStream(file), new(0, 0, 0));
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
            // Not through the clamping projection, as shapes overhang the tile.
            var north = Math.Asinh(Math.Tan(double.DegreesToRadians(points.GetY(i))));
            points.SetX(i, Math.Round(points.GetX(i) / 360 + 0.5, Decimals));
            points.SetY(i, Math.Round(north / Math.Tau + 0.5, Decimals));
        }
    }
}
