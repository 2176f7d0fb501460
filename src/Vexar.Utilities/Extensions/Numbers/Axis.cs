namespace Vexar.Utilities;

/// <summary>The axis whose index runs fastest when a grid is stored as a flat array.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
}
