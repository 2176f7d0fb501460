namespace Vexar.Core.Encounter;

/// <summary>Passes the hits a pawn sends to itself or, inverted, all others.</summary>
public sealed class TargetIsReceiverFilter(bool invert) : IEncounterHitFilter
{
    public TargetIsReceiverFilter()
        : this(false) { }

    public bool Invert { get; set; } = invert;

    public bool DoesPass(IPipeHandle<EncounterHit, EncounterHitContext> handle) =>
        (handle.Context.Receiver == handle.Context.Sender) != Invert;

    public override string ToString() => Invert ? "receiver != sender" : "receiver == sender";
}
