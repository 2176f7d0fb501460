using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Vexar.Core.Web;

/// <summary>
/// Names members in snake_case unless they declare a name, fills immutable members, and leaves computed ones out. It
/// also picks each type's converter, the first of its own that accepts the type, once: the contract keeps it, where a
/// serializer would ask every converter again for every value it meets.
/// </summary>
/// <param name="converters">The converters to choose from, in order; a converter that a type declares comes first.</param>
public sealed class SnakeCasePropertyNamesContractResolver(params IReadOnlyList<JsonConverter> converters)
    : DefaultContractResolver
{
    public IReadOnlyList<JsonConverter> Converters => converters;

    /// <summary>
    /// Whether its contracts reach members and constructors by reflection, rather than through code compiled for each
    /// one the first time that it is used: for what is read once, such as the content as the server starts, where
    /// compiling some hundreds of small methods costs more than all the calls that they would speed.
    /// </summary>
    public bool Reflects { get; init; }

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) =>
        Reflects ? new ReflectionValueProvider(member) : base.CreateMemberValueProvider(member);

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (Reflects && contract.DefaultCreator is not null && contract.CreatedType is var made)
            contract.DefaultCreator = () => Activator.CreateInstance(made, nonPublic: true)!;
        if (contract.Converter is null)
            foreach (var converter in converters)
                if (converter.CanConvert(contract.UnderlyingType))
                {
                    contract.Converter = converter;
                    break;
                }
        return contract;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        var declared = member.GetCustomAttribute<JsonPropertyAttribute>();
        property.PropertyName = declared?.PropertyName ?? property.PropertyName;
        if (property.Writable)
            return property;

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
