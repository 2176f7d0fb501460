namespace Vexar.Core.Encounter;

/// <summary>A facing along the rows of the board.</summary>
public enum BoardRowFace
{
    Negative = -1,
    Positive = 1,
}
