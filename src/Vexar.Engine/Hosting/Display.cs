namespace Vexar.Engine;

/// <summary>The area that the game is drawn in, in pixels from the bottom left. A window's letterbox is not part of it.</summary>
public static class Display
{
    public const int ReferenceWidth = 1080;
    public const int ReferenceHeight = 1920;

    public static int Width { get; private set; } = ReferenceWidth;

    public static int Height { get; private set; } = ReferenceHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that nothing covers, which in a window is all of it.</summary>
    public static Rect SafeArea => new(0f, 0f, Width, Height);

    /// <summary>Whether a software renderer draws the pictures, which makes every pixel filled dear.</summary>
    public static bool DrawsInSoftware { get; set; }

    /// <summary>Whether a window shows the frames, so that how long each takes is seen.</summary>
    public static bool IsShown { get; set; }

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));

    internal static void Reset()
    {
        Resize(ReferenceWidth, ReferenceHeight);
        DrawsInSoftware = false;
        IsShown = false;
    }
}
