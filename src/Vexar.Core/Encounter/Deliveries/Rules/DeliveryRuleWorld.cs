using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Encounter;

/// <summary>
/// What delivery rules look up in the fight's world, and how they turn their vectors into it. Each rule brings the
/// world it was given, its delivery and its own name for what it tells.
/// </summary>
internal static class DeliveryRuleWorld
{
    /// <summary>The pawn that sent the delivery, while the world still holds it.</summary>
    internal static IPawnChassis? SenderPawn(IEncounterWorld world, IDeliveryChassis chassis) =>
        world.Pawns.TryGet(chassis.Sender, out var sender) ? sender : null;

    /// <summary>The sender's side, neutral when the sender is gone or has none.</summary>
    internal static EncounterTeam SenderTeam(IEncounterWorld world, IDeliveryChassis chassis) =>
        SenderPawn(world, chassis)?.Stats.Get(CommonStat.Team, EncounterTeam.Neutral) ?? EncounterTeam.Neutral;

    /// <summary>Logs an error if the delivery's board is gone, naming the step when one is given.</summary>
    internal static bool TryGetChunk(
        IEncounterWorld world,
        IDeliveryChassis chassis,
        string ruleName,
        [NotNullWhen(true)] out IBoardChunk? chunk,
        string? step = null
    )
    {
        if (world.TryGetChunk(chassis.ChunkId).HasValOut(out chunk))
            return true;
        Log.Error(
            step is null
                ? $"{ruleName} could not get chunk @ '{chassis.ChunkId}'"
                : $"{ruleName}::{step} @ {chassis.DebugName} "
                    + string.Format("could not get chunk @ '{0}'", chassis.ChunkId)
        );
        return false;
    }

    /// <summary>The nearest point over the board, wherever that stands and however it is turned.</summary>
    internal static Vector3 KeepOverBoard(IBoardChunk chunk, Vector3 position) =>
        chunk.Origin.TransformPoint(chunk.ClampPosWsWithinBoardBounds(chunk.Origin.InverseTransformPoint(position)));

    /// <summary>
    /// The space a rule's vectors are turned out of, found once for each turning: the delivery itself, its board facing
    /// the delivery's way or the world's, or nothing at all. The world, a space the rule does not know and a board that
    /// is gone leave vectors as they are; only some rules tell of an unknown space, and a missing board is always told.
    /// </summary>
    internal static DeliveryRuleSpace Space(
        IEncounterWorld world,
        IDeliveryChassis chassis,
        string ruleName,
        EncounterSpace space,
        bool saysUnknown = true,
        string? step = null
    )
    {
        switch (space)
        {
            case EncounterSpace.World:
                return default;
            case EncounterSpace.Self:
                return new(chassis.AsTref, null, default);
            case EncounterSpace.BoardSelf:
            case EncounterSpace.BoardWorld:
                if (!TryGetChunk(world, chassis, ruleName, out var chunk, step))
                    return default;
                return new(null, chunk, space == EncounterSpace.BoardSelf ? chassis.BoardFace : BoardRowFace.Positive);
            default:
                if (saysUnknown)
                    Log.Error($"{ruleName} could not handle {nameof(EncounterSpace)} '{space}'");
                return default;
        }
    }
}
