namespace Vexar.Core.Encounter;

/// <summary>The key of every hex stat, by label.</summary>
public static class AllHexStats
{
    internal static readonly KeyRegistry<IHexStatKey> Registry = new(typeof(HexStat));

    public static IReadOnlyList<IHexStatKey> AllKeysList => Registry.List;
    public static IReadOnlyDictionary<string, IHexStatKey> AllKeysDict => Registry.ByLabel;

    public static bool DoesKeyWithNameExist(string name) => AllKeysDict.ContainsKey(name);

    public static IHexStatKey GetKeyWithName(string name) => AllKeysDict[name];
}
