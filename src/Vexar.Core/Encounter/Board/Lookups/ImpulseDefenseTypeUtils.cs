/*
 * Maps a defence type to the key of the stat that counters it. An empty option is the regular
 * answer for None, while an unknown type is reported first and then also yields empty.
 */
namespace Vexar.Core.Encounter;

/// <summary>Finds the stat that defends against a kind of damage.</summary>
public static class ImpulseDefenseTypeUtils
{
    public static Option<StatKey<IntStatValue>> GetKey(this ImpulseDefenseType type) =>
        type switch
        {
            ImpulseDefenseType.Physical => new(CommonStat.DefenseVsPhysical),
            ImpulseDefenseType.Spiritual => new(CommonStat.DefenseVsSpiritual),
            ImpulseDefenseType.Elemental => new(CommonStat.DefenseVsElemental),
            ImpulseDefenseType.None => Option<StatKey<IntStatValue>>.None,
            _ => Unhandled.Case(nameof(ImpulseDefenseTypeUtils), type, Option<StatKey<IntStatValue>>.None),
        };
}
