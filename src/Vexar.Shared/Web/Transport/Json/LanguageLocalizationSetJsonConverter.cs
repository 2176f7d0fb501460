/*
 * Converts a language to and from an object of three members, where "id" and "title" are strings
 * that themselves hold JSON and "localizations" is a plain object. Reading loads the whole object
 * first, so its members may come in any order.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Web;

/// <summary>A language as its identifier, its title and a map from codes to texts.</summary>
public sealed class LanguageLocalizationSetJsonConverter : JsonConverter<LanguageLocalizationSet>
{
    public override void WriteJson(JsonWriter writer, LanguageLocalizationSet? value, JsonSerializer serializer)
    {
        if (value is null)
            throw new JsonSerializationException("null value");
        // A subclass is refused because reading makes only the base class, so its own members
        // would be lost.
        if (value.GetType() != typeof(LanguageLocalizationSet))
            throw new JsonSerializationException($"value '{value}' is not {nameof(LanguageLocalizationSet)}");

        writer.StartObject(value.GetType(), serializer);
        // These two travel as strings that hold JSON.
        writer.WriteMember("id", JsonConvert.SerializeObject(value.Id, JsonDialect.Default), serializer);
        writer.WriteMember("title", JsonConvert.SerializeObject(value.Title, JsonDialect.Default), serializer);
        writer.WritePropertyName("localizations");
        writer.WriteStartObject();
        // Only the code is written as the key, and reading rebuilds each identifier from that
        // alone.
        foreach (var (id, text) in value.Localizations)
            writer.WriteMember(id.Code!, text, serializer);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    public override LanguageLocalizationSet ReadJson(
        JsonReader reader,
        Type objectType,
        LanguageLocalizationSet? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        var json = JObject.Load(reader);
        return new(
            Parse<Id<LanguageLocalizationSet>>("id"),
            Parse<LocId>("title"),
            Parse<Dictionary<string, string>>("localizations")
                .ToDictionary(entry => new LocId(entry.Key), entry => entry.Value)
        );

        // ToString gives a string's bare content but an object's JSON text, so one helper serves
        // both forms: "{\"code\":\"a\"}" becomes {"code":"a"}, then a LocId.
        T Parse<T>(string name) =>
            JsonConvert.DeserializeObject<T>(json.Require(name).ToString(), JsonDialect.Default)
            ?? throw new JsonSerializationException($"'{name}' of a language is null");
    }
}
