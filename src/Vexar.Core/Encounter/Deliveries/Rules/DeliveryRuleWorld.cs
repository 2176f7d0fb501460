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

    // A space the rule does not know leaves the vector as it is; only some rules say so.
    internal static Vector3 TransformDirection(
        IEncounterWorld world,
        IDeliveryChassis chassis,
        string ruleName,
        Vector3 v,
        EncounterSpace space,
        bool saysUnknown = true,
        string? step = null
    ) =>
        Convert(
            new(world, chassis, ruleName, saysUnknown, step),
            v,
            space,
            static (self, v) => self.TransformDirection(v),
            static (chunk, v, face) => chunk.TransformDirection(v, face)
        );

    internal static Vector3 TransformVector(
        IEncounterWorld world,
        IDeliveryChassis chassis,
        string ruleName,
        Vector3 v,
        EncounterSpace space,
        bool saysUnknown = true,
        string? step = null
    ) =>
        Convert(
            new(world, chassis, ruleName, saysUnknown, step),
            v,
            space,
            static (self, v) => self.TransformVector(v),
            static (chunk, v, face) => chunk.TransformVector(v, face)
        );

    internal static Vector3 InverseTransformVector(
        IEncounterWorld world,
        IDeliveryChassis chassis,
        string ruleName,
        Vector3 v,
        EncounterSpace space
    ) =>
        Convert(
            new(world, chassis, ruleName, SaysUnknown: true, Step: null),
            v,
            space,
            static (self, v) => self.InverseTransformVector(v),
            static (chunk, v, face) => chunk.InverseTransformVector(v, face)
        );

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
        var (forward, up) = Convert(
            new(world, chassis, ruleName, saysUnknown, step),
            (turn * Vector3.Forward, turn * Vector3.Up),
            space,
            static (self, pair) => (self.TransformDirection(pair.Item1), self.TransformDirection(pair.Item2)),
            static (chunk, pair, face) =>
                (chunk.TransformDirection(pair.Item1, face), chunk.TransformDirection(pair.Item2, face))
        );
        return Quaternion.Facing(forward, up);
    }

    /// <summary>The nearest point over the board, wherever that stands and however it is turned.</summary>
    internal static Vector3 KeepOverBoard(IBoardChunk chunk, Vector3 position) =>
        chunk.Origin.TransformPoint(chunk.ClampPosWsWithinBoardBounds(chunk.Origin.InverseTransformPoint(position)));

    private readonly record struct Asker(
        IEncounterWorld World,
        IDeliveryChassis Chassis,
        string RuleName,
        bool SaysUnknown,
        string? Step
    );

    private static T Convert<T>(
        Asker asker,
        T v,
        EncounterSpace space,
        Func<ITref, T, T> bySelf,
        Func<IBoardChunk, T, BoardRowFace, T> byBoard
    ) =>
        space switch
        {
            EncounterSpace.World => v,
            EncounterSpace.Self => bySelf(asker.Chassis.AsTref, v),
            EncounterSpace.BoardSelf => TryGetChunk(
                asker.World,
                asker.Chassis,
                asker.RuleName,
                out var chunk,
                asker.Step
            )
                ? byBoard(chunk, v, asker.Chassis.BoardFace)
                : v,
            EncounterSpace.BoardWorld => TryGetChunk(
                asker.World,
                asker.Chassis,
                asker.RuleName,
                out var chunk,
                asker.Step
            )
                ? byBoard(chunk, v, BoardRowFace.Positive)
                : v,
            _ => UnhandledSpace(asker, space, v),
        };

    private static T UnhandledSpace<T>(Asker asker, EncounterSpace space, T v)
    {
        if (asker.SaysUnknown)
            Log.Error($"{asker.RuleName} could not handle {nameof(EncounterSpace)} '{space}'");
        return v;
    }
}
