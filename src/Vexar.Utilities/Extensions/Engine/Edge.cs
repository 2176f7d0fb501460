namespace Vexar.Utilities;

/// <summary>A side of an interface rectangle.</summary>
public enum Edge
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
