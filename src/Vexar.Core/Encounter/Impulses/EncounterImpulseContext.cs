/*
 * Pairs a hit with its context, so that code judging a single impulse can reach both. The other
 * properties read straight through to the context and keep nothing of their own.
 */
namespace Vexar.Core.Encounter;

/// <summary>The hit that an impulse travels in, with that hit's context.</summary>
public readonly struct EncounterImpulseContext(EncounterHit hit, EncounterHitContext hitContext)
{
    /// <summary>
    /// The hit is a class, so a change made through this reference, such as a dodge, shows wherever
    /// the same hit is held.
    /// </summary>
    public EncounterHit Hit => hit;
    public EncounterHitContext HitContext => hitContext;
    public ITref OriginTref => hitContext.OriginTref;
    public BoardPos OriginBoardPos => hitContext.OriginBoardPos;
    public ITref ToTref => hitContext.ToTref;
    public BoardChunkId ChunkId => hitContext.ChunkId;
    public BoardRowFace BoardFace => hitContext.BoardFace;
    public HitTransform HitT => hitContext.HitT;
    public HexStyle Style => hitContext.Style;
    public Option<PawnInstanceRef> Receiver => hitContext.Receiver;
    public Option<PawnInstanceRef> Sender => hitContext.Sender;
    public Option<HexInstanceRef> Hex => hitContext.Hex;
    public Option<DeliveryInstanceRef> Delivery => hitContext.Delivery;
    public int Depth => hitContext.Depth;
    public ImpulseCost Cost => hitContext.Cost;
    public ImpulseCause Cause => hitContext.Cause;
    public ImpulseProtocol Protocol => hitContext.Protocol;
}
