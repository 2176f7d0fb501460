using Newtonsoft.Json.Linq;

namespace Vexar.Core.Encounter;

/// <summary>Reads a stat key whose value type the reader cannot know, by finding the stat of that label.</summary>
public sealed class UntypedStatKeyJsonConverter : JsonConverter<IStatKey>
{
    public override void WriteJson(JsonWriter writer, IStatKey? value, JsonSerializer serializer) =>
        serializer.Serialize(writer, value);

    public override IStatKey? ReadJson(
        JsonReader reader,
        Type objectType,
        IStatKey? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType == JsonToken.Null)
            return null;

        var label = (string?)JObject.Load(reader)["label"] ?? "";
        return AllStats.AllKeysDict.GetValueOrDefault(label)
            ?? throw new JsonSerializationException($"there is no stat '{label}'");
    }
}
