namespace Vexar.Core.Encounter;

/// <summary>Met at the point where the pawn's hit arrives, even if it is dodged there.</summary>
public sealed class TargetHitCondition() : HitPrereqCondition(EncounterHitDirection.Outgoing)
{
    protected override void Examine(ConditionBindContext binding, EncounterHit hit, EncounterHitContext context)
    {
        if (IsMet(binding, hit, context))
            binding.OnConditionMet(new(new StaticTref(context.HitT.Pos), hit, context));
    }
}
