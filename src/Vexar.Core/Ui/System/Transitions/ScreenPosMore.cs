namespace Vexar.Core.Ui;

/// <summary>Sends a screen back the way it came.</summary>
public static class ScreenPosMore
{
    public static ScreenPos Inverse(this ScreenPos s) =>
        s switch
        {
            ScreenPos.Current or ScreenPos.Center => s,
            ScreenPos.Up => ScreenPos.Down,
            ScreenPos.Down => ScreenPos.Up,
            ScreenPos.Left => ScreenPos.Right,
            ScreenPos.Right => ScreenPos.Left,
            _ => throw new UnhandledCaseException<ScreenPos>(s),
        };
}
