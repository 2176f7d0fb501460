/*
 * Reduces pawns to their instance ids and compares by those, so a match needs no access to the
 * pawn first named; an absent option yields no reference and matches nothing.
 */
namespace Vexar.Core.Encounter;

/// <summary>Makes references to pawns and matches them.</summary>
public static class PawnRefUtilities
{
    public static PawnInstanceRef GetRef(this IPawnChassis pawn) => new(pawn.InstanceId);

    public static Option<PawnInstanceRef> GetRefSome(this IPawnChassis pawn) => pawn.GetRef().Some();

    public static Option<PawnInstanceRef> GetRefSome(this Option<IPawnChassis> pawn) =>
        pawn.HasVal ? pawn.Val.GetRefSome() : default;

    public static bool Matches(this PawnInstanceRef pawnRef, IPawnChassis pawn) => pawnRef.Id == pawn.InstanceId;

    public static bool Matches(this Option<PawnInstanceRef> pawnRef, IPawnChassis pawn) =>
        pawnRef.HasVal && pawnRef.Val.Matches(pawn);

    /// <summary>
    /// The check on a comes first, so two absent references do not count as a match.
    /// </summary>
    public static bool HasValAndMatches(this Option<PawnInstanceRef> a, Option<PawnInstanceRef> b) =>
        a.HasVal && a == b;
}
