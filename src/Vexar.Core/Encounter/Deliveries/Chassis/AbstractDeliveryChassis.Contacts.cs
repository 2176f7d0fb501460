/*
 * Turns a contact with geometry or a pawn into a payload, and decides whether that contact ends
 * the delivery. Both HandlePayload overloads pick a protocol from the config and pass it to Touch,
 * which runs the payload, counts a pierce if one is needed and concludes when the delivery is
 * spent. Pawn contacts are refused once the sender's death forbids them. A payload can end the
 * delivery, and the body may then be lent again, so Touch checks the instance id before it goes
 * on.
 */
namespace Vexar.Core.Encounter;

public abstract partial class AbstractDeliveryChassis
{
    protected static readonly int MechanicalMask = Layers.EncounterMechanicalMask;

    public static bool AlwaysShowLog => false;

    internal bool _showLog;

    public bool ShowLog => _showLog || AlwaysShowLog;

    protected internal bool IgnoresSender =>
        M.PayloadHandling is { ToFirstSender.IsIgnored: true, ToLastSender.IsIgnored: true };

    /// <summary>
    /// True only if the sender is found and dead, and at least one of the two permissions is off; a
    /// sender missing from the world's pawns does not block payloads.
    /// </summary>
    private bool DiedWithSender =>
        M.PayloadHandling is not { AllowPayloadIfFirstSenderIsDead: true, AllowPayloadIfLastSenderIsDead: true }
        && M.World.Pawns.TryGet(Sender, out var sender)
        && IsDead(sender);

    public DeliveryHitEval HandlePayload(StaticTref point, bool forceApplyPayload) =>
        HasM
            ? Touch(
                M.PayloadHandling.ToGeometry,
                M.Pierce.CanPierceGeometry,
                point,
                CellAt(point.Position),
                default,
                forceApplyPayload,
                null
            )
            : DeliveryHitEval.None;

    public DeliveryHitEval HandlePayload(IPawnChassis pawn, StaticTref point, bool forceApplyPayload)
    {
        // A delivery whose dead sender bars payloads ends at its next pawn contact, unless its
        // kind ends itself.
        if (!HasM || DiedWithSender)
        {
            if (AutoConcludeDelivery)
                HandleConcludeDelivery();
            return DeliveryHitEval.None;
        }

        var protocol = ProtocolFor(pawn);
        var cell = pawn.Stats.Get(CommonStat.BoardTransform, out var place) ? place.Pos : CellAt(pawn.Position);
        // The receiver is filled in only when the protocol applies payloads; a contact that is
        // merely tracked or forced still reaches M.HandlePayload, but without one.
        return Touch(
            protocol,
            M.Pierce.CanPiercePawns,
            point,
            cell,
            pawn.GetRef().SomeIf(protocol.ApplyPayload),
            forceApplyPayload,
            pawn
        );
    }

    /// <summary>Whether touching this pawn would count as a hit.</summary>
    public bool IsPawnValid(IPawnChassis pawn) => !IsSender(pawn) && !DiedWithSender && ProtocolFor(pawn).TrackHit;

    protected internal bool IsSender(IPawnChassis pawn) => Sender.HasVal && Sender.Val == pawn.GetRef();

    protected internal static IPawnChassis? PawnOf(Collider collider) =>
        collider.Exists() ? collider.Get<PawnCollider>()?.Pawn : null;

    private static bool IsDead(IPawnChassis pawn) => !pawn.Stats.Get(CommonStat.IsAlive, true);

    /// <summary>
    /// The order settles overlaps: the sender's own rules win even when it is dead, and the rules
    /// for dead pawns win over those for mana crystals.
    /// </summary>
    private DeliveryHandleProtocol ProtocolFor(IPawnChassis pawn)
    {
        var handling = M.PayloadHandling;
        if (IsSender(pawn))
        {
            var (track, apply, end) = handling.ToFirstSender;
            handling.ToLastSender.GetProtocol(ref apply, ref track, ref end);
            return new(track, apply, end);
        }
        if (IsDead(pawn))
            return handling.ToDeadPawns;
        return pawn.Stats.Has(RuntimeStat.ContainsManaCrystal) ? handling.ToMana : handling.ToPawns;
    }

    private DeliveryHitEval Touch(
        DeliveryHandleProtocol protocol,
        bool canPierce,
        StaticTref point,
        BoardPos cell,
        Option<PawnInstanceRef> receiver,
        bool isForced,
        IPawnChassis? pawn
    )
    {
        var (id, eval) = (InstanceId, DeliveryHitEval.None);
        if (isForced || protocol.ApplyPayload || protocol.TrackHit)
        {
            // The start is null until the first running step, so a hit before that starts from
            // where the body is now.
            var start = _start ?? (Position, CellAt(Position));
            eval = M.HandlePayload(new(new(id), start.Ws, Position, start.Bs, cell, point, receiver));
        }
        if (!IsServing(id))
            return eval;

        // The order matters, since TryPierce raises the count: it runs only for a tracked,
        // occluded hit that may pierce. With MaxPierce 2 the count goes 1, 2, 3, so the third such
        // hit spends the delivery unless pierce is infinite.
        var isSpent = protocol.TrackHit && eval.WasHitOccluded && !(canPierce && TryPierce());
        if (ShowLog)
            LogPayload(protocol, point, pawn, isSpent || protocol.EndImmediately, eval);
        if ((isSpent || protocol.EndImmediately) && AutoConcludeDelivery)
            HandleConcludeDelivery();
        return eval;
    }

    private void LogPayload(
        DeliveryHandleProtocol protocol,
        StaticTref point,
        IPawnChassis? pawn,
        bool endImmediately,
        DeliveryHitEval eval
    )
    {
        var kind = GetType().Name;
        if (pawn is null)
        {
            Log.Info(string.Format("{0}::{1} {2} @ {3}\neval: '{4}'", kind, "HandlePayload", DebugLabel, point, eval));
            return;
        }
        Log.Info(
            kind
                + "::HandlePayload "
                + DebugLabel
                + " @ "
                + pawn.LocalLabel
                + "\n"
                + string.Format("payloadHandling: '{0}'\n", M.PayloadHandling)
                + string.Format(
                    "endImmediately: '{0}', trackHit: '{1}', usePayload: '{2}'\n",
                    endImmediately,
                    protocol.TrackHit,
                    protocol.ApplyPayload
                )
                + string.Format("pierces: {0}/{1} pConfig: '{2}'\n", PirecesElapsed, M.Pierce.MaxPierce, M.Pierce)
                + string.Format("eval: '{0}'", eval)
        );
    }

    private bool TryPierce() => ++PirecesElapsed <= M.Pierce.MaxPierce || M.Pierce.HasInfinitePierce;
}
