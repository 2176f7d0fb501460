namespace Vexar.Core.Encounter;

/// <summary>The key of every named stat event, by label.</summary>
public static class AllEvents
{
    internal static readonly KeyRegistry<IStatEventKey> Registry = new(
        CreateStatEventKey,
        typeof(CommonEvent),
        typeof(AiEvent),
        typeof(PlayerEvent)
    );

    public static IReadOnlyList<IStatEventKey> AllKeysList => Registry.List;
    public static IReadOnlyDictionary<string, IStatEventKey> AllKeysDict => Registry.ByLabel;

    public static bool DoesKeyWithNameExist(string name) => AllKeysDict.ContainsKey(name);

    public static IStatEventKey GetKeyWithName(string name) => AllKeysDict[name];

    /// <summary>Builds a key of the given key type from its label; a type that is no key type is an invalid cast.</summary>
    public static IStatEventKey CreateStatEventKey(Type type, string label) =>
        type.IsAssignableTo(typeof(IStatEventKey))
            ? (IStatEventKey)Activator.CreateInstance(type, label)!
            : throw new InvalidCastException($"{type.Name} is no stat event key type");
}
