/*
 * Turns a JSON object whose member names are content labels into one PullContentRawData. ReadJson
 * looks each label up in TypeMap and passes the member to ReadLabel, which reads its value as an
 * array of the mapped type and wraps that array for storage under the type. An unknown label, or
 * one that ReadLabel gives up on, is logged and skipped. JObject.Load stands outside those
 * catches, so a document that is not an object throws to the caller.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>Reads a document of content arrays by their labels. A label that fails costs only its own records.</summary>
public sealed class PullContentRawJsonConverter : JsonConverter<PullContentRawData>
{
    private const string Name = nameof(PullContentRawJsonConverter);

    /// <summary>
    /// A copy, so the added label does not reach JsonTypeNames.Content. Labels match by exact case.
    /// </summary>
    private static readonly Dictionary<string, Type> TypeMap = new(JsonTypeNames.Content)
    {
        ["hex_rule_model"] = typeof(HexRuleModel),
    };

    // The labels are looked up as the first converter is made, not as the first document is read.
    public PullContentRawJsonConverter() => _ = TypeMap.Count;

    /// <summary>
    /// While this is false the serializer writes the type in its default form and does not call
    /// WriteJson, so only a direct call meets the throw below.
    /// </summary>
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
            // A label that failed leaves no entry for its type, while an empty array leaves an
            // entry without records.
            if (ReadLabel(member, type) is { } entry)
                raw.Data[type] = entry;
        }
        return raw;
    }

    // One label's records, step by step, each step's failure costing only this label.
    private static IPullContentRawDataForType? ReadLabel(JProperty member, Type type)
    {
        const string operation = $"{Name}::ReadJson";
        Type arrayType,
            resultType;
        try
        {
            arrayType = type.MakeArrayType();
            resultType = typeof(PullContentRawDataForType<>).MakeGenericType(type);
        }
        catch (Exception e)
        {
            Log.Error($"{operation} could not get result type e: '{e}'\nval: '{member.Value}'");
            return null;
        }
        object? read;
        try
        {
            // The array is read as a whole, so one record that throws loses the label's other
            // records too. The settings are the game's defaults, not those of the serializer that
            // ReadJson was given.
            read = member.Value.ToObject(arrayType, JsonSerializer.Create(AppConsts.DefaultJsonSettings));
        }
        catch (Exception e)
        {
            Log.Error($"{operation} could not deserialize contents '{member.Name}' e: '{e}'\nval: '{member.Value}'");
            return null;
        }
        object[] records;
        try
        {
            // A JSON null reads as null and becomes an empty array. The cast relies on array
            // covariance, which covers reference types alone: an array of structs would throw here
            // and cost its label.
            records = (object[]?)read ?? (object[])Array.CreateInstance(type, 0);
        }
        catch (Exception e)
        {
            Log.Error($"{operation} failed to convert raw contents to contents e: '{e}'");
            return null;
        }
        try
        {
            // The constructor is matched at run time against the type and the array, so a change
            // to its parameters still compiles and shows up only as the error logged below.
            return (IPullContentRawDataForType)Activator.CreateInstance(resultType, type, records)!;
        }
        catch (Exception e)
        {
            Log.Error(
                $"{operation} could not create result instance '{member.Name}' e: '{e}'\ncontents: '{string.Join(", ", records)}'"
            );
            return null;
        }
    }
}
