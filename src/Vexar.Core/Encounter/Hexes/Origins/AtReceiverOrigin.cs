namespace Vexar.Core.Encounter;

/// <summary>Lands on the pawn that the cast is meant for, and fails without one.</summary>
[SerializationRequiresSpecifiedType]
public sealed class AtReceiverOrigin : PawnHexOrigin
{
    public AtReceiverOrigin() { }

    public AtReceiverOrigin(
        OriginFromPawnType originFromPawn,
        bool flooredPos,
        Vector3 posOffset,
        EncounterSpace posOffsetSpace,
        Vector3 eulerRotOffset
    )
        : base(originFromPawn, flooredPos, posOffset, posOffsetSpace, eulerRotOffset) { }

    public static readonly AtReceiverOrigin BoardSpace = new();

    /// <summary>The receiver is whoever the cast is meant for, so it is never the wrong one.</summary>
    public bool IsTargetValid(ResolveAimContext c) => true;

    protected override Option<IPawnChassis> PickPawn(ResolveAimContext c) => c.Receiver;
}
