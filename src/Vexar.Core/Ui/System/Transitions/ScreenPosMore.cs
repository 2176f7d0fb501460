/*
 * Maps a screen position to its opposite, leaving Current and Center as they are.
 */
namespace Vexar.Core.Ui;

/// <summary>Sends a screen back the way it came.</summary>
public static class ScreenPosMore
{
    private static readonly Dictionary<ScreenPos, ScreenPos> _inverse = new()
    {
        [ScreenPos.Current] = ScreenPos.Current,
        [ScreenPos.Center] = ScreenPos.Center,
        [ScreenPos.Up] = ScreenPos.Down,
        [ScreenPos.Down] = ScreenPos.Up,
        [ScreenPos.Left] = ScreenPos.Right,
        [ScreenPos.Right] = ScreenPos.Left,
    };

    /// <summary>
    /// A position missing from the table throws KeyNotFoundException, so a new ScreenPos member
    /// needs an entry.
    /// </summary>
    public static ScreenPos Inverse(this ScreenPos s) => _inverse[s];
}
