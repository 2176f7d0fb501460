/*
 * Holds the typed keys for values that only the player's own pawn needs, such as what it is aware
 * of and how its rewards scale. Using any key first registers the class with AllStats.
 */
namespace Vexar.Core.Encounter;

/// <summary>The stats of the player's own pawn.</summary>
public static class PlayerStat
{
    static PlayerStat() => AllStats.Registry.Define(typeof(PlayerStat));

    public static StatKey<bool> IsLocalPlayer { get; private set; }
    public static StatKey<MovementAwarenessStatValue> MovementAwareness { get; private set; }

    /// <summary>
    /// This text differs from the C# name, so treat it as fixed when renaming the property:
    /// AllStats.GetKeyWithName throws on a label it does not know.
    /// </summary>
    [RenameProperty("character_awareness")]
    public static StatKey<RewardAwarenessStatValue> RewardAwareness { get; private set; }
    public static StatKey<MannequinStatValue> MannequinAwareness { get; private set; }
    public static StatKey<ConsumableAwarenessStatValue> ConsumableAwareness { get; private set; }
    public static StatKey<MultiplierStatValue> LootRarity { get; private set; }
    public static StatKey<MultiplierStatValue> ItemQuantity { get; private set; }
    public static StatKey<MultiplierStatValue> CurrencyQuantity { get; private set; }
    public static StatKey<MultiplierStatValue> GoldQuantity { get; private set; }
    public static StatKey<MultiplierStatValue> XpQuantity { get; private set; }
}
