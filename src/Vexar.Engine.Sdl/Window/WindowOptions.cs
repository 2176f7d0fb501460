namespace Vexar.Engine.Sdl;

/// <summary>How a <see cref="GameWindow"/> is opened.</summary>
public sealed record WindowOptions(string Title)
{
    /// <summary>The size to open with. Its proportions are kept however the window is resized.</summary>
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    public PixelTexture? Icon { get; init; }

    /// <summary>The name by which the desktop knows the program, and finds its menu entry and icon for the window.</summary>
    public string? AppId { get; init; }

    /// <summary>Where to open, as the window was last left. Without one it opens in the middle of the main display.</summary>
    public WindowPlace? Place { get; init; }

    /// <summary>
    /// The window opens where the preferences say it was last left, unless <see cref="Place"/> says otherwise, and
    /// leaves its place there when it closes.
    /// </summary>
    public bool RemembersPlace { get; init; }

    /// <summary>A script plays: the window keeps its exact size, ignores the devices and makes no sound.</summary>
    public bool IsScripted { get; init; }

    /// <summary>Whether edges are anti-aliased. Left open, they are unless OpenGL runs in software.</summary>
    public bool? SmoothsEdges { get; init; }
}
