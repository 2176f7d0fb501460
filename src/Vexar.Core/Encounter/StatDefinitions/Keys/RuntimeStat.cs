/*
 * Holds the typed keys for state that changes as a battle runs, such as casting, goals, targets
 * and minions. The first use of a key registers the class with AllStats. Many battle events are
 * raised under these keys, so a listener needs the key as well as the event.
 */
namespace Vexar.Core.Encounter;

/// <summary>The stats that hold a pawn's running state in a battle.</summary>
public static class RuntimeStat
{
    static RuntimeStat() => AllStats.Registry.Define(typeof(RuntimeStat));

    public static StatKey<ManaPoolStatValue> ManaPool { get; private set; }
    public static StatKey<HexCastStatValue> HexCast { get; private set; }
    public static StatKey<ContainsManaCrystalStatValue> ContainsManaCrystal { get; private set; }
    /// <summary>
    /// AiEvent.IsAtGoalChange is raised under this key or FaceGoal, so the key tells which goal was
    /// reached or left.
    /// </summary>
    public static StatKey<DrivingGoalStatValue> DriveGoal { get; private set; }
    public static StatKey<FacingGoalStatValue> FaceGoal { get; private set; }
    public static StatKey<TargetAwarenessStatValue> TargetAwareness { get; private set; }
    public static StatKey<ReceivedHitAwarenessStatValue> ReceivedHitAwareness { get; private set; }
    public static StatKey<int> DamageTaken { get; private set; }
    public static StatKey<HexLoadoutStatValue> HexLoadout { get; private set; }
    /// <summary>
    /// The three loadouts share one value type, so only the key tells them apart.
    /// </summary>
    public static StatKey<HexLoadoutStatValue> AuxiliaryLoadout { get; private set; }
    public static StatKey<HexLoadoutStatValue> ConsumablesLoadout { get; private set; }
    public static StatKey<MinionCollectionStatValue> MinionCollection { get; private set; }
    public static StatKey<bool> IsMinion { get; private set; }
    public static StatKey<IntStatValue> ActiveMinionCount { get; private set; }
}
