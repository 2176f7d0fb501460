namespace Vexar.Core.Encounter;

/// <summary>The direction of a step or a swipe.</summary>
public enum BoardMoveDir
{
    Forward = 0,
    Backward = 1,
    Left = 2,
    Right = 3,
}
