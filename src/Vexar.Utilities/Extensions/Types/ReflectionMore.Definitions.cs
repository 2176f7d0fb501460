using System.Reflection;

namespace Vexar.Utilities;

// Tables of keys, in which each static member is given a key labelled with the snake_case of its own name.
public static partial class ReflectionMore
{
    /// <summary>Makes each key with its type's constructor that takes the label.</summary>
    public static void AssignDefinitions<TKey>(
        IEnumerable<MemberInfo> members,
        List<TKey>? allAsList = null,
        Dictionary<string, TKey>? allAsDict = null
    ) => AssignDefinitions(members, allAsList.Some(), allAsDict.Some(), DefaultCreateKey<TKey>);

    /// <summary>
    /// Fills the static fields or settable properties whose type is a <typeparamref name="TKey"/>, in declaration
    /// order, and collects the keys. A label that the dictionary already holds is an error.
    /// </summary>
    public static void AssignDefinitions<TKey>(
        IEnumerable<MemberInfo> members,
        Option<List<TKey>> allAsList,
        Option<Dictionary<string, TKey>> allAsDict,
        Func<Type, string, TKey> createKeyFromTypeAndLabel
    )
    {
        foreach (var member in members.InDeclarationOrder())
        {
            var type = (member as FieldInfo)?.FieldType ?? ((PropertyInfo)member).PropertyType;
            if (!type.IsAssignableTo(typeof(TKey)))
                continue;
            var label = member.Name.ToSnakeCase();
            var key = createKeyFromTypeAndLabel(type, label);
            if (member is FieldInfo field)
                field.SetValue(null, key);
            else
                ((PropertyInfo)member).SetValue(null, key);
            if (allAsList.HasVal)
                allAsList.Val.Add(key);
            if (allAsDict.HasVal)
                allAsDict.Val.Add(label, key);
        }
    }

    public static TKey DefaultCreateKey<TKey>(Type type, string label) => (TKey)Activator.CreateInstance(type, label)!;
}
