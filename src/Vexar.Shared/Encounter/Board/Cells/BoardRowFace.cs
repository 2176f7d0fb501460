namespace Vexar.Core.Encounter;

/// <summary>The way something looks along the rows. The value is its step forward.</summary>
public enum BoardRowFace
{
    Negative = -1,
    Positive = 1,
}
