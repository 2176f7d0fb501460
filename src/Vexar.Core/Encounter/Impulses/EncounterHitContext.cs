/*
 * Carries the circumstances of a hit as a read-only value that travels beside the hit itself. The
 * short factory for a pawn's hit on itself fills in defaults and hands over to the long one, which
 * reads the place from the pawn. The remaining methods derive changed copies and leave the source
 * as it was, so a handler can describe a follow-up hit without disturbing the one in progress.
 */
namespace Vexar.Core.Encounter;

/// <summary>Where a hit comes from and goes to, who sent it and why.</summary>
public readonly record struct EncounterHitContext(
    ITref OriginTref,
    BoardPos OriginBoardPos,
    ITref ToTref,
    BoardChunkId ChunkId,
    BoardRowFace BoardFace,
    HitTransform HitT,
    HexStyle Style,
    Option<PawnInstanceRef> Receiver,
    Option<PawnInstanceRef> Sender,
    Option<HexInstanceRef> Hex,
    Option<DeliveryInstanceRef> Delivery,
    ImpulseCost Cost,
    ImpulseCause Cause,
    int Depth,
    ImpulseProtocol Protocol
) : IEncounterHitContextKind
{
    /// <summary>The context of a hit that a pawn sends to itself.</summary>
    public static EncounterHitContext FromAndTo(
        IPawnChassis chassis,
        ImpulseCause cause,
        int depth = 0,
        ImpulseProtocol protocol = ImpulseProtocol.Write
    ) => FromAndTo(chassis, HexStyle.Default, default, default, ImpulseCost.Empty, cause, depth, protocol);

    public static EncounterHitContext FromAndTo(
        IPawnChassis chassis,
        HexStyle style,
        Option<HexInstanceRef> hex,
        Option<DeliveryInstanceRef> delivery,
        ImpulseCost cost,
        ImpulseCause cause,
        int depth,
        ImpulseProtocol protocol
    )
    {
        // A pawn without a board transform gets the invalid one, so a context is still built, with
        // that value's position, chunk and face.
        var place = chassis.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid);
        var center = chassis.Anatomy.CenterOfMass;
        // One reference fills both receiver and sender, which is how a filter that compares the
        // two recognises a hit on oneself.
        var self = chassis.GetRefSome();
        return new(
            center,
            place.Pos,
            center,
            place.ChunkId,
            place.Face,
            HitTransform.FromOneTarget(center),
            style,
            self,
            self,
            hex,
            delivery,
            cost,
            cause,
            depth,
            protocol
        );
    }

    /// <summary>The context of a hit sent while this one is being handled.</summary>
    public EncounterHitContext Deeper() => this with { Depth = Depth + 1 };

    /// <summary>The same hit, beginning and ending at one place.</summary>
    public EncounterHitContext At(ITref place) =>
        this with
        {
            OriginTref = place,
            ToTref = place,
            HitT = HitTransform.FromOneTarget(place),
        };

    /// <summary>
    /// Absent parts leave no trace, and the arrow between pawns needs both ends: with a receiver
    /// alone, the text begins with that pawn.
    /// </summary>
    public override string ToString() =>
        (Sender.HasVal ? $"{Sender}" : "")
        + (Sender.HasVal && Receiver.HasVal ? " -> " : "")
        + (Receiver.HasVal ? $"{Receiver}" : "")
        + (Delivery.HasVal ? $" delivery: '{Delivery}'" : "")
        + (Hex.HasVal ? $" hex: '{Hex}'" : "")
        + (Protocol == ImpulseProtocol.Readonly ? " READONLY" : "")
        + $" @ '{OriginTref} -> {ToTref}'";
}
