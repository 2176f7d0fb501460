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

/// <summary>The order in which Tab goes round the text fields and key stops of a canvas.</summary>
internal static class KeyFocus
{
    private static readonly List<Canvas> Sorted = [];

    // The places that last gave the keys back to the game, newest last: a screen that one of them opened may since
    // have closed, and with it the places on it.
    private static readonly List<Control> Trail = [];
    private const int TrailLength = 8;

    // The list keeps the canvases of the last search until the next, which an engine that has shut down never makes.
    internal static void Reset()
    {
        Sorted.Clear();
        Trail.Clear();
    }

    /// <summary>Notes a place that gave up the keys by a key, such as Enter on a slot that opens a pop-up.</summary>
    internal static void LeftBy(Control control)
    {
        Trail.Remove(control);
        if (Trail.Count == TrailLength)
            Trail.RemoveAt(0);
        Trail.Add(control);
    }

    internal static void Forget(Control control) => Trail.Remove(control);

    /// <summary>A press of the pointer starts the way by keys afresh.</summary>
    internal static void ForgetTrail() => Trail.Clear();

    /// <summary>
    /// Where Tab goes when nothing has the keys: on from the newest place that gave them up and can take them again,
    /// such as a slot once the pop-up that it opened has closed, or else the first place.
    /// </summary>
    public static Control? Resume(int step)
    {
        for (var i = Trail.Count - 1; i >= 0; i--)
            if (IsStop(Trail[i]))
                return Next(Trail[i], step) ?? Trail[i];
            else if (Trail[i].IsDestroyed)
                Trail.RemoveAt(i);
        return First();
    }

    /// <summary>The first usable place on the frontmost canvas that has one: where Tab goes when nothing has the keys.</summary>
    public static Control? First()
    {
        Canvas.FrontToBack(Sorted);
        foreach (var canvas in Sorted)
            if (canvas.SceneObject.GetAllInChildren<Control>().FirstOrDefault(IsStop) is { } stop)
                return stop;
        return null;
    }

    private static bool IsStop(Control control) =>
        control is TextField or KeyStop && control.IsUsable && IsShown(control) && !IsCovered(control);

    /// <summary>Whether a place shows at all: one scaled away to nothing, such as a folded option, takes no keys.</summary>
    private static bool IsShown(Control control) =>
        control.Transform is not UiTransform rect
        || rect.LocalToScreen(rect.Rect.Min) is not { } low
        || rect.LocalToScreen(rect.Rect.Max) is not { } high
        || Vector2.Distance(low, high) >= 1;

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

    /// <summary>
    /// The next or previous usable place, going round: those of the same canvas in turn, then those of the canvases
    /// behind it, which the pointer reaches as well, such as the map's buttons under its header. None when there is no
    /// other.
    /// </summary>
    public static Control? Next(Control from, int step)
    {
        var own = from.GetInParents<Canvas>();
        List<Control> stops = [];
        if (own is null)
            Collect(from.SceneObject, null);
        else
        {
            Canvas.FrontToBack(Sorted);
            foreach (var canvas in Sorted)
                Collect(canvas.SceneObject, canvas);
        }
        var index = stops.IndexOf(from);
        return stops.Count < 2 || index < 0 ? null : stops[(index + step + stops.Count) % stops.Count];

        void Collect(SceneObject root, Canvas? canvas)
        {
            foreach (var control in root.GetAllInChildren<Control>())
                if (
                    control is TextField or KeyStop
                    && (control.IsUsable && IsShown(control) && !IsCovered(control) || control == from)
                    && (canvas is null || control.GetInParents<Canvas>() == canvas)
                )
                    stops.Add(control);
        }
    }

    public static void TakeFocus(this Control control)
    {
        if (control.IsUsable)
            UiInput.Selected = control;
    }
}
