namespace Vexar.Engine;

/// <summary>Something that the player operates. It tints a graphic to show that it is hovered, pressed or off.</summary>
public abstract class Control : UiComponent, IPressHandler, IHoverHandler
{
    private static readonly Color HoverTint = new(1.12f, 1.12f, 1.12f);
    private static readonly Color PressTint = new(0.8f, 0.8f, 0.8f);
    private static readonly Color OffTint = new(0.7f, 0.7f, 0.7f, 0.5f);

    [NotCopied]
    private bool _isHovered;

    /// <summary>The graphic that shows the state; unset, it is the one on the control's own object.</summary>
    public Graphic? Face { get; set; }

    public bool IsInteractable
    {
        get;
        set
        {
            field = value;
            if (!value)
                LetGo();
            ShowState();
        }
    } = true;

    [field: NotCopied]
    public bool IsPressed { get; private set; }
    public bool IsSelected => UiInput.Selected == this;

    internal bool IsUsable => IsInteractable && IsLive;

    /// <summary>Whether something on a canvas in front lies over its middle, so that neither the pointer nor the keys reach it.</summary>
    public bool IsCovered => KeyFocus.IsCovered(this);

    public virtual void OnPress(PointerEvent pointer)
    {
        IsPressed = IsInteractable;
        ShowState();
    }

    public virtual void OnRelease(PointerEvent pointer)
    {
        IsPressed = false;
        ShowState();
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        _isHovered = true;
        ShowState();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        _isHovered = false;
        ShowState();
    }

    /// <summary>Whether it shows as hovered without the pointer over it.</summary>
    private protected virtual bool LooksHovered => false;

    internal virtual void OnSelected() { }

    internal virtual void OnDeselected() { }

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        _isHovered = false;
        LetGo();
    }

    private void LetGo()
    {
        IsPressed = false;
        if (IsSelected)
            UiInput.Selected = null;
    }

    private protected void ShowState()
    {
        if ((Face ?? this.Get<Graphic>()) is { } face)
            face.Tint =
                !IsInteractable ? OffTint
                : !_isHovered && !LooksHovered ? Color.White
                : IsPressed ? PressTint
                : HoverTint;
    }
}
