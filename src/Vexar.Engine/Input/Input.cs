namespace Vexar.Engine;

/// <summary>The pointer, the keys and the touches as they stand in this frame.</summary>
public static class Input
{
    private static readonly List<Touch> _touches = [];
    private static SwitchSet _buttons;
    private static SwitchSet _keys;

    // The keyboard as it really is, including the presses that a text field kept for itself.
    private static SwitchSet _keyboard;

    /// <summary>In pixels, from the bottom left of the picture.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public static Vector2 PointerDelta { get; private set; }

    /// <summary>Notches turned in this frame; positive y is away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    public static IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Whether a text field has the keyboard. Keys pressed meanwhile reach nothing else.</summary>
    public static bool WantsText { get; internal set; }

    internal static List<KeyStroke> Strokes { get; } = [];

    public static bool IsHeld(PointerButton button) => _buttons.IsHeld((int)button);

    public static bool WentDown(PointerButton button) => _buttons.WentDown((int)button);

    public static bool WentUp(PointerButton button) => _buttons.WentUp((int)button);

    public static bool IsHeld(Key key) => _keys.IsHeld((int)key);

    public static bool WentDown(Key key) => _keys.WentDown((int)key);

    public static bool WentUp(Key key) => _keys.WentUp((int)key);

    /// <summary>Hands a key that a text field or key stop took back to the game, as pressed in this frame.</summary>
    internal static void PassOn(Key key)
    {
        _keys.Set((int)key, true);
        // A key let go in the frame that it went down in is seen pressed and let go in it, as any quick tap is.
        if (!_keyboard.IsHeld((int)key))
            _keys.Set((int)key, false);
    }

    internal static void BeginFrame()
    {
        var before = PointerPosition;
        _buttons.ForgetChanges();
        _keys.ForgetChanges();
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
        _touches.Clear();
        Strokes.Clear();
        _buttons = _keys = _keyboard = default;
        PointerPosition = PointerDelta = Wheel = default;
        WantsText = false;
    }

    /// <summary>Returns whether the report pressed or released a button or a finger.</summary>
    private static bool Apply(in InputFeed.Report report)
    {
        switch (report.Kind)
        {
            case InputFeed.Kind.Button:
                return _buttons.Set(report.Index, report.Down);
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
                _buttons.ReleaseAll();
                _keys.ReleaseAll();
                _keyboard.ReleaseAll();
                return true;
        }
        return false;
    }

    private static void ApplyKey(int key, bool down)
    {
        var changed = _keyboard.Set(key, down);
        if (down && WantsText)
            Strokes.Add(new((Key)key, null, _keyboard.IsHeld((int)Key.Shift), _keyboard.IsHeld((int)Key.Control)));
        else if (changed)
            _keys.Set(key, down);
    }

    private static bool ApplyTouch(int finger, Vector2 position, bool down)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            var touch = _touches[i];
            if (touch.FingerId != finger)
                continue;
            var phase = down ? TouchPhase.Moved : TouchPhase.Ended;
            _touches[i] = new(finger, phase, position, touch.Delta + position - touch.Position);
            return !down;
        }
        if (down)
            _touches.Add(new(finger, TouchPhase.Began, position));
        return down;
    }

    private static void AgeTouches()
    {
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            if (_touches[i].Phase == TouchPhase.Ended)
                _touches.RemoveAt(i);
            else
                _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary, Delta = default };
        }
    }
}
