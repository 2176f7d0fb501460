namespace Vexar.Core.Encounter;

/// <summary>Passes a hit that has one impulse which passes all the filters. With no filters, none does.</summary>
public sealed class ContainsImpulseFilter(params IEncounterImpulseFilter[] impulseFilters) : IEncounterHitFilter
{
    public ContainsImpulseFilter()
        : this([]) { }

    [AllowDuplicate]
    public IEncounterImpulseFilter[] ImpulseFilters { get; set; } = impulseFilters;

    public bool DoesPass(IPipeHandle<EncounterHit, EncounterHitContext> handle)
    {
        var context = new EncounterImpulseContext(handle.Value, handle.Context);
        return ImpulseFilters.Length > 0
            && handle
                .Value.Payload.Select(impulse => new ImpulsePipeHandle(impulse, context))
                .Any(impulse => ImpulseFilters.All(filter => filter.DoesPass(impulse)));
    }
}
