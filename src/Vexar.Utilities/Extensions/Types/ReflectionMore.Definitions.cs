using System.Reflection;

namespace Vexar.Utilities;

// Tables of keys, in which each static member is given a key labelled with the snake_case of its own name.
public static partial class ReflectionMore
{
    public static void AssignDefinitions<TKey>(FieldInfo[] fields) =>
        AssignDefinitions<TKey>(fields, default, default, DefaultCreateKey<TKey>);

    public static void AssignDefinitions<TKey>(FieldInfo[] fields, List<TKey> allAsList) =>
        AssignDefinitions(fields, allAsList.Some(), default, DefaultCreateKey<TKey>);

    public static void AssignDefinitions<TKey>(
        FieldInfo[] fields,
        List<TKey> allAsList,
        Dictionary<string, TKey> allAsDict
    ) => AssignDefinitions(fields, allAsList.Some(), allAsDict.Some(), DefaultCreateKey<TKey>);

    /// <summary>
    /// Fills the static fields whose type is a <typeparamref name="TKey"/>, in the order given, and collects the keys.
    /// A label that the dictionary already holds is an error, and the fields after it are left as they were.
    /// </summary>
    public static void AssignDefinitions<TKey>(
        FieldInfo[] fields,
        Option<List<TKey>> allAsList,
        Option<Dictionary<string, TKey>> allAsDict,
        Func<Type, string, TKey> createKeyFromTypeAndLabel
    )
    {
        foreach (var field in fields)
            if (TryMake(field, field.FieldType, createKeyFromTypeAndLabel, out var label, out var key))
            {
                field.SetValue(null, key);
                Collect(label, key, allAsList, allAsDict);
            }
    }

    public static void AssignDefinitions<TKey>(PropertyInfo[] properties) =>
        AssignDefinitions<TKey>(properties, default, default, DefaultCreateKey<TKey>);

    public static void AssignDefinitions<TKey>(PropertyInfo[] properties, List<TKey> allAsList) =>
        AssignDefinitions(properties, allAsList.Some(), default, DefaultCreateKey<TKey>);

    public static void AssignDefinitions<TKey>(
        PropertyInfo[] properties,
        List<TKey> allAsList,
        Dictionary<string, TKey> allAsDict
    ) => AssignDefinitions(properties, allAsList.Some(), allAsDict.Some(), DefaultCreateKey<TKey>);

    /// <summary>
    /// Fills the static properties whose type is a <typeparamref name="TKey"/>, in the order given, and collects the
    /// keys. A label that the dictionary already holds is an error, and the properties after it are left as they were.
    /// </summary>
    public static void AssignDefinitions<TKey>(
        PropertyInfo[] properties,
        Option<List<TKey>> allAsList,
        Option<Dictionary<string, TKey>> allAsDict,
        Func<Type, string, TKey> createKeyFromTypeAndLabel
    )
    {
        foreach (var property in properties)
            if (TryMake(property, property.PropertyType, createKeyFromTypeAndLabel, out var label, out var key))
            {
                property.SetValue(null, key);
                Collect(label, key, allAsList, allAsDict);
            }
    }

    public static TKey DefaultCreateKey<TKey>(Type type, string label) => (TKey)Activator.CreateInstance(type, label)!;

    private static bool TryMake<TKey>(
        MemberInfo member,
        Type type,
        Func<Type, string, TKey> create,
        out string label,
        out TKey key
    )
    {
        if (!type.IsAssignableTo(typeof(TKey)))
        {
            (label, key) = ("", default!);
            return false;
        }
        label = member.Name.ToSnakeCase();
        key = create(type, label);
        return true;
    }

    private static void Collect<TKey>(
        string label,
        TKey key,
        Option<List<TKey>> allAsList,
        Option<Dictionary<string, TKey>> allAsDict
    )
    {
        if (allAsList.HasVal)
            allAsList.Val.Add(key);
        if (allAsDict.HasVal)
            allAsDict.Val.Add(label, key);
    }
}
