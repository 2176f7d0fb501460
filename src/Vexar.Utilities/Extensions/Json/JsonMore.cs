using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vexar.Utilities;

/// <summary>How a polymorphic value names its type in JSON, and deep copies by way of JSON.</summary>
public static class JsonMore
{
    public const string TypePropertyKey = "$type";
    public const string ValuesPropertyKey = "$values";

    public static bool RequiresTypeName(this TypeNameHandling handling) =>
        handling is TypeNameHandling.Objects or TypeNameHandling.All or TypeNameHandling.Auto;

    public static void AddTypeName(this JObject o, Type type) =>
        o.Add(TypePropertyKey, type.GetAssemblyTypeNameWithoutDetails());

    public static void AddTypeName<T>(this JObject o) => o.AddTypeName(typeof(T));

    /// <summary>Writes the type member into an object that the caller has opened.</summary>
    public static void WriteTypeName(this JsonWriter writer, Type type)
    {
        writer.WritePropertyName(TypePropertyKey);
        writer.WriteValue(type.GetAssemblyTypeNameWithoutDetails());
    }

    public static void WriteTypeName<T>(this JsonWriter writer) => writer.WriteTypeName(typeof(T));

    public static string GetAssemblyTypeNameWithoutDetails(this Type type) =>
        RemoveAssemblyDetails(type.AssemblyQualifiedName!);

    /// <summary>Drops version, culture and key, keeping the type and assembly name at every bracket level.</summary>
    public static string RemoveAssemblyDetails(string fullyQualifiedTypeName)
    {
        var result = new StringBuilder();
        var commas = 0;
        foreach (var c in fullyQualifiedTypeName)
        {
            if (c is '[' or ']')
                commas = 0;
            else if (c == ',')
                commas++;
            if (commas < 2)
                result.Append(c);
        }
        return result.ToString();
    }

    public static T Reserialize<T>(T subject, JsonConverter[] converters) =>
        JsonConvert.DeserializeObject<T>(JsonConvert.SerializeObject(subject, converters), converters)!;

    public static T Reserialize<T>(T subject, JsonConverter[] converters, int iterations) =>
        ReserializeMany(subject, converters, iterations).LastOrDefault(subject);

    /// <summary>Successive generations of copies, each made from the one before.</summary>
    public static IEnumerable<T> ReserializeMany<T>(T subject, JsonConverter[] converters, int iterations)
    {
        for (var i = 0; i < iterations; i++)
            yield return subject = Reserialize(subject, converters);
    }
}
