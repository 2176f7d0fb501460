/*
 * Works out one factor per hit from the hex that caused it and scales the hit's payload by it. The
 * constructor in the main part of the class calls CreatePowerStats to set the starting
 * multipliers, then registers ProcessAsSender_Hit for the hits that this pawn sends. That handler
 * combines the multiplier for the hex's kind, from GetPowerOfKind, with the one for hostile or
 * friendly hits.
 */
namespace Vexar.Core.Encounter;

// The caster's multipliers on the hits that its hexes send.
public sealed partial class CanCastRule
{
    private void CreatePowerStats()
    {
        Stats.Create(CommonStat.PerfectCastPowerMulti, new MultiplierStatValue(2));
        Stats.Create(CommonStat.HexInnatePowerMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.HexConsumablePowerMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.HexConsumablePotionPowerMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.HexConsumableThrowablePowerMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.HexConsumableFoodAndDrinkPowerMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.HexHostileMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.HexFriendlyMulti, MultiplierStatValue.One);
    }

    private EncounterHit ProcessAsSender_Hit(EncounterHit hit, IHitPipeHandle handle)
    {
        // Hits from another cause, or whose hex can't be found in the pawn's stats, pass on
        // unscaled.
        if (handle.Context.Cause != ImpulseCause.HexCast || Stats.TryGetHex(handle.Context.Hex).IsNoneOut(out var hex))
            return hit;

        var power = GetPowerOfKind(hex)
            .CombineWith(Multi(hit.Config.IsHostile ? CommonStat.HexHostileMulti : CommonStat.HexFriendlyMulti))
            .Total;
        // Scaled entries are put back in the same payload, and entries that aren't IScaledImpulse
        // keep their place untouched.
        for (var i = 0; i < hit.Payload.Count; i++)
        {
            if (hit.Payload[i] is IScaledImpulse scaled)
                hit.Payload[i] = scaled.ScalarMult(power);
        }
        return hit;
    }

    private MultiplierStatValue GetPowerOfKind(IHex hex)
    {
        if (hex.Config.ConsumableType.IsNoneOut(out var type))
            return Multi(CommonStat.HexInnatePowerMulti);

        var ofType = type switch
        {
            ConsumableItemType.Potion or ConsumableItemType.PotionEdible => Multi(
                CommonStat.HexConsumablePotionPowerMulti
            ),
            ConsumableItemType.Drink or ConsumableItemType.Food or ConsumableItemType.Snuff => Multi(
                CommonStat.HexConsumableFoodAndDrinkPowerMulti
            ),
            ConsumableItemType.Throwable => Multi(CommonStat.HexConsumableThrowablePowerMulti),
            _ => MultiplierStatValue.One,
        };
        // A potion takes both the general consumable multiplier and the potion one, while a type
        // not listed above takes the general one alone.
        return Multi(CommonStat.HexConsumablePowerMulti).CombineWith(ofType);
    }
}
