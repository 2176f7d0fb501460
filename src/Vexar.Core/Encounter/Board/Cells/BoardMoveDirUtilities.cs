namespace Vexar.Core.Encounter;

/// <summary>Reads a free direction as one of the four steps. A diagonal counts as forward or backward.</summary>
public static class BoardMoveDirUtilities
{
    public static BoardMoveDir ToBoardMoveDir(float x, float z)
    {
        if (MathF.Abs(x) > MathF.Abs(z))
            return x > 0 ? BoardMoveDir.Right : BoardMoveDir.Left;
        return z > 0 ? BoardMoveDir.Forward : BoardMoveDir.Backward;
    }

    public static BoardMoveDir ToBoardMoveDir(this Vector3 direction) => ToBoardMoveDir(direction.X, direction.Z);

    public static BoardMoveDir ToBoardMoveDir(this Vector2 swipe) => ToBoardMoveDir(swipe.X, swipe.Y);

    public static bool MatchesLocalDir(this BoardMoveDir bsDir, Vector3 vDir) => vDir.ToBoardMoveDir() == bsDir;
}
