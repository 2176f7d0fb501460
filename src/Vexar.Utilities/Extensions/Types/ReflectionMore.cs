using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Finds marked members and maps the game's own classes. All of it is slow: ask once and keep the answer.</summary>
public static partial class ReflectionMore
{
    public const BindingFlags AllBinding = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static FieldInfo[] GetFieldInfosIncludingBaseClasses(this Type type, BindingFlags bindingFlags) =>
        GetCompleteTypeInfo<FieldInfo, FieldInfoComparer>(
            type,
            bindingFlags,
            (t, flags) => t.GetFields(flags).InDeclarationOrder()
        );

    public static FieldInfo[] GetFieldInfosWithAttrIncludingBaseClasses<TAttr>(
        this Type type,
        BindingFlags bindingFlags
    )
        where TAttr : Attribute => [.. type.GetFieldInfosIncludingBaseClasses(bindingFlags).Where(Has<TAttr>)];

    /// <summary>
    /// The members of a class and then of each base class, private ones included, each once. A class with no base of
    /// its own has nothing to merge, so its members come back as they were listed.
    /// </summary>
    public static T[] GetCompleteTypeInfo<T, TComp>(
        this Type type,
        BindingFlags bindingFlags,
        Func<Type, BindingFlags, T[]> getInfo
    )
        where TComp : IEqualityComparer<T>, new() =>
        type.BaseType == typeof(object)
            ? getInfo(type, bindingFlags)
            : [.. Lineage(type).SelectMany(t => getInfo(t, bindingFlags)).Distinct(new TComp())];

    /// <summary>-1 when the target is, derives from or implements the subject; otherwise the greatest distance.</summary>
    public static int GetHierarchicalDistance(Type subject, Type target) =>
        subject.IsAssignableFrom(target) ? -1 : int.MaxValue;

    public static bool Has<T>(this MemberInfo info)
        where T : Attribute => Attribute.IsDefined(info, typeof(T));

    /// <summary>Maps every sealed class of a base type. Duplicate keys and null values are logged and left out.</summary>
    public static Dictionary<TKey, TVal> GetTypeMap<TKey, TVal, TBaseType>(
        Func<Type, TKey> getKey,
        Func<Type, TVal?> getVal
    )
        where TKey : notnull => GetTypeMap<TKey, TVal, TBaseType>(GameTypes(), getKey, getVal);

    /// <summary>The same over the classes given, in their order: the first class to give a key keeps it.</summary>
    internal static Dictionary<TKey, TVal> GetTypeMap<TKey, TVal, TBaseType>(
        IEnumerable<Type> types,
        Func<Type, TKey> getKey,
        Func<Type, TVal?> getVal
    )
        where TKey : notnull
    {
        const string Prefix = "ReflectionMore::GetTypeMap<TKey, TVal> ";
        var map = new Dictionary<TKey, TVal>();
        foreach (
            var type in types.Where(t =>
                t is { IsSealed: true, IsAbstract: false } && t.IsAssignableTo(typeof(TBaseType))
            )
        )
        {
            var (key, val) = (getKey(type), getVal(type));
            if (map.ContainsKey(key))
                Log.Error($"{Prefix}duplicate key '{key}' @ {type.FullName}");
            else if (val is null)
                Log.Error($"{Prefix}null val @ {type.FullName}");
            else
                map.Add(key, val);
        }
        return map;
    }

    public static Dictionary<Type, Type> GetTypeMap<TBaseType>(Func<Type, Type?> getVal) =>
        GetTypeMap<Type, Type, TBaseType>(type => type, getVal);

    /// <summary>Maps every class that passes a test; the first class to give a key keeps it.</summary>
    public static Dictionary<TKey, TVal> GetTypeMap<TKey, TVal>(
        Func<Type, bool> isValid,
        Func<Type, TKey> getKey,
        Func<Type, TVal> getVal
    )
        where TKey : notnull
    {
        var map = new Dictionary<TKey, TVal>();
        foreach (var type in GameTypes().Where(isValid))
            map.GetOrCreate(getKey(type), () => getVal(type));
        return map;
    }

    /// <summary>The types of all the game's assemblies, in a fixed order.</summary>
    public static IEnumerable<Type> GameTypes() =>
        GameAssemblies().SelectMany(assembly => assembly.GetTypes().OrderBy(type => type.MetadataToken));

    /// <summary>The game's assemblies that this program links, loaded if need be, in a fixed order.</summary>
    public static IEnumerable<Assembly> GameAssemblies()
    {
        // A record's class and the code that serves it may live in different assemblies, and one of them may not have
        // been loaded yet when the first lookup is made, so everything the program links is brought in first.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Stack<Assembly>(AppDomain.CurrentDomain.GetAssemblies().Where(IsGame));
        if (Assembly.GetEntryAssembly() is { } entry)
            pending.Push(entry);
        var found = new List<Assembly>();
        while (pending.TryPop(out var assembly))
        {
            if (!seen.Add(assembly.FullName!))
                continue;
            if (IsGame(assembly))
                found.Add(assembly);
            foreach (var name in assembly.GetReferencedAssemblies())
                if (name.Name?.StartsWith("Vexar.", StringComparison.Ordinal) == true && !seen.Contains(name.FullName))
                    pending.Push(Assembly.Load(name));
        }
        return found.OrderBy(assembly => assembly.FullName, StringComparer.Ordinal);
    }

    private static bool IsGame(Assembly assembly) => assembly.FullName!.StartsWith("Vexar.", StringComparison.Ordinal);

    private static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type is not null && type != typeof(object); type = type.BaseType)
            yield return type;
    }
}
