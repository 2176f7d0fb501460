/*
 * Compares the sender named in the context with one pawn reference, whether a hit or a single
 * impulse is tested.
 */
namespace Vexar.Core.Encounter;

/// <summary>Passes what one pawn has sent.</summary>
public sealed class IsExpectedSenderFilter(PawnInstanceRef expectedSender)
    : IPipeFilter<EncounterHit, EncounterHitContext>,
        IPipeFilter<IEncounterImpulse, EncounterImpulseContext>
{
    public IsExpectedSenderFilter()
        : this(default) { }

    /// <summary>
    /// Can be set after construction; a test uses whatever reference is held at that moment.
    /// </summary>
    public PawnInstanceRef ExpectedSender { get; set; } = expectedSender;

    public bool DoesPass(IPipeHandle<EncounterHit, EncounterHitContext> handle) =>
        handle.Context.Sender == ExpectedSender;

    public bool DoesPass(IPipeHandle<IEncounterImpulse, EncounterImpulseContext> handle) =>
        handle.Context.Sender == ExpectedSender;
}
