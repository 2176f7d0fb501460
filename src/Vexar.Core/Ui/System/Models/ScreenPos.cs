namespace Vexar.Core.Ui;

/// <summary>Where a view stands: on the screen, or beyond one of its edges.</summary>
public enum ScreenPos
{
    Current,
    Center,
    Up,
    Right,
    Down,
    Left,
}
