namespace Vexar.Core.Encounter;

/// <summary>The key of every hex stat, by label.</summary>
public static class AllHexStats
{
    internal static readonly KeyRegistry<IHexStatKey> Registry = new(CreateStatKey, typeof(HexStat));

    public static IReadOnlyList<IHexStatKey> AllKeysList => Registry.List;
    public static IReadOnlyDictionary<string, IHexStatKey> AllKeysDict => Registry.ByLabel;

    public static bool DoesKeyWithNameExist(string name) => AllKeysDict.ContainsKey(name);

    public static IHexStatKey GetKeyWithName(string name) => AllKeysDict[name];

    /// <summary>Builds a key of the given key type from its label; a type that is no key type is an invalid cast.</summary>
    public static IHexStatKey CreateStatKey(Type type, string label) =>
        type.IsAssignableTo(typeof(IHexStatKey))
            ? (IHexStatKey)Activator.CreateInstance(type, label)!
            : throw new InvalidCastException($"{type.Name} is no hex stat key type");
}
