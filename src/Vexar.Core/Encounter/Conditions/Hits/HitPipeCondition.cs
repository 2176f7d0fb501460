namespace Vexar.Core.Encounter;

/// <summary>A condition that looks at the hits a pawn sends or receives, once everything else has had its say on them.</summary>
public abstract class HitPipeCondition(EncounterHitDirection direction) : IEncounterCondition
{
    /// <summary>Reports the hits that fail the test, in place of those that pass.</summary>
    public bool Invert { get; set; }

    public CancelToken Bind(ConditionBindContext rContext) =>
        rContext.EncounterRerariri.RegisterHitProcess(
            ImpulsePriority.FinalUse,
            ConditionBindContext.LabelFor(this),
            rContext.Chassis.SomeIf(direction == EncounterHitDirection.Outgoing),
            rContext.Chassis.SomeIf(direction == EncounterHitDirection.Incoming),
            (hit, handle) =>
            {
                Examine(rContext, hit, handle.Context);
                return hit;
            },
            CreateFilters()
        );

    protected virtual IEncounterHitFilter[] CreateFilters() => [new TargetIsReceiverFilter(true)];

    protected abstract void Examine(ConditionBindContext binding, EncounterHit hit, EncounterHitContext context);
}
