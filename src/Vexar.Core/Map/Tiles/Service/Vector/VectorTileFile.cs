/*
 * Parses the bytes of a vector tile into layers whose features have named properties but undecoded
 * geometry. Read unpacks the file if needed, then walks the top-level fields and hands each
 * layer's bytes to ReadLayer, which uses ReadFeature and ReadValue for the messages nested in it.
 * Each level runs its own WireReader over a slice, so a nested message cannot read past its end.
 * Fields not recognised are mostly skipped, while broken structure throws InvalidDataException.
 */
using System.IO.Compression;
using System.Text;

namespace Vexar.Core.Map;

/// <summary>
/// The layers and features of a vector tile's file, as the file has them: a feature's geometry is still its list of
/// commands. A file may come compressed, as most tile servers send them.
/// </summary>
internal static class VectorTileFile
{
    /// <summary>The largest that a file may be once it is unpacked.</summary>
    public const int MaxBytes = 32 << 20;

    /// <summary>
    /// The numbers are those stored in the file, and ReadFeature casts straight to them, so the
    /// order must stay and Polygon must remain the highest.
    /// </summary>
    public enum Kind
    {
        Unknown,
        Point,
        Line,
        Polygon,
    }

    public sealed record Layer(string Name, uint Extent, List<Feature> Features);

    public sealed record Feature(Kind Kind, Dictionary<string, object> Properties, List<uint> Geometry);

    /// <summary>
    /// Layers come back in file order, and an empty file gives an empty list. Other fields must
    /// still be skipped by their wire type, or the next key would be read from the middle of a
    /// value.
    /// </summary>
    public static List<Layer> Read(byte[] file)
    {
        var reader = new WireReader(Unpacked(file));
        List<Layer> layers = [];
        while (!reader.IsAtEnd)
        {
            var (field, type) = reader.ReadKey();
            if (field == 3 && type == WireReader.Bytes)
                layers.Add(ReadLayer(reader.ReadBytes()));
            else
                reader.Skip(type);
        }
        return layers;
    }

    private static byte[] Unpacked(byte[] file)
    {
        // These two bytes open every gzip stream. Without them the caller's own array is returned,
        // not a copy.
        if (file is not [0x1F, 0x8B, ..])
            return file;
        using var unzip = new GZipStream(new MemoryStream(file), CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        var buffer = new byte[81920];
        for (int read; (read = unzip.Read(buffer)) > 0; )
        {
            // Tested before the write, because a small compressed file can unpack to a huge one.
            // The buffer therefore never holds more than MaxBytes.
            if (unpacked.Length + read > MaxBytes)
                throw new InvalidDataException($"The vector tile unpacks to more than {MaxBytes >> 20} MB.");
            unpacked.Write(buffer, 0, read);
        }
        return unpacked.ToArray();
    }

    private static Layer ReadLayer(ReadOnlySpan<byte> message)
    {
        var reader = new WireReader(message);
        // The extent stays 4096 when the layer does not state one. A repeated name or extent
        // replaces the earlier one.
        var (name, extent) = ("", 4096u);
        List<string> keys = [];
        List<object> values = [];
        // Tags stay as raw index pairs until the whole layer has been read.
        List<(Kind Kind, List<uint> Tags, List<uint> Geometry)> features = [];
        while (!reader.IsAtEnd)
        {
            var (field, type) = reader.ReadKey();
            switch (field, type)
            {
                case (1, WireReader.Bytes):
                    name = Encoding.UTF8.GetString(reader.ReadBytes());
                    break;
                case (2, WireReader.Bytes):
                    features.Add(ReadFeature(reader.ReadBytes()));
                    break;
                case (3, WireReader.Bytes):
                    keys.Add(Encoding.UTF8.GetString(reader.ReadBytes()));
                    break;
                case (4, WireReader.Bytes):
                    values.Add(ReadValue(reader.ReadBytes()));
                    break;
                case (5, WireReader.Varint):
                    extent = reader.ReadUInt32();
                    break;
                default:
                    reader.Skip(type);
                    break;
            }
        }
        // Coordinates are later divided by the extent, so zero would give infinite or undefined
        // positions.
        if (extent == 0)
            throw WireReader.Damaged($"layer '{name}' has no extent");

        // The keys and values come after the features that name them, so the names are looked up at the end.
        var layer = new Layer(name, extent, new(features.Count));
        foreach (var (kind, tags, geometry) in features)
        {
            if (tags.Count % 2 != 0)
                throw WireReader.Damaged($"a feature of layer '{name}' has a key without a value");
            var properties = new Dictionary<string, object>(tags.Count / 2);
            for (var i = 0; i < tags.Count; i += 2)
            {
                // Tags alternate key index and value index: with keys [class, lanes] and values
                // [road, 2], the tags 0, 0, 1, 1 give class = road and lanes = 2. The comparison
                // is made in long, so an index above int.MaxValue fails here and never reaches the
                // casts.
                if (tags[i] >= keys.Count || tags[i + 1] >= values.Count)
                    throw WireReader.Damaged($"a feature of layer '{name}' names a key or value it does not have");
                // The indexer lets a key named twice keep its last value, where Add would throw.
                properties[keys[(int)tags[i]]] = values[(int)tags[i + 1]];
            }
            layer.Features.Add(new(kind, properties, geometry));
        }
        return layer;
    }

    /// <summary>
    /// Tags and geometry may arrive packed or in several fields, and each adds to the same list.
    /// Those two throw on a wrong wire type, whereas a kind of the wrong type is skipped and leaves
    /// Unknown.
    /// </summary>
    private static (Kind, List<uint>, List<uint>) ReadFeature(ReadOnlySpan<byte> message)
    {
        var reader = new WireReader(message);
        var kind = Kind.Unknown;
        List<uint> tags = [];
        List<uint> geometry = [];
        while (!reader.IsAtEnd)
        {
            var (field, type) = reader.ReadKey();
            switch (field)
            {
                case 2:
                    reader.ReadNumbers(type, tags);
                    break;
                case 3 when type == WireReader.Varint:
                    var number = reader.ReadVarint();
                    // Compared as ulong before the cast, so a large number cannot wrap into a
                    // valid kind. Unknown features are kept, but decode to no shape.
                    kind = number <= (ulong)Kind.Polygon ? (Kind)number : Kind.Unknown;
                    break;
                case 4:
                    reader.ReadNumbers(type, geometry);
                    break;
                default:
                    reader.Skip(type);
                    break;
            }
        }
        return (kind, tags, geometry);
    }

    /// <summary>
    /// The boxed type follows the field: string, float, double, long, ulong or bool, so a reader of
    /// Properties must expect any of these. If several known fields are present, the last one wins.
    /// </summary>
    private static object ReadValue(ReadOnlySpan<byte> message)
    {
        var reader = new WireReader(message);
        object value = "";
        while (!reader.IsAtEnd)
        {
            var (field, type) = reader.ReadKey();
            value = (field, type) switch
            {
                (1, WireReader.Bytes) => Encoding.UTF8.GetString(reader.ReadBytes()),
                (2, WireReader.Fixed32) => BitConverter.UInt32BitsToSingle(reader.ReadFixed32()),
                (3, WireReader.Fixed64) => BitConverter.UInt64BitsToDouble(reader.ReadFixed64()),
                (4, WireReader.Varint) => (long)reader.ReadVarint(),
                (5, WireReader.Varint) => reader.ReadVarint(),
                (6, WireReader.Varint) => reader.ReadVarint() is var zigzag
                    ? (long)(zigzag >> 1) ^ -(long)(zigzag & 1)
                    : 0,
                (7, WireReader.Varint) => reader.ReadVarint() != 0,
                _ => Skipped(ref reader, type, value),
            };
        }
        return value;

        // Taken by ref because WireReader is a struct: skipping on a copy would leave the caller's
        // position behind. Returning the value passed in keeps what an earlier field gave.
        static object Skipped(ref WireReader reader, int type, object value)
        {
            reader.Skip(type);
            return value;
        }
    }
}
