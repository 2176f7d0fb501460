namespace Vexar.Engine;

/// <summary>The pointer, the keys and the touches as they stand in this frame.</summary>
public static class Input
{
    private static readonly List<Touch> s_touches = [];
    private static SwitchSet s_buttons;
    private static SwitchSet s_keys;

    // The keyboard as it really is, including the presses that a text field kept for itself.
    private static SwitchSet s_keyboard;

    /// <summary>In pixels, from the bottom left of the picture.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public static Vector2 PointerDelta { get; private set; }

    /// <summary>Notches turned in this frame; positive y is away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    public static IReadOnlyList<Touch> Touches => s_touches;

    /// <summary>Whether a text field has the keyboard. Keys pressed meanwhile reach nothing else.</summary>
    public static bool WantsText { get; internal set; }

    public static bool AnyKeyWentDown => s_keys.AnyWentDown;

    internal static List<KeyStroke> Strokes { get; } = [];

    public static bool IsHeld(PointerButton button) => s_buttons.IsHeld((int)button);

    public static bool WentDown(PointerButton button) => s_buttons.WentDown((int)button);

    public static bool WentUp(PointerButton button) => s_buttons.WentUp((int)button);

    public static bool IsHeld(Key key) => s_keys.IsHeld((int)key);

    public static bool WentDown(Key key) => s_keys.WentDown((int)key);

    public static bool WentUp(Key key) => s_keys.WentUp((int)key);

    internal static void BeginFrame()
    {
        var before = PointerPosition;
        s_buttons.ForgetChanges();
        s_keys.ForgetChanges();
        Wheel = default;
        Strokes.Clear();
        AgeTouches();

        // A press or release ends the frame's share, so the quickest click is still seen held, and where it happened.
        while (InputFeed.Pending.TryDequeue(out var report))
            if (Apply(report))
                break;

        PointerDelta = PointerPosition - before;
    }

    internal static void Reset()
    {
        InputFeed.Pending.Clear();
        s_touches.Clear();
        Strokes.Clear();
        s_buttons = s_keys = s_keyboard = default;
        PointerPosition = PointerDelta = Wheel = default;
        WantsText = false;
    }

    /// <summary>Returns whether the report pressed or released a button or a finger.</summary>
    private static bool Apply(in InputFeed.Report report)
    {
        switch (report.Kind)
        {
            case InputFeed.Kind.Button:
                return s_buttons.Set(report.Index, report.Down);
            case InputFeed.Kind.Touch:
                return ApplyTouch(report.Index, report.Vector, report.Down);
            case InputFeed.Kind.Move:
                PointerPosition = report.Vector;
                break;
            case InputFeed.Kind.Wheel:
                Wheel += report.Vector;
                break;
            case InputFeed.Kind.Key:
                ApplyKey(report.Index, report.Down);
                break;
            case InputFeed.Kind.Text when WantsText:
                Strokes.Add(new(Key.None, report.Text, false, false));
                break;
            case InputFeed.Kind.ReleaseAll:
                s_buttons.ReleaseAll();
                s_keys.ReleaseAll();
                s_keyboard.ReleaseAll();
                return true;
        }
        return false;
    }

    private static void ApplyKey(int key, bool down)
    {
        var changed = s_keyboard.Set(key, down);
        if (down && WantsText)
            Strokes.Add(new((Key)key, null, s_keyboard.IsHeld((int)Key.Shift), s_keyboard.IsHeld((int)Key.Control)));
        else if (changed)
            s_keys.Set(key, down);
    }

    private static bool ApplyTouch(int finger, Vector2 position, bool down)
    {
        for (var i = 0; i < s_touches.Count; i++)
        {
            var touch = s_touches[i];
            if (touch.FingerId != finger)
                continue;
            var phase = down ? TouchPhase.Moved : TouchPhase.Ended;
            s_touches[i] = new(finger, phase, position, touch.Delta + position - touch.Position);
            return !down;
        }
        if (down)
            s_touches.Add(new(finger, TouchPhase.Began, position));
        return down;
    }

    private static void AgeTouches()
    {
        for (var i = s_touches.Count - 1; i >= 0; i--)
        {
            if (s_touches[i].Phase == TouchPhase.Ended)
                s_touches.RemoveAt(i);
            else
                s_touches[i] = s_touches[i] with { Phase = TouchPhase.Stationary, Delta = default };
        }
    }
}
