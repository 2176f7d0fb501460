namespace Vexar.Core.Encounter;

/// <summary>Lands on the pawn that the cast is meant for, and fails without one.</summary>
public sealed class AtReceiverOrigin : PawnHexOrigin
{
    public static readonly AtReceiverOrigin BoardSpace = new();

    protected override Option<IPawnChassis> PickPawn(ResolveAimContext c) => c.Receiver;
}
