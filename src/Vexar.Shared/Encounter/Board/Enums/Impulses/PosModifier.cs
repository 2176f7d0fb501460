namespace Vexar.Core.Encounter;

/// <summary>Snaps a new delivery to its cell, to the floor, or to both.</summary>
public enum PosModifier
{
    None = 0,
    RoundToBs = 1,
    Floor = 2,
    RoundToBsFloor = 3,
}
