using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Encounter;

/// <summary>The steps the rules that send hits of their own share. Each rule brings its own world and models.</summary>
internal static class DeliveryRuleHits
{
    /// <summary>Finds the delivery's board, saying which step of which rule went without it.</summary>
    internal static bool TryGetChunk(
        IEncounterWorld world,
        IDeliveryChassis chassis,
        string ruleName,
        string operation,
        [NotNullWhen(true)] out IBoardChunk? chunk
    )
    {
        if (world.TryGetChunk(chassis.ChunkId).HasValOut(out chunk))
            return true;
        Log.Error(
            $"{ruleName}::{operation} @ {chassis.DebugName} failed - "
                + string.Format("could not get chunk @ {0}", chassis.ChunkId)
        );
        return false;
    }

    /// <summary>A hit from the point on the cell, on nobody in particular, paid for by the cast that made the delivery.</summary>
    internal static EncounterHitContext Context(IDeliveryChassis chassis, ITref point, BoardPos cell) =>
        new(
            point,
            cell,
            chassis.TargetTref,
            chassis.ChunkId,
            chassis.BoardFace,
            HitTransform.FromOriginAndTarget(point, chassis.TargetTref),
            chassis.Style,
            Receiver: default,
            chassis.Sender,
            chassis.Hex,
            chassis.GetRef().Some(),
            chassis.Context.HasVal ? chassis.Context.Val.Cost : ImpulseCost.Empty,
            ImpulseCause.Rule,
            Depth: 0,
            ImpulseProtocol.Write
        );

    /// <summary>A cell hit on behalf of the delivery: one step deeper than the hit that made it, when one did.</summary>
    internal static EncounterHitContext CellContext(
        IDeliveryChassis chassis,
        ITref point,
        BoardPos cell,
        Option<IPawnChassis> pawn
    ) =>
        Context(chassis, point, cell) with
        {
            Receiver = pawn.GetRefSome(),
            Depth = chassis.Context.HasVal ? chassis.Context.Val.Depth + 1 : 0,
        };

    /// <summary>
    /// One hit on a cell that has passed its rule's constraints, then, when asked, one on each pawn standing in it. The
    /// pawns are read after the cell's hit, which may have moved or removed some of them.
    /// </summary>
    internal static void HitCell(
        IBoardChunk chunk,
        BoardPos cell,
        bool hitEachPawnAtBsPos,
        Action<Option<IPawnChassis>> hit
    )
    {
        hit(default);
        if (!hitEachPawnAtBsPos)
            return;
        foreach (var pawn in chunk.Pawns.Get(cell).ToArray())
            hit(pawn.Some());
    }
}
