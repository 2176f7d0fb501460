namespace Vexar.Engine;

/// <summary>
/// Where the window or a scenario reports what the player does. Reports wait here and reach <see cref="Input"/> at the
/// start of a frame. Positions are pixels of the picture, from its bottom left.
/// </summary>
public static class InputFeed
{
    internal enum Kind
    {
        Move,
        Button,
        Wheel,
        Key,
        Text,
        Touch,
        ReleaseAll,
    }

    internal readonly record struct Report(
        Kind Kind,
        Vector2 Vector = default,
        int Index = 0,
        bool Down = false,
        string? Text = null
    );

    internal static Queue<Report> Pending { get; } = new();

    /// <summary>Whether every report has reached the game.</summary>
    public static bool IsEmpty => Pending.Count == 0;

    public static void MovePointer(Vector2 position) => Pending.Enqueue(new(Kind.Move, position));

    public static void SetButton(PointerButton button, bool down) =>
        Pending.Enqueue(new(Kind.Button, Index: (int)button, Down: down));

    /// <summary>Turns the wheel; positive y is away from the player.</summary>
    public static void Scroll(Vector2 notches) => Pending.Enqueue(new(Kind.Wheel, notches));

    /// <summary>Presses or releases a key. Pressing a held key again repeats it in a text field.</summary>
    public static void SetKey(Key key, bool down)
    {
        if (key != Key.None)
            Pending.Enqueue(new(Kind.Key, Index: (int)key, Down: down));
    }

    public static void Type(string text) => Pending.Enqueue(new(Kind.Text, Text: text));

    /// <summary>Puts a finger down, moves it or lifts it. Touches are only polled: they press no controls.</summary>
    public static void SetTouch(int fingerId, Vector2 position, bool down) =>
        Pending.Enqueue(new(Kind.Touch, position, fingerId, down));

    /// <summary>Lets go of every key and button, as when the window loses the focus.</summary>
    public static void ReleaseAll() => Pending.Enqueue(new(Kind.ReleaseAll));
}
