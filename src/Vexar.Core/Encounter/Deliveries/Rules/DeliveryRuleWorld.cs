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

    /// <summary>Turns a direction out of the given space into the world.</summary>
    internal static Vector3 TransformDirection(
        IEncounterWorld world,
        IDeliveryChassis chassis,
        string ruleName,
        Vector3 v,
        EncounterSpace space,
        bool saysUnknown = true,
        string? step = null
    ) => Resolve(world, chassis, ruleName, space, saysUnknown, step).Direction(v);

    /// <summary>Turns a vector out of the given space into the world, scaled as the space is.</summary>
    internal static Vector3 TransformVector(
        IEncounterWorld world,
        IDeliveryChassis chassis,
        string ruleName,
        Vector3 v,
        EncounterSpace space,
        bool saysUnknown = true,
        string? step = null
    ) => Resolve(world, chassis, ruleName, space, saysUnknown, step).Vector(v);

    /// <summary>Turns a world vector into the given space.</summary>
    internal static Vector3 InverseTransformVector(
        IEncounterWorld world,
        IDeliveryChassis chassis,
        string ruleName,
        Vector3 v,
        EncounterSpace space
    ) => Resolve(world, chassis, ruleName, space, saysUnknown: true, step: null).InverseVector(v);

    /// <summary>Turns a rotation's forward and up axes into world space together, so a missing board is told once.</summary>
    internal static Quaternion TransformRotation(
        IEncounterWorld world,
        IDeliveryChassis chassis,
        string ruleName,
        Quaternion turn,
        EncounterSpace space,
        bool saysUnknown = true,
        string? step = null
    )
    {
        var frame = Resolve(world, chassis, ruleName, space, saysUnknown, step);
        return Quaternion.Facing(frame.Direction(turn * Vector3.Forward), frame.Direction(turn * Vector3.Up));
    }

    /// <summary>The nearest point over the board, wherever that stands and however it is turned.</summary>
    internal static Vector3 KeepOverBoard(IBoardChunk chunk, Vector3 position) =>
        chunk.Origin.TransformPoint(chunk.ClampPosWsWithinBoardBounds(chunk.Origin.InverseTransformPoint(position)));

    /// <summary>
    /// The space a vector is turned out of, found once for each turning: the delivery itself, its board facing one way,
    /// or nothing at all (the world, or a space or board that could not be had, which leaves vectors as they are).
    /// </summary>
    private static Frame Resolve(
        IEncounterWorld world,
        IDeliveryChassis chassis,
        string ruleName,
        EncounterSpace space,
        bool saysUnknown,
        string? step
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

    private readonly record struct Frame(ITref? Self, IBoardChunk? Board, BoardRowFace Face)
    {
        public Vector3 Direction(Vector3 v) => Self?.TransformDirection(v) ?? Board?.TransformDirection(v, Face) ?? v;

        public Vector3 Vector(Vector3 v) => Self?.TransformVector(v) ?? Board?.TransformVector(v, Face) ?? v;

        public Vector3 InverseVector(Vector3 v) =>
            Self?.InverseTransformVector(v) ?? Board?.InverseTransformVector(v, Face) ?? v;
    }
}
