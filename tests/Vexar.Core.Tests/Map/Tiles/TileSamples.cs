/*
 * Supplies the tile id, parameters and file bytes that the tile tests share. Raw builds an empty
 * tile from Params, Png paints a picture from a function, and Polygon encodes a vector tile by
 * hand, command by command.
 */
using NetTopologySuite.IO.VectorTiles.Mapbox;

namespace Vexar.Core.Tests;

/// <summary>Parameters, empty tiles and tile files for the tests of the map's tiles.</summary>
internal static class TileSamples
{
    public static readonly MapTileId Home = new(17, 100, 200);

    /// <summary>
    /// Built anew on each read, so a test may change its copy freely.
    /// </summary>
    public static MapMasterParams Params =>
        new(
            new() { ElevationRasterMapId = "elevation", VectorFeaturesMapId = "features" },
            new(),
            new(),
            new("test_tile"),
            new("test_feature"),
            1,
            6,
            0
        );

    public static RawDozurTile Raw(MapTileId id) =>
        new RawDozurTileFactory(Stub.Of<IAppResourceRepo>(), Params, TextureFormat.Rgba32).Get(id);

    /// <summary>
    /// The function is given positions from 0 to 1 across the picture, not pixels.
    /// </summary>
    public static byte[] Png(Func<Vector2, Color> colorAt, int size = 256) =>
        PixelTexture.FromFunction(size, size, colorAt).EncodePng();

    /// <summary>A vector tile of one polygon. Its rings are x, y pairs from 0 to 4096, with y running south.</summary>
    public static byte[] Polygon(string layerName, string name, params int[][] rings)
    {
        const uint moveTo = 1,
            lineTo = 2,
            closePath = 7;
        // The tag pair points at key 0 and value 0 of the layer, which give the feature its name.
        var feature = new Tile.Feature { Type = Tile.GeomType.Polygon, Tags = { 0, 0 } };
        // The pen carries over from ring to ring, because each point is stored as a step from the
        // last one and closing a ring does not move it.
        var pen = new int[2];
        foreach (var ring in rings)
        {
            feature.Geometry.Add(moveTo | 1 << 3);
            for (var i = 0; i < ring.Length; i++)
            {
                // The first pair is the move; the rest form one line command with its count above
                // the low three bits: 2 | 3 << 3 = 26 for four points.
                if (i == 2)
                    feature.Geometry.Add(lineTo | (uint)(ring.Length / 2 - 1) << 3);
                var step = ring[i] - pen[i % 2];
                pen[i % 2] = ring[i];
                // Zigzag coding keeps small negative steps small: 3 becomes 6 and -64 becomes 127.
                feature.Geometry.Add((uint)(step << 1 ^ step >> 31));
            }
            feature.Geometry.Add(closePath | 1 << 3);
        }

        var layer = new Tile.Layer
        {
            Version = 2,
            Name = layerName,
            Extent = 4096,
            Keys = { "name" },
            Values = { new() { StringValue = name } },
            Features = { feature },
        };
        using var file = new MemoryStream();
        ProtoBuf.Serializer.Serialize(file, new Tile { Layers = { layer } });
        return file.ToArray();
    }
}
