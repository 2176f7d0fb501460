namespace Vexar.Engine.Sdl;

/// <summary>The largest picture of fixed proportions that fits in the middle of a window, in pixels.</summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height, int WindowHeight)
{
    /// <summary>How many pixels at the picture's edge are spread over a bar beside it.</summary>
    public const int EdgePixels = 2;

    /// <summary>The most bars there can be: one at each edge of the picture.</summary>
    public const int MostBars = 4;

    public int WindowWidth { get; init; }

    public static Letterbox Fit(int windowWidth, int windowHeight, float aspect)
    {
        var width = Math.Max(1, Math.Min(windowWidth, (int)MathF.Round(windowHeight * aspect)));
        var height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Round(windowWidth / aspect)));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, windowHeight)
        {
            WindowWidth = windowWidth,
        };
    }

    /// <summary>
    /// What fills the bars beside or above and below the picture: the strip at each of its edges, stretched across the
    /// bar, so that the sky, the wallpaper or the ground of the scene goes on to the window's edge rather than ending
    /// in black. Each is a rectangle of the picture and the rectangle of the window that it covers.
    /// </summary>
    /// <returns>How many bars it wrote into <paramref name="bars"/>, which has room for <see cref="MostBars"/>.</returns>
    public int Bars(Span<(PixelRect From, PixelRect To)> bars)
    {
        var (right, top) = (X + Width, Y + Height);
        var strip = Math.Min(EdgePixels, Math.Min(Width, Height));
        var count = 0;
        if (X > 0)
            bars[count++] = (new(0, 0, strip, Height), new(0, Y, X, top));
        if (WindowWidth > right)
            bars[count++] = (new(Width - strip, 0, Width, Height), new(right, Y, WindowWidth, top));
        if (Y > 0)
            bars[count++] = (new(0, 0, Width, strip), new(X, 0, right, Y));
        if (WindowHeight > top)
            bars[count++] = (new(0, Height - strip, Width, Height), new(X, top, right, WindowHeight));
        return count;
    }

    /// <summary>Turns a pixel of the window, counted from the top left, into a point of the picture.</summary>
    public Vector2 ToPicture(Vector2 pixel) => new(pixel.X - X, WindowHeight - pixel.Y - Y);
}

/// <summary>A rectangle of pixels from its left and bottom edges to its right and top edges, the last ones excluded.</summary>
internal readonly record struct PixelRect(int Left, int Bottom, int Right, int Top);
