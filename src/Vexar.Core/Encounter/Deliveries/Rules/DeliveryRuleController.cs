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

    /// <summary>Logs an error if the delivery's board is gone.</summary>
    protected bool TryGetChunk([NotNullWhen(true)] out IBoardChunk? chunk)
    {
        if (EncounterWorld.TryGetChunk(Chassis.ChunkId).HasValOut(out chunk))
            return true;
        Log.Error($"{RuleName} could not get chunk @ '{Chassis.ChunkId}'");
        return false;
    }

    protected Vector3 TransformDirection(Vector3 v, EncounterSpace space) =>
        Convert(
            v,
            space,
            static (self, v) => self.TransformDirection(v),
            static (chunk, v, face) => chunk.TransformDirection(v, face)
        );

    protected Vector3 TransformVector(Vector3 v, EncounterSpace space) =>
        Convert(
            v,
            space,
            static (self, v) => self.TransformVector(v),
            static (chunk, v, face) => chunk.TransformVector(v, face)
        );

    protected Vector3 InverseTransformVector(Vector3 v, EncounterSpace space) =>
        Convert(
            v,
            space,
            static (self, v) => self.InverseTransformVector(v),
            static (chunk, v, face) => chunk.InverseTransformVector(v, face)
        );

    protected Quaternion TransformRotation(Quaternion turn, EncounterSpace space) =>
        Quaternion.Facing(
            TransformDirection(turn * Vector3.Forward, space),
            TransformDirection(turn * Vector3.Up, space)
        );

    /// <summary>The nearest point over the board, wherever that stands and however it is turned.</summary>
    protected static Vector3 KeepOverBoard(IBoardChunk chunk, Vector3 position) =>
        chunk.Origin.TransformPoint(chunk.ClampPosWsWithinBoardBounds(chunk.Origin.InverseTransformPoint(position)));

    private Vector3 Convert(
        Vector3 v,
        EncounterSpace space,
        Func<ITref, Vector3, Vector3> bySelf,
        Func<IBoardChunk, Vector3, BoardRowFace, Vector3> byBoard
    ) =>
        space switch
        {
            EncounterSpace.World => v,
            EncounterSpace.Self => bySelf(Chassis.AsTref, v),
            EncounterSpace.BoardSelf => TryGetChunk(out var chunk) ? byBoard(chunk, v, Chassis.BoardFace) : v,
            EncounterSpace.BoardWorld => TryGetChunk(out var chunk) ? byBoard(chunk, v, BoardRowFace.Positive) : v,
            _ => UnhandledSpace(space, v),
        };

    private Vector3 UnhandledSpace(EncounterSpace space, Vector3 v)
    {
        Log.Error($"{RuleName} could not handle {nameof(EncounterSpace)} '{space}'");
        return v;
    }
}
