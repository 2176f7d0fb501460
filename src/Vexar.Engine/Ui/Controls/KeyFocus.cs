namespace Vexar.Engine;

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

    /// <summary>
    /// Where Tab goes from a button that the pointer pressed: the place after the key stop that presses it, or none
    /// when it has no stop.
    /// </summary>
    public static Control? After(Control? pressed, int step)
    {
        if (pressed is not Button button || !pressed.IsUsable)
            return null;
        foreach (var stop in button.SceneObject.GetAllInChildren<KeyStop>())
            if (stop.Presses == button && IsStop(stop))
                return Next(stop, step) ?? stop;
        return null;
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

    /// <summary>
    /// Whether a place shows at all: one scaled away to nothing, such as a folded option, takes no keys, and nor does
    /// one whose middle lies off the screen, such as a button of a screen that slid away when another replaced it.
    /// </summary>
    private static bool IsShown(Control control) =>
        control.Transform is not UiTransform rect
        || rect.LocalToScreen(rect.Rect.Min) is not { } low
        || rect.LocalToScreen(rect.Rect.Max) is not { } high
        || Vector2.Distance(low, high) >= 1 && new Rect(Vector2.Zero, Display.Size).Contains((low + high) / 2);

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
