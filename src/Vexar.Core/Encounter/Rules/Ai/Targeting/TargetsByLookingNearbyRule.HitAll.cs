/*
 * Answers one impulse with a separate hit on each pawn that qualifies: first this pawn, if asked
 * for, then those in its awareness list. TryHit checks the team, finds the two ends of the hit
 * through PointOf and reports whether a hit was sent, which is what counts toward the limit.
 */
namespace Vexar.Core.Encounter;

// Passes one payload on to every known pawn of the right team.
public sealed partial class TargetsByLookingNearbyRule
{
    private void ApplyAsReceiver_HitAllKnownPawns(HitAllKnownPawnsImpulse imp, IImpulsePipeHandle handle)
    {
        var context = handle.Context;
        // With 2 targets and a scale of 3, the limit is 6 when multiplied, 5 when added and 9 with
        // both. Zero or less means no limit.
        var limit =
            imp.MaxTargets * (imp.MultImpScaleToMaxTargets ? imp.ImpScale : 1)
            + (imp.AddImpScaleToMaxTargets ? imp.ImpScale : 0);
        // Scaling builds a new array, so the impulse keeps its own payload as it was. Parts that
        // cannot scale pass unchanged.
        var payload = imp.ApplyImpScaleToPayload
            ? Array.ConvertAll(
                imp.Payload,
                part => part is IScaledImpulse scaled ? scaled.ScalarMult(imp.ImpScale) : part
            )
            : imp.Payload;

        // The known list leaves out the pawn itself, so it is tried here, under the same team
        // constraint.
        var found = imp.IncludeSelfInKnownPawns && TryHit(Chassis) ? 1 : 0;
        foreach (var known in Chassis.Awareness.KnownPawns)
        {
            // Content is tuned to this: a limit of n reaches n + 1 pawns.
            if (limit > 0 && found > limit)
                break;
            // Looked up at its turn, since an earlier hit may have removed the pawn.
            if (_world.Pawns.TryGet(known.Pawn, out var pawn) && TryHit(pawn))
                found++;
        }

        bool TryHit(IPawnChassis pawn)
        {
            if (!imp.TeamConstraint.IsConstraintMet(Chassis.Allegiance, pawn.Allegiance))
                return false;

            var origin = imp.OverwriteOrigin ? PointOf(pawn, imp.OriginOverrideType) : context.OriginTref;
            var target = imp.OverwriteTarget ? PointOf(pawn, imp.TargetOverrideType) : context.ToTref;
            if (origin is null || target is null)
                return false;

            _world.BoardSpace.GetBsVals(
                origin.Position,
                pawn.Stats.Get(CommonStat.BoardTransform),
                out var cell,
                out _,
                out var chunkId
            );
            // The hit keeps the sender, hex and style of the impulse that caused it, but costs
            // nothing and sits one level deeper.
            _rerariri.Do(
                new EncounterHitContext(
                    origin,
                    cell,
                    target,
                    chunkId,
                    context.BoardFace,
                    HitTransform.FromOriginAndTarget(origin, target),
                    context.Style,
                    pawn.GetRefSome(),
                    context.Sender,
                    context.Hex,
                    context.Delivery,
                    ImpulseCost.Empty,
                    ImpulseCause.Rule,
                    context.Depth + 1,
                    ImpulseProtocol.Write
                ),
                new EncounterHit(imp.HitConfig, payload)
            );
            return true;
        }
    }

    /// <summary>
    /// The board position is a fixed point taken at the time of the call, so it does not follow the
    /// pawn.
    /// </summary>
    private ITref? PointOf(IPawnChassis pawn, OriginFromPawnType type) =>
        type switch
        {
            OriginFromPawnType.CenterOfMass => pawn.Anatomy.CenterOfMass,
            OriginFromPawnType.PrimaryDeliveryOrigin => pawn.Anatomy.PrimaryDeliveryOrigin.AsTref,
            OriginFromPawnType.BoardPos => new StaticTref(
                _world.BoardSpace.Round(pawn.Position),
                pawn.Rotation,
                Vector3.One
            ),
            _ => Unhandled.Case(
                nameof(TargetsByLookingNearbyRule),
                type,
                default(ITref),
                operation: nameof(ApplyAsReceiver_HitAllKnownPawns)
            ),
        };
}
