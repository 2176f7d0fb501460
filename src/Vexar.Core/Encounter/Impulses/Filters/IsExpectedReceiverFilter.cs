/*
 * Compares the receiver named in the context with one pawn reference, in the same way for a hit
 * and for an impulse.
 */
namespace Vexar.Core.Encounter;

/// <summary>Passes what is meant for one pawn.</summary>
public sealed class IsExpectedReceiverFilter(PawnInstanceRef expectedReceiver)
    : IPipeFilter<EncounterHit, EncounterHitContext>,
        IPipeFilter<IEncounterImpulse, EncounterImpulseContext>
{
    public IsExpectedReceiverFilter()
        : this(default) { }

    /// <summary>
    /// Read afresh at each test, so setting it points an existing filter at another pawn.
    /// </summary>
    public PawnInstanceRef ExpectedReceiver { get; set; } = expectedReceiver;

    public bool DoesPass(IPipeHandle<EncounterHit, EncounterHitContext> handle) =>
        handle.Context.Receiver == ExpectedReceiver;

    public bool DoesPass(IPipeHandle<IEncounterImpulse, EncounterImpulseContext> handle) =>
        handle.Context.Receiver == ExpectedReceiver;
}
