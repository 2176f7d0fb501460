/*
 * Lists the moods; PawnThoughtUtils returns only Plan ones, and Neutral is the enum's zero value.
 */
namespace Vexar.Core.Encounter;

/// <summary>The mood of a thought.</summary>
public enum PawnThoughtVibe
{
    Neutral,
    Spawn,
    Die,
    PlanAttack,
    PlanSuperAttack,
    PlanSupport,
    PlanSuperSupport,
    PlanDefend,
    PlanConsumable,
    Pain,
    SearchingForTarget,
    Taunt,
    Victory,
}
