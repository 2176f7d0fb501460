namespace Vexar.Core.Encounter;

/// <summary>The key of every named stat event, by label.</summary>
public static class AllEvents
{
    internal static readonly KeyRegistry<IStatEventKey> Registry = new(
        typeof(CommonEvent),
        typeof(AiEvent),
        typeof(PlayerEvent)
    );

    public static IReadOnlyList<IStatEventKey> AllKeysList => Registry.List;
    public static IReadOnlyDictionary<string, IStatEventKey> AllKeysDict => Registry.ByLabel;

    public static bool DoesKeyWithNameExist(string name) => AllKeysDict.ContainsKey(name);

    public static IStatEventKey GetKeyWithName(string name) => AllKeysDict[name];
}
