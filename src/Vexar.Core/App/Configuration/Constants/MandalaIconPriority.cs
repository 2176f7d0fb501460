namespace Vexar.Core.App;

/// <summary>The order of the icons on a pawn's mandala.</summary>
public static class MandalaIconPriority
{
    public const int Core = 1;
    public const int EquippedItem = 2;
    public const int HexMandala = 2;
    public const int StatusEffect = 3;
    public const int Appended = 4;
}
