namespace Vexar.Core.Encounter;

/// <summary>The base of the solvers that land on a pawn, which differ only in the pawn they pick.</summary>
public abstract class PawnHexOrigin : HexOrigin
{
    private static readonly HexAimState Nowhere = new(
        Vector3.Zero,
        Quaternion.Identity,
        Vector3.One,
        false,
        default,
        default
    );

    protected PawnHexOrigin() { }

    protected PawnHexOrigin(
        OriginFromPawnType originFromPawn,
        bool flooredPos,
        Vector3 posOffset,
        EncounterSpace posOffsetSpace,
        Vector3 eulerRotOffset
    ) =>
        (_originFromPawn, FlooredPos, PosOffset, PosOffsetSpace, EulerRotOffset) = (
            originFromPawn,
            flooredPos,
            posOffset,
            posOffsetSpace,
            eulerRotOffset
        );

    private OriginFromPawnType _originFromPawn = OriginFromPawnType.BoardPos;

    /// <summary>The point of the pawn to land on. The caster's own origins tell the tool that it counts off the board only.</summary>
    public virtual OriginFromPawnType OriginFromPawn
    {
        get => _originFromPawn;
        set => _originFromPawn = value;
    }

    [ToolTip("clamp origin height to the floor of the encounter")]
    public bool FlooredPos { get; set; }
    public Vector3 PosOffset { get; set; }

    /// <summary>Always taken from the sender, whichever pawn is picked.</summary>
    public EncounterSpace PosOffsetSpace { get; set; } = EncounterSpace.Self;

    public Vector3 EulerRotOffset { get; set; }

    public sealed override HexAimState Get(ResolveAimContext c)
    {
        if (PickPawn(c).IsNoneOut(out var pawn))
            return Nowhere;

        PawnOriginResolver.GetPawnOriginComponents(
            pawn,
            OriginFromPawn,
            PosOffset,
            PosOffsetSpace,
            EulerRotOffset,
            FlooredPos,
            c,
            out var pos,
            out var rot,
            out var scale,
            out var bsPos,
            out var wasSuccess
        );
        // A point kind the resolver cannot place still names the pawn it was asked about.
        return new(pos, rot, scale, wasSuccess, bsPos, pawn.Some());
    }

    protected abstract Option<IPawnChassis> PickPawn(ResolveAimContext c);
}
