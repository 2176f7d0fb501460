/*
 * Reports deaths that the pawn suffers or deals. Both conditions pass their settings to one shared
 * Watch, which registers a handler for death impulses at FinalUse priority and hands the
 * registration's token back to the binder.
 */
namespace Vexar.Core.Encounter;

/// <summary>Met when the pawn dies.</summary>
public sealed class DeathReceivedCondition : IEncounterCondition
{
    public bool UseDeathTypeFilter { get; set; }
    public DeathType[] ValidDeathTypes { get; set; } = [];

    public CancelToken Bind(ConditionBindContext rContext) =>
        DeathConditions.Watch(this, rContext, isOwnDeath: true, UseDeathTypeFilter, ValidDeathTypes);
}

/// <summary>Met when the pawn kills.</summary>
public sealed class DeathSentCondition : IEncounterCondition
{
    public bool UseDeathTypeFilter { get; set; }
    public DeathType[] ValidDeathTypes { get; set; } = [];

    public CancelToken Bind(ConditionBindContext rContext) =>
        DeathConditions.Watch(this, rContext, isOwnDeath: false, UseDeathTypeFilter, ValidDeathTypes);
}

/// <summary>How the conditions on deaths listen: to the death impulses that the pawn suffers or deals.</summary>
internal static class DeathConditions
{
    /// <summary>
    /// The pawn fills just one of the two role slots and the other stays none: the first for a
    /// kill, the second for its own death.
    /// </summary>
    public static CancelToken Watch(
        IEncounterCondition condition,
        ConditionBindContext rContext,
        bool isOwnDeath,
        bool useDeathTypeFilter,
        DeathType[] validDeathTypes
    ) =>
        rContext.EncounterRerariri.RegisterApply<DieImpulse>(
            ImpulsePriority.FinalUse,
            ConditionBindContext.LabelFor(condition),
            rContext.Chassis.SomeIf(!isOwnDeath),
            rContext.Chassis.SomeIf(isOwnDeath),
            (die, handle) =>
            {
                // With the filter on, an empty list rejects every death; with it off, the list is
                // not read.
                if (useDeathTypeFilter && !validDeathTypes.Contains(die.Death.DeathType))
                    return;
                var context = handle.Context;
                // A kill is reported where its impulse came from, not at the pawn that died.
                var place = isOwnDeath ? rContext.Chassis.Anatomy.CenterOfMass : context.OriginTref;
                rContext.OnConditionMet(new(place, context.Hit, context.HitContext));
            }
        );
}
