/*
 * Converts each closed form of Option<> through reflection, since one converter serves whatever
 * type the option holds.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>An option as {"has_val": true, "val": ...}. One that cannot be read is logged and comes back empty.</summary>
public sealed class OptionJsonConverter : JsonConverter
{
    private const string HasValKey = "has_val";
    private const string ValKey = "val";

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // The runtime type is the closed generic, such as Option<int>, so its members are looked
        // up by name; a null value throws here.
        var type = value!.GetType();
        var hasVal = (bool)type.GetField(nameof(Option<>.HasVal))!.GetValue(value)!;
        writer.WriteStartObject();
        writer.WriteMember(HasValKey, hasVal, serializer);
        // An empty option writes only has_val, so Val is never read from it.
        if (hasVal)
            writer.WriteMember(ValKey, type.GetProperty(nameof(Option<>.Val))!.GetValue(value), serializer);
        writer.WriteEndObject();
    }

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        // Loaded outside the try: a token that is no object throws to the caller, while later
        // failures find the reader already past the object's content.
        var json = JObject.Load(reader);
        var valueType = objectType.GenericTypeArguments[0];
        try
        {
            // Only true or false says whether a value is held; a number or a text does not.
            if (json.Require(HasValKey) is not JValue { Type: JTokenType.Boolean, Value: bool hasVal })
                throw new JsonSerializationException($"'{HasValKey}' is not true or false");
            if (hasVal)
                return objectType
                    .GetConstructor([valueType])!
                    .Invoke([json.Require(ValKey).ToObject(valueType, serializer)]);
        }
        catch (Exception e)
        {
            JsonReadLog.Error(() =>
                $"{GetType()} failed to deserialize {objectType}, e: '{e}', raw (below)...'\n{json}"
            );
        }
        // Reached both when has_val is false, whatever val holds, and after a logged failure, so
        // the result alone does not tell the two apart.
        return Activator.CreateInstance(objectType);
    }

    public override bool CanConvert(Type objectType) => objectType.IsGeneric(typeof(Option<>));
}
