using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Vexar.Core.Web;

/// <summary>Names members in snake_case unless they declare a name, fills immutable members, and leaves computed ones out.</summary>
public class SnakeCasePropertyNamesContractResolver : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        var declared = member.GetCustomAttribute<JsonPropertyAttribute>();
        property.PropertyName = declared?.PropertyName ?? property.PropertyName;
        if (property.Writable)
            return property;

        // A member that only works something out of the others is no part of the record's form: the records give
        // their members, and some such members cannot even be read on every instance.
        if (declared is null && !IsSetByConstructor(member))
        {
            property.Ignored = true;
        }
        else if (GetStorage(member) is { } storage)
        {
            property.ValueProvider = new ReflectionValueProvider(storage);
            property.Writable = true;
        }
        return property;
    }

    // Our own rule rather than the JSON library's snake-case strategy: ours sets a digit apart as a word of its own
    // (the content's "rarity_0_frame", where the strategy writes "rarity0_frame"), and it also names the keys of
    // dictionaries that do not name their own, where the strategy would turn a key's spaces differently. Stored files
    // and the content are written in these names.
    protected override string ResolvePropertyName(string propertyName) => propertyName.ToSnakeCase();

    private static bool IsSetByConstructor(MemberInfo member) =>
        member
            .DeclaringType!.GetConstructors()
            .SelectMany(constructor => constructor.GetParameters())
            .Any(parameter => member.Name.Equals(parameter.Name, StringComparison.OrdinalIgnoreCase));

    private static FieldInfo? GetStorage(MemberInfo member) =>
        member as FieldInfo
        ?? member.DeclaringType!.GetField(
            $"<{member.Name}>k__BackingField",
            BindingFlags.Instance | BindingFlags.NonPublic
        );
}
