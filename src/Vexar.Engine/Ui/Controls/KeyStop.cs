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

    internal void Take(KeyStroke stroke)
    {
        switch (stroke.Key)
        {
            // A press may open another screen over this one: the keys go back to the game, and the next Tab finds
            // its way on the screen in front.
            case Key.Enter or Key.Space:
                UiInput.Selected = null;
                Activated?.Invoke();
                Presses?.OnClick(new PointerEvent());
                break;
            case Key.Tab:
                KeyFocus.Next(this, stroke.Shift ? -1 : 1)?.TakeFocus();
                break;
            // Any other key is meant for the game, which has it again from the next one on.
            case not (Key.None or Key.Shift or Key.Control or Key.Alt):
                UiInput.Selected = null;
                break;
        }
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

    private void Show()
    {
        ShowState();
        Ring?.Enabled = IsSelected;
    }
}

/// <summary>The order in which Tab goes round the text fields and key stops of a canvas.</summary>
internal static class KeyFocus
{
    private static readonly List<Canvas> Sorted = [];

    /// <summary>The first usable place on the frontmost canvas that has one: where Tab goes when nothing has the keys.</summary>
    public static Control? First()
    {
        Canvas.FrontToBack(Sorted);
        foreach (var canvas in Sorted)
            if (canvas.SceneObject.GetAllInChildren<Control>().FirstOrDefault(IsStop) is { } stop)
                return stop;
        return null;

        static bool IsStop(Control control) =>
            control is TextField or KeyStop && control.IsUsable && !IsCovered(control);
    }

    /// <summary>
    /// Whether something on a canvas in front, such as the blocker under a card that is still arriving, lies over the
    /// middle of a place: the keys reach no further than the pointer does.
    /// </summary>
    public static bool IsCovered(Control control)
    {
        if (control.Transform is not UiTransform rect || rect.LocalToScreen(rect.Rect.Center) is not { } pixel)
            return false;
        return HitTest.Frontmost(pixel)?.GetInParents<Canvas>() is { } front && front != control.GetInParents<Canvas>();
    }

    /// <summary>The next or previous usable place on the same canvas, going round; none when there is no other.</summary>
    public static Control? Next(Control from, int step)
    {
        var root = from.GetInParents<Canvas>()?.SceneObject ?? from.SceneObject;
        var stops = root.GetAllInChildren<Control>()
            .Where(control =>
                control is TextField or KeyStop && (control.IsUsable && !IsCovered(control) || control == from)
            )
            .ToList();
        var index = stops.IndexOf(from);
        return stops.Count < 2 || index < 0 ? null : stops[(index + step + stops.Count) % stops.Count];
    }

    public static void TakeFocus(this Control control)
    {
        if (control.IsUsable)
            UiInput.Selected = control;
    }
}
