namespace Vexar.Core.Encounter;

/// <summary>The key of every pawn stat, by label.</summary>
public static class AllStats
{
    internal static readonly KeyRegistry<IStatKey> Registry = new(
        CreateStatKey,
        typeof(CommonStat),
        typeof(StagedStat),
        typeof(RuntimeStat),
        typeof(PlayerStat),
        typeof(AiStat)
    );

    public static IReadOnlyList<IStatKey> AllKeysList => Registry.List;
    public static IReadOnlyDictionary<string, IStatKey> AllKeysDict => Registry.ByLabel;

    public static bool DoesKeyWithNameExist(string name) => AllKeysDict.ContainsKey(name);

    public static IStatKey GetKeyWithName(string name) => AllKeysDict[name];

    /// <summary>Builds a key of the given key type from its label; a type that is no key type is an invalid cast.</summary>
    public static IStatKey CreateStatKey(Type type, string label) =>
        type.IsAssignableTo(typeof(IStatKey))
            ? (IStatKey)Activator.CreateInstance(type, label)!
            : throw new InvalidCastException($"{type.Name} is no stat key type");
}
