using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Encounter;

/// <summary>A rule that runs on a delivery.</summary>
public interface IDeliveryRuleController : IRule;

/// <summary>The base of the delivery rules. The body is fully set when the constructor runs.</summary>
public abstract class DeliveryRuleController<TModel>(IDeliveryChassis chassis, TModel m)
    : RuleController<TModel, IDeliveryChassis>(chassis, m),
        IDeliveryRuleController
    where TModel : DeliveryRuleModel
{
    [ResolveStatic]
    protected readonly IEncounterWorld EncounterWorld = null!;

    protected string RuleName => GetType().Name;

    protected IPawnChassis? SenderPawn => EncounterWorld.Pawns.TryGet(Chassis.Sender, out var sender) ? sender : null;

    protected EncounterTeam SenderTeam =>
        SenderPawn?.Stats.Get(CommonStat.Team, EncounterTeam.Neutral) ?? EncounterTeam.Neutral;

    /// <summary>Logs an error if the delivery's board is gone, naming the step when one is given.</summary>
    protected bool TryGetChunk([NotNullWhen(true)] out IBoardChunk? chunk, string? step = null)
    {
        if (EncounterWorld.TryGetChunk(Chassis.ChunkId).HasValOut(out chunk))
            return true;
        Log.Error(
            step is null
                ? $"{RuleName} could not get chunk @ '{Chassis.ChunkId}'"
                : $"{RuleName}::{step} @ {Chassis.DebugName} "
                    + string.Format("could not get chunk @ '{0}'", Chassis.ChunkId)
        );
        return false;
    }

    // A space the rule does not know leaves the vector as it is; only some rules say so.
    protected Vector3 TransformDirection(
        Vector3 v,
        EncounterSpace space,
        bool saysUnknown = true,
        string? step = null
    ) =>
        Convert(
            v,
            space,
            static (self, v) => self.TransformDirection(v),
            static (chunk, v, face) => chunk.TransformDirection(v, face),
            saysUnknown,
            step
        );

    protected Vector3 TransformVector(Vector3 v, EncounterSpace space, bool saysUnknown = true, string? step = null) =>
        Convert(
            v,
            space,
            static (self, v) => self.TransformVector(v),
            static (chunk, v, face) => chunk.TransformVector(v, face),
            saysUnknown,
            step
        );

    protected Vector3 InverseTransformVector(Vector3 v, EncounterSpace space) =>
        Convert(
            v,
            space,
            static (self, v) => self.InverseTransformVector(v),
            static (chunk, v, face) => chunk.InverseTransformVector(v, face),
            saysUnknown: true,
            step: null
        );

    /// <summary>Turns a rotation's forward and up axes into world space together, so a missing board is told once.</summary>
    protected Quaternion TransformRotation(
        Quaternion turn,
        EncounterSpace space,
        bool saysUnknown = true,
        string? step = null
    )
    {
        var (forward, up) = Convert(
            (turn * Vector3.Forward, turn * Vector3.Up),
            space,
            static (self, pair) => (self.TransformDirection(pair.Item1), self.TransformDirection(pair.Item2)),
            static (chunk, pair, face) =>
                (chunk.TransformDirection(pair.Item1, face), chunk.TransformDirection(pair.Item2, face)),
            saysUnknown,
            step
        );
        return Quaternion.Facing(forward, up);
    }

    /// <summary>The nearest point over the board, wherever that stands and however it is turned.</summary>
    protected static Vector3 KeepOverBoard(IBoardChunk chunk, Vector3 position) =>
        chunk.Origin.TransformPoint(chunk.ClampPosWsWithinBoardBounds(chunk.Origin.InverseTransformPoint(position)));

    private T Convert<T>(
        T v,
        EncounterSpace space,
        Func<ITref, T, T> bySelf,
        Func<IBoardChunk, T, BoardRowFace, T> byBoard,
        bool saysUnknown,
        string? step
    ) =>
        space switch
        {
            EncounterSpace.World => v,
            EncounterSpace.Self => bySelf(Chassis.AsTref, v),
            EncounterSpace.BoardSelf => TryGetChunk(out var chunk, step) ? byBoard(chunk, v, Chassis.BoardFace) : v,
            EncounterSpace.BoardWorld => TryGetChunk(out var chunk, step)
                ? byBoard(chunk, v, BoardRowFace.Positive)
                : v,
            _ => UnhandledSpace(space, v, saysUnknown),
        };

    private T UnhandledSpace<T>(EncounterSpace space, T v, bool saysUnknown)
    {
        if (saysUnknown)
            Log.Error($"{RuleName} could not handle {nameof(EncounterSpace)} '{space}'");
        return v;
    }
}
