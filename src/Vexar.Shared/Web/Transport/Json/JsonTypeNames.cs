using System.Collections.Concurrent;

namespace Vexar.Core.Web;

/// <summary>The classes that JSON may name, by their snake_case names. Nothing outside these tables is ever created from a name.</summary>
public static class JsonTypeNames
{
    private static readonly ConcurrentDictionary<Type, bool> Marked = new();
    private static readonly ConcurrentDictionary<Type, string> Names = new();
    private static readonly ConcurrentDictionary<Type, Type?> Foreign = new();

    /// <summary>The sealed content classes.</summary>
    public static IReadOnlyDictionary<string, Type> Content => Tables.Content;

    /// <summary>The sealed content classes by the names that they were stored under before, which are still read.</summary>
    public static IReadOnlyDictionary<string, Type> Former => Tables.Former;

    // Looking through every class of the game loads each of them, which takes a tenth of a second or more as a process
    // starts; naming a class, as reading the content's folders does, need not wait for it.
    private static class Tables
    {
        private static readonly Type[] GameTypes = [.. GameCode.Types];

        // The family roots are named too, so that a text naming one fails as it is made, as any class that cannot be.
        // Of two classes of one name the first keeps it.
        public static readonly IReadOnlyDictionary<string, Type> Specified = FirstOfEachName(
            GameTypes.Where(type => IsTypeSpecified(type) && !type.IsAssignableTo(typeof(IForeignRecord)))
        );

        private static Dictionary<string, Type> FirstOfEachName(IEnumerable<Type> types)
        {
            var map = new Dictionary<string, Type>();
            foreach (var type in types)
                map.TryAdd(Of(type), type);
            return map;
        }

        public static readonly Type[] StandIns =
        [
            .. GameTypes.Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IForeignRecord))),
        ];

        // Two classes of one name would make the second unreachable by name: it is logged, and the first keeps it.
        public static readonly IReadOnlyDictionary<string, Type> Content = ReflectionMore.GetTypeMap<
            string,
            Type,
            IContentModel
        >(GameTypes, Of, type => type);

        // Two item kinds were stored under other names once, and identifiers of them still come that way.
        public static readonly IReadOnlyDictionary<string, Type> Former = new Dictionary<string, Type>
        {
            ["hex_item"] = typeof(InnateHexItem),
            ["potion"] = typeof(ConsumableHexItem),
        };
    }

    // Every identifier written names its class, so each name is worked out once.
    public static string Of(Type type) => Names.GetOrAdd(type, static type => type.Name.ToSnakeCase());

    public static bool IsTypeSpecified(Type type) =>
        Marked.GetOrAdd(
            type,
            static type =>
                type.GetInterfaces()
                    .Prepend(type)
                    .Any(t => t.IsDefined(typeof(SerializationRequiresSpecifiedTypeAttribute), inherit: true))
        );

    /// <summary>The marked class of that name, of whichever family, if there is one.</summary>
    public static Type? FindSpecified(string name) => Tables.Specified.GetValueOrDefault(name);

    /// <summary>The marked class of that name if it is of the family.</summary>
    public static Type? FindSpecified(string name, Type family) =>
        FindSpecified(name) is { } found && family.IsAssignableFrom(found) ? found : null;

    /// <summary>The marked classes that a text may name for a member of the family.</summary>
    public static IEnumerable<Type> MembersOf(Type family) =>
        Tables.Specified.Values.Where(type => !type.IsAbstract && family.IsAssignableFrom(type));

    /// <summary>The class that stands in for a member of the family whose class this program lacks, if it has one.</summary>
    public static Type? FindForeign(Type family) =>
        Foreign.GetOrAdd(family, static family => Tables.StandIns.FirstOrDefault(family.IsAssignableFrom));
}
