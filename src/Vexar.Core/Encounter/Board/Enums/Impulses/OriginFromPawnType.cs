namespace Vexar.Core.Encounter;

/// <summary>The point of a pawn that serves as an origin.</summary>
public enum OriginFromPawnType
{
    CenterOfMass = 0,
    PrimaryDeliveryOrigin = 1,
    BoardPos = 2,
}
