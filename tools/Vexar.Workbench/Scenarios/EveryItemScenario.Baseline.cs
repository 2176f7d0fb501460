/*
 * Records how a fight goes without items, as a measure for fights with them, and tells which
 * staged effect a weather lends to a hit. Measure takes the player's Vitals first, then has the
 * ItemBattle shoot a dry and a wet gazer, and ends that battle. WeatherEffect keeps no state and
 * answers for the weather at the moment of the call.
 */
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Map;

namespace Vexar.Workbench;

internal sealed partial class EveryItemScenario
{
    /// <summary>The stats of the player's pawn that the items change, as a fight begins.</summary>
    private readonly record struct Vitals(
        int Attack,
        int Defence,
        int Luck,
        int MagicSkill,
        float ManaRegen,
        float CritChance,
        float CritMultiBonus,
        int HealthMax,
        int WardMax,
        float PlainCrystalWeight
    )
    {
        private static readonly Id<ManaCrystal> Plain = ContentShorthand.IdOf<ManaCrystal>("default");

        /// <summary>
        /// Copies plain numbers out of the stats, so later changes to the pawn do not show in the
        /// result.
        /// </summary>
        public static Vitals Of(IPawnChassis pawn)
        {
            var stats = pawn.Stats;
            // Arguments go by position, and neighbours of the same type could be swapped without
            // an error. A pawn without a ward gets a maximum of -1, which differs from a ward of
            // 0. Crystal weights are summed: entries of 2 and 3 give 5, none gives 0.
            return new(
                stats.Get(CommonStat.AttackPower).Val.Total,
                stats.Get(CommonStat.DefensePower).Val.Total,
                stats.Get(CommonStat.Luck).Val.Total,
                stats.Get(CommonStat.MagicSkill).Val.Total,
                stats.Get(CommonStat.ManaRegenPerSecondFlat).Val.Total,
                stats.Get(CommonStat.CritChance).Val.Total,
                stats.Get(CommonStat.CritMulti).Val.Bonus,
                stats.Get(CommonStat.Health).Val.Max,
                stats.Get(CommonStat.Ward, new IntWithMaxStatValue(0, -1)).Max,
                stats
                    .Get(CommonStat.ManaSpawnTable)
                    .Val.Spawns.Where(spawn => spawn.SpawnSubject == Plain)
                    .Sum(spawn => spawn.Base)
            );
        }
    }

    /// <summary>What a fight without items shows: the player's stats, and what a spark does to a gazer.</summary>
    private sealed record Baseline(Vitals Player, float DryDamage, float WetDamage, bool SparkCarriesEffects)
    {
        /// <summary>
        /// Leaves the battle before it returns, so the caller cannot fight on with it. Both damages
        /// are ratios: a spark that carried 20 and did 15 counts as 0.75.
        /// </summary>
        public static Baseline Measure(ItemBattle battle)
        {
            // Read before any spark flies, as casting changes the player. The dry shot likewise
            // precedes the wet one, because soaking would spoil it.
            var player = Vitals.Of(battle.Player);
            battle.Run.Trace($"without items: {player}");
            var (dry, _, dryDamage) = battle.Shoot();
            var (_, _, wetDamage) = battle.Shoot(before: _ => battle.SoakFoes());
            battle.Run.Trace($"a spark does {dryDamage} to a dry gazer and {wetDamage} to a wet one");
            var carries = dry.Payload.OfType<StatStagedAddImpulse>().Any();
            battle.Leave();
            return new(player, dryDamage, wetDamage, carries);
        }
    }

    /// <summary>The staged effect that the weather of the moment lends a hex's hit, and the share of its damage.</summary>
    private static (StatKey<StagedStatValue> Key, float Scale) WeatherEffect(IWeather weather)
    {
        // Only the first condition counts, and the list must hold at least one.
        var code = weather.CurrentRawWeather.Conditions[0].Id;
        // The first arm that holds wins, so where two tests accept the same code the upper one
        // decides. A code that passes none of them gives Burn at half the damage.
        return code switch
        {
            _ when code.IsBlizzard() => (StagedStat.Freeze, 1),
            _ when code.IsSnow() => (StagedStat.Freeze, 0.5f),
            _ when code.IsThunderstorm() => (StagedStat.Shock, 1),
            _ when code.IsRain() => (StagedStat.Wet, 1),
            _ when code.IsDrizzle() => (StagedStat.Wet, 0.5f),
            _ when code.IsCloud() => (StagedStat.Blind, 1),
            _ => (StagedStat.Burn, 0.5f),
        };
    }
}
