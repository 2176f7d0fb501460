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

    public OriginFromPawnType OriginFromPawn { get; set; } = OriginFromPawnType.BoardPos;
    public bool FlooredPos { get; set; }
    public Vector3 PosOffset { get; set; }

    /// <summary>Always taken from the sender, whichever pawn is picked.</summary>
    public EncounterSpace PosOffsetSpace { get; set; } = EncounterSpace.Self;

    public Vector3 EulerRotOffset { get; set; }

    public sealed override HexAimState Get(ResolveAimContext c)
    {
        if (PickPawn(c).IsNoneOut(out var pawn))
            return Nowhere;

        var state = PlaceOn(pawn, c);
        if (!state.WasSuccess)
            return state;
        var pos = FlooredPos ? c.World.BoardSpace.ToFloor(state.Pos) : state.Pos;
        return state with { Pos = PosOffset == Vector3.Zero ? pos : pos + GetWorldOffset(c) };
    }

    protected abstract Option<IPawnChassis> PickPawn(ResolveAimContext c);

    private HexAimState PlaceOn(IPawnChassis pawn, ResolveAimContext c)
    {
        var anatomy = pawn.Anatomy;
        var atHandHeight = pawn.Position.WithHeight(anatomy.PrimaryDeliveryOriginPosition.Y);
        var state = new HexAimState(
            atHandHeight,
            AddEuler(anatomy.Aim, EulerRotOffset),
            Vector3.One,
            true,
            default,
            pawn.Some()
        );
        return OriginFromPawn switch
        {
            OriginFromPawnType.CenterOfMass => state with
            {
                Pos = anatomy.CenterOfMass.Position,
                Scale = anatomy.CenterOfMass.Scale,
            },
            OriginFromPawnType.PrimaryDeliveryOrigin => state with
            {
                Scale = anatomy.PrimaryDeliveryOrigin.AsTref.Scale,
            },
            OriginFromPawnType.BoardPos when TryGetChunkOf(pawn, c, out var board, out var chunk) => state with
            {
                Pos = chunk.ToWs(board.Pos),
                BsPos = board.Pos.Some(),
            },
            OriginFromPawnType.BoardPos => state,
            _ => Unhandled.Case(GetType().Name, OriginFromPawn, Nowhere),
        };
    }

    private Vector3 GetWorldOffset(ResolveAimContext c) =>
        PosOffsetSpace switch
        {
            EncounterSpace.Self => c.Sender.AsTref.TransformVector(PosOffset),
            EncounterSpace.World => PosOffset,
            EncounterSpace.BoardSelf or EncounterSpace.BoardWorld => TryGetChunkOf(
                c.Sender,
                c,
                out var board,
                out var chunk
            )
                ? chunk.TransformVector(
                    PosOffset,
                    PosOffsetSpace == EncounterSpace.BoardSelf ? board.Face : BoardRowFace.Positive
                )
                : Vector3.Zero,
            _ => Unhandled.Case(GetType().Name, PosOffsetSpace, Vector3.Zero),
        };
}
