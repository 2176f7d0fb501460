namespace Vexar.Core.Encounter;

/// <summary>A demand on the side of the board that a cell lies on.</summary>
public enum LocalBoardSideConstraint
{
    Any = 0,
    SenderLocalOnly = 1,
    SenderLocalOrNoMansLand = 2,
    SenderOppositeOnly = 3,
    SenderOppositeOrNoMansLand = 4,
    NearOnly = 5,
    NearOrNoMansLand = 6,
    FarOnly = 7,
    FarOrNoMansLand = 8,
}
