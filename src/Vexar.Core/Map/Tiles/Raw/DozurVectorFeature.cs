namespace Vexar.Core.Map;

/// <summary>A road, a building, a lake or a stretch of land, with its outline on the tile.</summary>
public sealed class DozurVectorFeature
{
    public const string NameKey = "name";

    public DozurVectorFeature(VectorTileFeature data)
    {
        LayerName = data.LayerName;
        Data = data.Some();
        Properties = new(data.Properties);
        Title = new(Properties.GetValueOrDefault(NameKey)?.ToString());
        Points = [.. data.Parts.Select(part => part.Select(point => new Vector3(point.X, 0, point.Y)).ToList())];
    }

    /// <summary>Makes up a feature that lies somewhere on the tile. Its ring encloses nothing.</summary>
    public DozurVectorFeature(string layerName, Option<string> title, params (string Name, object Value)[] properties)
    {
        LayerName = layerName;
        Title = title;
        Properties = properties.ToDictionary();
        Points =
        [
            [new(0, 0, 0), new(1, 0, 0), new(0, 0, 0), new(0, 0, 1)],
        ];
    }

    public string LayerName { get; }
    public Option<string> Title { get; }
    public Option<VectorTileFeature> Data { get; }
    public Dictionary<string, object> Properties { get; private set; }

    /// <summary>The rings, lines or groups of points, from 0 to 1 eastwards in x and northwards in z.</summary>
    public List<List<Vector3>> Points { get; }

    /// <summary>A copy whose properties stay as they are now.</summary>
    public DozurVectorFeature Snapshot()
    {
        var copy = (DozurVectorFeature)MemberwiseClone();
        copy.Properties = new(Properties);
        return copy;
    }

    /// <summary>Reads a property as a number, whether it was stored as one, as a truth value or as text.</summary>
    public static float? AsNumber(object? value) =>
        value switch
        {
            string text => float.TryParse(text, out var number) ? number : null,
            IConvertible convertible => convertible.ToSingle(null),
            _ => null,
        };

    public override string ToString() =>
        Data.HasValOut(out var data) ? $"{LayerName}: '{Describe(data.Properties)}'" : $"{LayerName}: no data";

    internal static string Describe(IEnumerable<KeyValuePair<string, object>> properties) =>
        properties.ToGroceryList(property => $"{property.Key}: {property.Value}");
}
