namespace Vexar.Utilities;

/// <summary>A compass direction on the ground: north is +z and east is +x.</summary>
public enum CardinalId
{
    North = 0,
    East = 1,
    South = 2,
    West = 3,
}
