using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>
/// Reads a pawn's rule by its "Type" member. It stands after the converter of the marked families, which takes every
/// pawn rule first, so no value reaches it.
/// </summary>
public sealed class PawnRuleModelSerializer : JsonConverter
{
    private static readonly Lazy<Dictionary<string, Type>> PawnRules = new(() =>
        ReflectionMore.GetTypeMap<string, Type, IContentModel>(type => type.Name.ToSnakeCase(), type => type)
    );

    // Filled as the first of these converters is made.
    public PawnRuleModelSerializer() => _ = PawnRules.Value;

    // Nothing is written in this form; a null keeps the text around it whole.
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => writer.WriteNull();

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        var json = JObject.Load(reader);
        var name = (string?)json["Type"];
        if (name is null || !PawnRules.Value.TryGetValue(name, out var type))
        {
            Log.Warning(
                $"{nameof(PawnRuleModelSerializer)} could not find type for {name},remember content must be a sealed IContentModel"
            );
            throw new KeyNotFoundException($"There is no content class '{name}'.");
        }
        // Told before anything is made: the text may name any class of content.
        if (!type.IsAssignableTo(typeof(PawnRuleModel)))
            throw new InvalidCastException($"'{name}' is no pawn rule.");
        var rule = (PawnRuleModel)Activator.CreateInstance(type)!;
        serializer.Populate(json.CreateReader(), rule);
        return rule;
    }

    public override bool CanConvert(Type objectType) => objectType.IsAssignableTo(typeof(PawnRuleModel));
}
