/*
 * Maps an origin type to a transform reference from the pawn's anatomy. An unknown type is
 * reported and gets the static default, which has no tie to the pawn.
 */
namespace Vexar.Core.Encounter;

/// <summary>Finds the point of a pawn that something starts from.</summary>
public static class OriginFromPawnTypeUtils
{
    public static ITref GetTrefFromPawn(this OriginFromPawnType origin, IPawnChassis pawn) =>
        origin switch
        {
            OriginFromPawnType.CenterOfMass => pawn.Anatomy.CenterOfMass,
            OriginFromPawnType.PrimaryDeliveryOrigin => pawn.Anatomy.PrimaryDeliveryOrigin.AsTref,
            OriginFromPawnType.BoardPos => pawn.Anatomy.Floor,
            _ => Unhandled.Case(nameof(OriginFromPawnTypeUtils), origin, StaticTref.Default, quoted: false),
        };
}
