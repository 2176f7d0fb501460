using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Vexar.Core.Web;

/// <summary>
/// The shared dialects' resolver: it names members as the game's does, and also picks each type's converter, the first
/// of its own that accepts the type, once: the contract keeps it, where a serializer would ask every converter again
/// for every value it meets.
/// </summary>
/// <param name="converters">The converters to choose from, in order; a converter that a type declares comes first.</param>
public sealed class DialectContractResolver(IReadOnlyList<JsonConverter> converters)
    : SnakeCasePropertyNamesContractResolver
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
}
