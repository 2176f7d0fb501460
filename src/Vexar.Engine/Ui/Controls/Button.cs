/*
 * Raises an event for clicks by pointer or KeyStop.
 */
namespace Vexar.Engine;

/// <summary>A control that is clicked.</summary>
public sealed class Button : Control, IClickHandler
{
    public event Action? Clicked;

    public void OnClick(PointerEvent pointer)
    {
        // KeyStop calls this without checking the button's state first.
        if (IsInteractable)
            Clicked?.Invoke();
    }
}
