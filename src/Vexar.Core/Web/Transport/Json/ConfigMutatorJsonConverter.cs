using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>A configuration layer as its name, its priority and, under each key, a string that holds the record's JSON.</summary>
public sealed class ConfigMutatorJsonConverter : JsonConverter<ConfigMutator>
{
    public override void WriteJson(JsonWriter writer, ConfigMutator? value, JsonSerializer serializer)
    {
        writer.StartObject(value!.GetType(), serializer);
        writer.WriteMember("name", value.Name, serializer);
        writer.WriteMember("priority", value.Priority, serializer);
        writer.WritePropertyName("records");
        writer.WriteStartObject();
        foreach (var record in value.GetAllRecords())
            writer.WriteMember(
                record.StringKey,
                JsonConvert.SerializeObject(record, AppConsts.DefaultJsonSettings),
                serializer
            );
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    public override ConfigMutator ReadJson(
        JsonReader reader,
        Type objectType,
        ConfigMutator? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        var json = JObject.Load(reader);
        // A layer stored without its name still loads, nameless.
        var name = (string?)json["name"];
        var priority = (int)json.Require("priority");
        IMutatorRecord[] records = [];
        if (json["records"] is JObject stored)
            records = [.. stored.Properties().Select(ReadRecord).OfType<IMutatorRecord>()];
        else
            Log.Info($"no records for mutator '{name}'");
        // The layer is built as the class it is read as, whichever kind of layer that is.
        return (ConfigMutator)Activator.CreateInstance(objectType, name, priority, records)!;
    }

    private static IMutatorRecord? ReadRecord(JProperty member)
    {
        if (!Configs.DoesKeyWithNameExist(member.Name))
        {
            Log.Warning($"encountered key {member.Name} that does not exist");
            return null;
        }
        // The key table decides the value's type. The stored type names are never read.
        var recordType = typeof(MutatorRecord<>).MakeGenericType(Configs.GetKeyWithName(member.Name).ObjectType);
        // A stored value that no longer fits the key's type fails the whole layer, and the player's layer starts over
        // from the defaults; the stored text is kept aside by whoever reads it.
        var read = JsonConvert.DeserializeObject(member.Value.ToString(), recordType, AppConsts.DefaultJsonSettings);
        if (read is not IMutatorRecord record)
        {
            Log.Info("failed to deserialize record");
            return null;
        }
        // A setting that holds nothing would reach its readers as a null they never expect.
        if (record.ObjectValue is null)
            throw new JsonSerializationException($"the stored setting '{member.Name}' holds nothing");
        return record.StringKey == member.Name
            ? record
            : throw new JsonSerializationException($"the record under '{member.Name}' is that of '{record.StringKey}'");
    }
}
