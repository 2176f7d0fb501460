using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>Reads a document of content arrays by their labels. A label that fails costs only its own records.</summary>
public sealed class PullContentRawJsonConverter : JsonConverter<PullContentRawData>
{
    private const string Name = nameof(PullContentRawJsonConverter);

    private static readonly Dictionary<string, Type> TypeMap = new(JsonTypeNames.Content)
    {
        ["hex_rule_model"] = typeof(HexRuleModel),
    };

    public override bool CanWrite => false;

    public override void WriteJson(JsonWriter writer, PullContentRawData? value, JsonSerializer serializer) =>
        throw new NotSupportedException($"{Name} only reads.");

    public override PullContentRawData ReadJson(
        JsonReader reader,
        Type objectType,
        PullContentRawData? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        var raw = new PullContentRawData();
        foreach (var member in JObject.Load(reader).Properties())
        {
            if (!TypeMap.TryGetValue(member.Name, out var type))
            {
                Log.Error(
                    $"{Name}::ReadJson could not handle content type '{member.Name}'\ntypeMap: {string.Join(", ", TypeMap.Select(entry => $"{entry.Key}: {entry.Value}"))}"
                );
                continue;
            }
            try
            {
                raw.Data[type] = new PullContentRawDataForType(
                    type,
                    (IContentModel[]?)member.Value.ToObject(type.MakeArrayType(), serializer) ?? []
                );
            }
            catch (Exception e)
            {
                Log.Error(
                    $"{Name}::ReadJson could not deserialize contents '{member.Name}' e: '{e}'\nval: '{member.Value}'"
                );
            }
        }
        return raw;
    }
}
