namespace Vexar.Engine;

/// <summary>A button of the mouse. A finger on a touch screen presses the primary one.</summary>
public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}
