namespace Vexar.Engine.Sdl;

/// <summary>
/// The largest picture of fixed proportions that fits in the middle of a window, in pixels. The rest of the window is
/// plain: bars beside or above and below it, of the window's clear colour.
/// </summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height, int WindowHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, float aspect)
    {
        var width = Math.Max(1, Math.Min(windowWidth, (int)MathF.Round(windowHeight * aspect)));
        var height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Round(windowWidth / aspect)));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, windowHeight);
    }

    /// <summary>Turns a pixel of the window, counted from the top left, into a point of the picture.</summary>
    public Vector2 ToPicture(Vector2 pixel) => new(pixel.X - X, WindowHeight - pixel.Y - Y);
}
