using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>The settings of a rule that hits the cell under its delivery.</summary>
public interface ICellHitRuleModel
{
    IEncounterImpulse[] HitPayload { get; }
    HitConfig HitConfig { get; }
    bool HitEachPawnAtBsPos { get; }
    PawnConstraint PawnConstraint { get; }
    bool AllowFreeTurf { get; }
    bool AllowFriendlyTurf { get; }
    bool AllowEnemyTurf { get; }
}

/// <summary>A rule that sends hits of its own, without waiting for a contact.</summary>
public abstract class HittingDeliveryRule<TModel> : DeliveryRuleController<TModel>
    where TModel : DeliveryRuleModel
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    protected HittingDeliveryRule(IDeliveryChassis chassis, TModel m)
        : base(chassis, m) { }

    /// <summary>Finds the delivery's board, saying which step went without it.</summary>
    protected bool TryGetHitChunk([NotNullWhen(true)] out IBoardChunk? chunk, [CallerMemberName] string operation = "")
    {
        if (EncounterWorld.TryGetChunk(Chassis.ChunkId).HasValOut(out chunk))
            return true;
        Log.Error(
            $"{RuleName}::{operation} @ {Chassis.DebugName} failed - "
                + string.Format("could not get chunk @ {0}", Chassis.ChunkId)
        );
        return false;
    }

    /// <summary>A hit on nobody in particular, paid for by the cast that made the delivery.</summary>
    protected EncounterHitContext GetContext(ITref point, BoardPos cell) =>
        new(
            point,
            cell,
            Chassis.TargetTref,
            Chassis.ChunkId,
            Chassis.BoardFace,
            HitTransform.FromOriginAndTarget(point, Chassis.TargetTref),
            Chassis.Style,
            Receiver: default,
            Chassis.Sender,
            Chassis.Hex,
            Chassis.GetRef().Some(),
            Chassis.Context.HasVal ? Chassis.Context.Val.Cost : ImpulseCost.Empty,
            ImpulseCause.Rule,
            Depth: 0,
            ImpulseProtocol.Write
        );

    protected void Send(EncounterHitContext context, HitConfig config, IEncounterImpulse[] payload) =>
        _encounterRerariri.Do(context, new EncounterHit(config, payload));
}

/// <summary>A rule that hits the cell under its delivery, and perhaps each pawn standing in it.</summary>
public abstract class CellHittingDeliveryRule<TModel> : HittingDeliveryRule<TModel>
    where TModel : DeliveryRuleModel, ICellHitRuleModel
{
    // The sender's side when the delivery was made: a later change of side is not followed.
    private readonly EncounterTeam _team;

    protected CellHittingDeliveryRule(IDeliveryChassis chassis, TModel m)
        : base(chassis, m) => _team = SenderTeam;

    /// <summary>One hit from <paramref name="point"/> on the cell, on the pawn in it when one is named.</summary>
    protected void Hit(ITref point, BoardPos boardPos, Option<IPawnChassis> pawn) =>
        Send(
            GetContext(point, boardPos) with
            {
                Receiver = pawn.GetRefSome(),
                Depth = Chassis.Context.HasVal ? Chassis.Context.Val.Depth + 1 : 0,
            },
            M.HitConfig,
            M.HitPayload
        );

    protected void HitCell(IBoardChunk chunk, BoardPos cell, ITref point)
    {
        if (
            !chunk.IsValidPosForConstraints(
                cell,
                _team,
                M.AllowFreeTurf,
                M.AllowFriendlyTurf,
                M.AllowEnemyTurf,
                M.PawnConstraint
            )
        )
            return;

        Hit(point, cell, default);
        if (!M.HitEachPawnAtBsPos)
            return;
        // The cell's hit may have moved or removed some of them.
        foreach (var pawn in chunk.Pawns.Get(cell).ToArray())
            Hit(point, cell, pawn.Some());
    }
}
