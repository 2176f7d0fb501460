namespace Vexar.Core.Encounter;

/// <summary>A condition on the deaths that a pawn deals or suffers.</summary>
public abstract class DeathCondition(EncounterHitDirection direction) : IEncounterCondition
{
    public bool UseDeathTypeFilter { get; set; }
    public DeathType[] ValidDeathTypes { get; set; } = [];

    public CancelToken Bind(ConditionBindContext rContext)
    {
        var isOwnDeath = direction == EncounterHitDirection.Incoming;
        return rContext.EncounterRerariri.RegisterApply<DieImpulse>(
            ImpulsePriority.FinalUse,
            ConditionBindContext.LabelFor(this),
            rContext.Chassis.SomeIf(!isOwnDeath),
            rContext.Chassis.SomeIf(isOwnDeath),
            (die, handle) =>
            {
                if (UseDeathTypeFilter && !ValidDeathTypes.Contains(die.Death.DeathType))
                    return;

                var context = handle.Context;
                var place = isOwnDeath ? rContext.Chassis.Anatomy.CenterOfMass : context.OriginTref;
                rContext.OnConditionMet(new(place, context.Hit, context.HitContext));
            }
        );
    }
}

/// <summary>Met when the pawn dies.</summary>
public sealed class DeathReceivedCondition() : DeathCondition(EncounterHitDirection.Incoming);

/// <summary>Met when the pawn kills.</summary>
public sealed class DeathSentCondition() : DeathCondition(EncounterHitDirection.Outgoing);
