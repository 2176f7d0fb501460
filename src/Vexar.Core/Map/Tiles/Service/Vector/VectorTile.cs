/*
 * Decodes a tile's file into clipped lists of points. Read drives it all: VectorTileFile splits
 * the bytes into layers and features, VectorTileGeometry turns commands into shapes, Clip cuts
 * away what overhangs the tile, and PartsOf flattens the rest. Features is assigned only after the
 * whole file has decoded, so a damaged file throws and leaves the earlier list in place.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.OverlayNG;
using Geometry = NetTopologySuite.Geometries.Geometry;

namespace Vexar.Core.Map;

/// <summary>A tile of shapes with properties, in named layers.</summary>
public sealed class VectorTile : TileRequest
{
    private static readonly Envelope UnitSquare = new(0, 1, 0, 1);
    private static readonly GeometryFactory Shapes = new();

    /// <summary>The features of all the layers, in the file's order.</summary>
    public IReadOnlyList<VectorTileFeature> Features { get; private set; } = [];

    protected override string FileExtension => "mvt";

    protected internal override void Read(byte[] file)
    {
        List<VectorTileFeature> features = [];
        foreach (var layer in VectorTileFile.Read(file))
        {
            // The extent belongs to the layer, so each layer gets its own decoder. With 4096, a
            // pen at (2048, 1024) lands on (0.5, 0.75), since y is flipped to run north.
            var shapes = new VectorTileGeometry(Shapes, layer.Extent);
            foreach (var feature in layer.Features)
                features.Add(
                    new(
                        layer.Name,
                        feature.Properties,
                        shapes.Decode(feature.Kind, feature.Geometry) is { } shape ? [.. PartsOf(Clip(shape))] : []
                    )
                );
        }
        Features = features;
    }

    /// <summary>
    /// Shapes wholly inside skip the costly overlay. The others are repaired first, because an
    /// overlay needs valid input.
    /// </summary>
    private static Geometry Clip(Geometry shape) =>
        UnitSquare.Covers(shape.EnvelopeInternal)
            ? shape
            : OverlayNGRobust.Overlay(
                GeometryFixer.Fix(shape),
                shape.Factory.ToGeometry(UnitSquare),
                OverlayNG.INTERSECTION
            );

    /// <summary>
    /// Clipping can split a shape, so collections recurse, but a MultiPoint stays one group.
    /// </summary>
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

    /// <summary>
    /// IsCCW equal to clockwise means the ring runs the wrong way. A square's five coordinates
    /// become four.
    /// </summary>
    private static Vector2[] Ring(LinearRing ring, bool clockwise) =>
        PointsOf(ring.IsCCW == clockwise ? ((Geometry)ring).Reverse() : ring)[..^1];

    private static Vector2[] PointsOf(Geometry shape) =>
        Array.ConvertAll(shape.Coordinates, point => new Vector2((float)point.X, (float)point.Y));
}
