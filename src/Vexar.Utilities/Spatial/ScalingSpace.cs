namespace Vexar.Utilities;

/// <summary>Where a pawn, costume or item is shown, which decides its scale.</summary>
public enum ScalingSpace
{
    World = 0,
    Ui = 1,
}
