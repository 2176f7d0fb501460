namespace Vexar.Engine;

/// <summary>A control that each click turns on or off.</summary>
public sealed class Toggle : Control, IClickHandler
{
    /// <summary>Raised on every real change, also one made by code.</summary>
    public event Action<bool>? Changed;

    /// <summary>Shown only while the toggle is on.</summary>
    public Graphic? Mark
    {
        get;
        set
        {
            field = value;
            Mark?.Enabled = IsOn;
        }
    }

    public bool IsOn
    {
        get;
        set
        {
            if (!Differs(ref field, value))
                return;
            Mark?.Enabled = value;
            Changed?.Invoke(value);
        }
    }

    public void OnClick(PointerEvent pointer)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }
}
