namespace Vexar.Engine;

/// <summary>
/// A place that Tab reaches among the text fields of a canvas, such as a button, and that Enter or Space then
/// activates: the keyboard's way to what the pointer presses. While it is selected it has the keyboard to itself.
/// </summary>
public sealed class KeyStop : Control
{
    /// <summary>Raised by Enter or Space while it is selected.</summary>
    public event Action? Activated;

    /// <summary>Shown only while it is selected, such as a ring around the button.</summary>
    public Graphic? Ring { get; set; }

    /// <summary>A button that Enter or Space clicks, besides raising <see cref="Activated"/>.</summary>
    public Button? Presses { get; set; }

    /// <summary>
    /// Raised by the left and right arrows while it is selected, with -1 or 1, for a place that keys move, such as a
    /// slider. Without a listener the arrows are the game's.
    /// </summary>
    public event Action<int>? Stepped;

    internal void Take(KeyStroke stroke)
    {
        switch (stroke.Key)
        {
            // A press may open another screen over this one: the keys go back to the game, and the next Tab finds
            // its way on the screen in front, or goes on from here once that has gone.
            case Key.Enter or Key.Space:
                LetKeysGo();
                Activated?.Invoke();
                Presses?.OnClick(new PointerEvent());
                break;
            case Key.Tab:
                KeyFocus.Next(this, stroke.Shift ? -1 : 1)?.TakeFocus();
                break;
            case Key.Left or Key.Right when Stepped is not null:
                Stepped(stroke.Key == Key.Right ? 1 : -1);
                break;
            // Escape leaves the screen at once, as it does when nothing has the keys, rather than only taking them
            // off the place.
            case Key.Escape:
                LetKeysGo();
                Input.PassOn(Key.Escape);
                break;
            // Any other key is meant for the game, which has it again from the next one on.
            case not (Key.None or Key.Shift or Key.Control or Key.Alt):
                LetKeysGo();
                break;
        }
    }

    private void LetKeysGo()
    {
        UiInput.Selected = null;
        KeyFocus.LeftBy(this);
    }

    // Selected, it looks hovered, so that the player sees where the keys are.
    private protected override bool LooksHovered => IsSelected;

    internal override void OnSelected() => Show();

    internal override void OnDeselected() => Show();

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    // A place that has been put away since it gave up the keys went with its screen: a pooled reply that comes back
    // holds another answer, so Tab must not go on from where it was.
    protected override void OnDisable()
    {
        KeyFocus.Forget(this);
        base.OnDisable();
    }

    private void Show()
    {
        ShowState();
        Ring?.Enabled = IsSelected;
    }
}
