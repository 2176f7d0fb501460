/*
 * Picks the receiver of a basic hex by its receiver type: the caster, the pawn in the caster's
 * target awareness, or the first pawn among the ray hits. The returned flag and the receiver are
 * separate answers, since a hex that needs nobody succeeds with an empty receiver.
 */
namespace Vexar.Core.Encounter;

/// <summary>Finds the pawn that a basic hex is meant for.</summary>
public static class BasicHexReceiverTypeUtils
{
    /// <summary>False when the hex needs a receiver and has none. A target that has since been removed still counts.</summary>
    public static bool TryResolvePawnForReceiverType(
        this BasicHexReceiverType type,
        IPawnRegistry pawns,
        IPawnChassis localChassis,
        ReadOnlySpan<RayHit> rayHits,
        out Option<IPawnChassis> resolvedReceiver
    )
    {
        resolvedReceiver = Option<IPawnChassis>.None;
        switch (type)
        {
            case BasicHexReceiverType.Caster:
                resolvedReceiver = new(localChassis);
                return true;
            case BasicHexReceiverType.PawnTarget:
                if (!localChassis.Stats.Get(RuntimeStat.TargetAwareness, out var awareness))
                    return false;
                // The flag follows the stored target and not the registry, so true can come with
                // an empty receiver; check the option before using it.
                resolvedReceiver = pawns.TryGet(awareness.Target);
                return awareness.Target.HasVal;
            case BasicHexReceiverType.PawnAtAimRaycast:
                // Hits are tried in the order given, so the caller's ordering decides which pawn
                // wins. Hits without a pawn are skipped.
                foreach (var hit in rayHits)
                {
                    if (PawnAt(hit) is { } pawn)
                    {
                        resolvedReceiver = new(pawn);
                        return true;
                    }
                }
                return false;
            case BasicHexReceiverType.None:
                return true;
            default:
                return Unhandled.Case(nameof(BasicHexReceiverTypeUtils), type, false, quoted: false);
        }
    }

    /// <summary>
    /// Null when the collider is gone or its scene object carries no pawn collider.
    /// </summary>
    private static IPawnChassis? PawnAt(RayHit hit) => hit.Collider.IfExists()?.SceneObject.Get<PawnCollider>()?.Pawn;
}
