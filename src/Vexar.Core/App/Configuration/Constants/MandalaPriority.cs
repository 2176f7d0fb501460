/*
 * Gives each mandala ring a distinct, ascending number; the numbers have gaps, such as 3 to 5,
 * where a ring can be inserted without renumbering.
 */
namespace Vexar.Core.App;

/// <summary>The order of the rings of a pawn's mandala.</summary>
public static class MandalaPriority
{
    public const int CoreStatMandalaPriority = 0;
    public const int WardStatMandalaPriority = 2;
    public const int PhylacteryStatMandalaPriority = 3;
    public const int PoiseStatMandalaPriority = 5;
    public const int SecondaryStatMandalaPriority = 50;
    public const int TempStatMandalaPriority = 100;
    public const int HexCastStatMandalaPriority = 500;
    public const int ManaStatMandalaPriority = 1000;
}
