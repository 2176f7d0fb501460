/*
 * Maps a hex's animation type to a planning mood in a single switch, which throws for a type it
 * does not cover instead of falling back to Neutral.
 */
namespace Vexar.Core.Encounter;

/// <summary>Finds the mood in which a pawn plans a cast.</summary>
public static class PawnThoughtUtils
{
    /// <summary>
    /// The consumable case is a numeric range, so a HexAnimationType member whose value lies
    /// between its two bounds also gives PlanConsumable.
    /// </summary>
    public static PawnThoughtVibe HexAnimTypeToThoughtVibe(HexAnimationType hex) =>
        hex switch
        {
            HexAnimationType.Attack => PawnThoughtVibe.PlanAttack,
            HexAnimationType.Support => PawnThoughtVibe.PlanSupport,
            HexAnimationType.SuperAttack => PawnThoughtVibe.PlanSuperAttack,
            HexAnimationType.SuperSupport => PawnThoughtVibe.PlanSuperSupport,
            HexAnimationType.Defend => PawnThoughtVibe.PlanDefend,
            >= HexAnimationType.ConsumableDrink and <= HexAnimationType.ConsumableThrow =>
                PawnThoughtVibe.PlanConsumable,
            _ => throw new UnhandledCaseException<HexAnimationType>(hex),
        };
}
