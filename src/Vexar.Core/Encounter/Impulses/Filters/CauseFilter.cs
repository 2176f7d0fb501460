/*
 * Tests the cause flags of a hit, or of the hit an impulse travels in; both handle overloads end
 * in the one that takes the context.
 */
namespace Vexar.Core.Encounter;

/// <summary>Passes what was sent for no other causes than the given ones.</summary>
public sealed class CauseFilter(ImpulseCause validCause, bool invert = false)
    : IEncounterHitFilter,
        IEncounterImpulseFilter
{
    public CauseFilter()
        : this(0) { }

    public ImpulseCause ValidCause { get; set; } = validCause;
    public bool Invert { get; set; } = invert;

    /// <summary>
    /// The causes must be a subset of the valid ones: with valid bits 011, 001 passes and 101
    /// fails. An empty cause passes unless inverted.
    /// </summary>
    public bool DoesPass(EncounterHitContext context) => ((context.Cause & ValidCause) == context.Cause) != Invert;

    public bool DoesPass(IPipeHandle<EncounterHit, EncounterHitContext> handle) => DoesPass(handle.Context);

    public bool DoesPass(IPipeHandle<IEncounterImpulse, EncounterImpulseContext> handle) =>
        DoesPass(handle.Context.HitContext);

    public override string ToString() => $"cause == {ValidCause}";
}
