namespace Vexar.Engine.Sdl;

/// <summary>
/// Where the window was when it was last closed: on which display, where on it and how big it was as a window, and
/// whether it filled the screen. It is kept with the preferences, so that the next run opens it there.
/// </summary>
public sealed record WindowPlace(string Display, int X, int Y, int Width, int Height, bool IsFullScreen)
{
    private const string DisplayKey = "window_display";
    private const string XKey = "window_x";
    private const string YKey = "window_y";
    private const string WidthKey = "window_width";
    private const string HeightKey = "window_height";
    private const string FullScreenKey = "window_full_screen";

    /// <summary>The place kept in a store, if there is one that makes sense.</summary>
    public static WindowPlace? ReadFrom(PreferenceStore store)
    {
        if (!store.Has(WidthKey) || !store.Has(HeightKey))
            return null;
        var place = new WindowPlace(
            store.GetText(DisplayKey),
            store.GetInt(XKey),
            store.GetInt(YKey),
            store.GetInt(WidthKey),
            store.GetInt(HeightKey),
            store.GetInt(FullScreenKey) != 0
        );
        return place is { Width: > 0, Height: > 0 } ? place : null;
    }

    public void WriteTo(PreferenceStore store)
    {
        store.SetText(DisplayKey, Display);
        store.SetInt(XKey, X);
        store.SetInt(YKey, Y);
        store.SetInt(WidthKey, Width);
        store.SetInt(HeightKey, Height);
        store.SetInt(FullScreenKey, IsFullScreen ? 1 : 0);
    }

    /// <summary>
    /// Where to open on the displays there are now: the same display if it is still there, else the first; no bigger
    /// than the room on it, and moved as little as it takes to lie wholly on it.
    /// </summary>
    /// <param name="screens">The displays, the main one first.</param>
    public (Screen Screen, int X, int Y, int Width, int Height) On(IReadOnlyList<Screen> screens)
    {
        var screen = screens.FirstOrDefault(each => each.Name == Display) ?? screens[0];
        var room = screen.Room;
        var width = Math.Clamp(Width, 1, Math.Max(room.Width, 1));
        var height = Math.Clamp(Height, 1, Math.Max(room.Height, 1));
        var x = Math.Clamp(screen.Bounds.X + X, room.X, room.X + room.Width - width);
        var y = Math.Clamp(screen.Bounds.Y + Y, room.Y, room.Y + room.Height - height);
        return (screen, x, y, width, height);
    }
}

/// <summary>A display: its name, its whole area, and the part of it that windows may take.</summary>
public sealed record Screen(string Name, ScreenArea Bounds, ScreenArea Room);

/// <summary>An area of the desktop, in the desktop's own units.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height);
