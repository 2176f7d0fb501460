/*
 * Adds a test for critical hits to the hit pipe and leaves the place of the report to subclasses.
 */
namespace Vexar.Core.Encounter;

/// <summary>A condition on whether a hostile hit that landed was critical.</summary>
public abstract class CritCondition(EncounterHitDirection direction) : HitPipeCondition(direction)
{
    protected static HasHostilityFilter OnlyHostile => new(0.001f.Some(), Option<float>.None);

    protected sealed override void Examine(ConditionBindContext binding, EncounterHit hit, EncounterHitContext context)
    {
        // Cancellation is tested apart from Invert, so a cancelled hit is not reported as a
        // non-critical one.
        if (!hit.IsCancelled && hit.Crit.IsCrit != Invert)
            binding.OnConditionMet(new(GetPlace(binding.Chassis, context), hit, context));
    }

    protected abstract ITref GetPlace(IPawnChassis pawn, EncounterHitContext context);
}
