using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Vexar.Engine.Sdl;

/// <summary>An SDL window with its OpenGL context, current on the thread that made it.</summary>
internal sealed unsafe class NativeWindow : IDisposable
{
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_OPENGL
        | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "Software", "Basic Render"];

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    public NativeWindow(WindowOptions options)
    {
        UnusedMemory.KeepLargeBlocksApart();
        if (options.AppId is { } id)
            SDL_SetHint(SDL_HINT_APP_ID, id);
        // With no display SDL falls back on a driver that shows nothing.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Fail($"{options.Title} needs a display to open its window on, and found none ({SDL_GetError()}).");
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw Fail($"{options.Title} needs a display to open its window on, and found none.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        _window = options.Place is { } place && !options.IsScripted ? OpenAt(options.Title, place) : OpenNew(options);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        IsFullScreen = options.Place is { IsFullScreen: true } && !options.IsScripted;
        if (_context is not null)
            _windowed = !IsWindowed && options.Place is { } kept ? kept with { IsFullScreen = false } : Measure();
        if (_context is null)
            throw Fail($"{options.Title} needs OpenGL 3.3, which this display does not offer ({SDL_GetError()}).");

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Renderer =
            $"{Gl.GetStringS(StringName.Renderer)}, OpenGL {Gl.GetStringS(StringName.Version)} by {Gl.GetStringS(StringName.Vendor)}";
        IsSoftware = SoftwareRenderers.Any(Gl.GetStringS(StringName.Renderer).Contains);
        SDL_GL_SetSwapInterval(options.IsScripted || IsSoftware ? 0 : 1);
        // At half the size it opens at, the smallest text of the screens is some eight pixels high: smaller, it is not read.
        SDL_SetWindowMinimumSize(_window, options.Width / 2, options.Height / 2);
        if (options.Icon is { } icon)
            SetIcon(icon);
    }

    public GL Gl { get; }

    /// <summary>
    /// Whether the window fills the screen, or has been asked to: the desktop may take its time, and a desktop without a
    /// window manager never does, but the player's choice is what is kept.
    /// </summary>
    public bool IsFullScreen { get; private set; }

    // A window that fills the screen, or is out of sight, has no size and place of its own to keep.
    private bool IsWindowed =>
        !IsFullScreen
        && (
            SDL_GetWindowFlags(_window)
            & (
                SDL_WindowFlags.SDL_WINDOW_FULLSCREEN
                | SDL_WindowFlags.SDL_WINDOW_MINIMIZED
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            )
        ) == 0;

    /// <summary>Follows the desktop when it moves the window, or takes it in or out of full screen itself.</summary>
    public void Note(SDL_EventType type)
    {
        if (type == SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN)
            IsFullScreen = true;
        else if (type == SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN)
            IsFullScreen = false;
        else
            NotePlace();
    }

    public bool IsSoftware { get; }

    /// <summary>What draws, and its version of OpenGL.</summary>
    public string Renderer { get; }
    public float PixelDensity => SDL_GetWindowPixelDensity(_window);

    /// <summary>The size below which the desktop lets no one shrink the window.</summary>
    public (int Width, int Height) SmallestSize
    {
        get
        {
            int width = 0,
                height = 0;
            SDL_GetWindowMinimumSize(_window, &width, &height);
            return (width, height);
        }
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width = 0,
                height = 0;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return (width, height);
        }
    }

    public bool TakesText
    {
        get => SDL_TextInputActive(_window);
        set
        {
            if (value != TakesText)
                _ = value ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
        }
    }

    /// <summary>Where the window is now, with the size and place it has, or had, as a window rather than full screen.</summary>
    public WindowPlace Place
    {
        get
        {
            NotePlace();
            return _windowed with { IsFullScreen = IsFullScreen };
        }
    }

    private WindowPlace _windowed = new("", 0, 0, 0, 0, false);

    /// <summary>Takes note of the window's size and place, unless it fills the screen.</summary>
    public void NotePlace()
    {
        if (IsWindowed)
            _windowed = Measure();
    }

    public void SwitchFullScreen()
    {
        NotePlace();
        if (!SDL_SetWindowFullscreen(_window, !IsFullScreen))
        {
            Log.Warning($"Could not switch full screen: {SDL_GetError()}");
            return;
        }
        IsFullScreen = !IsFullScreen;
        if (IsFullScreen || _windowed.Width == 0)
            return;
        // Not every desktop gives a window back the size and place it had, least of all one that opened full screen.
        var (_, x, y, width, height) = _windowed.On(Screens());
        SDL_SetWindowSize(_window, width, height);
        SDL_SetWindowPosition(_window, x, y);
        SDL_SyncWindow(_window);
    }

    /// <summary>Shows the window over the others, out of the task bar if it was minimised.</summary>
    public void BringForward()
    {
        if ((SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0)
            SDL_RestoreWindow(_window);
        // A desktop that lets no program take the front marks the window as wanting attention instead.
        if (!SDL_RaiseWindow(_window))
            Log.Warning($"Could not bring the window forward: {SDL_GetError()}");
    }

    public bool TryTakeEvent(out SDL_Event next)
    {
        fixed (SDL_Event* pointer = &next)
            return SDL_PollEvent(pointer);
    }

    public void Swap() => SDL_GL_SwapWindow(_window);

    /// <summary>Makes a second OpenGL context on this window and runs the work in it, so that the first keeps its state.</summary>
    public void InContextOfItsOwn(Action work)
    {
        var other = SDL_GL_CreateContext(_window);
        if (other is null)
            throw new WindowUnavailableException($"No second OpenGL context could be made ({SDL_GetError()}).");
        try
        {
            SDL_GL_MakeCurrent(_window, other);
            work();
        }
        finally
        {
            SDL_GL_MakeCurrent(_window, _context);
            SDL_GL_DestroyContext(other);
        }
    }

    public void Dispose()
    {
        // Everything that was made on the device goes with the context.
        if (_context is not null)
            SDL_GL_DestroyContext(_context);
        if (_window is not null)
            SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static SDL_Window* OpenNew(WindowOptions options)
    {
        var scale = options.IsScripted ? 1 : DesktopScale(options.Height);
        return SDL_CreateWindow(options.Title, (int)(options.Width * scale), (int)(options.Height * scale), Flags);
    }

    // Opened hidden, so that it is first seen where it belongs rather than jumping there.
    private static SDL_Window* OpenAt(string title, WindowPlace place)
    {
        var (_, x, y, width, height) = place.On(Screens());
        var window = SDL_CreateWindow(title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window is null)
            return null;
        SDL_SetWindowPosition(window, x, y);
        if (place.IsFullScreen)
            SDL_SetWindowFullscreen(window, true);
        SDL_ShowWindow(window);
        SDL_SyncWindow(window);
        return window;
    }

    /// <summary>The displays there are, the main one first.</summary>
    private static List<Screen> Screens()
    {
        List<Screen> screens = [];
        var primary = SDL_GetPrimaryDisplay();
        using var displays = SDL_GetDisplays();
        if (displays is not null)
            for (var i = 0; i < displays.Count; i++)
                if (ScreenOf(displays[i]) is { } screen)
                    screens.Insert(displays[i] == primary ? 0 : screens.Count, screen);
        return screens is [] ? [new("", new(0, 0, 1920, 1080), new(0, 0, 1920, 1080))] : screens;
    }

    private static Screen? ScreenOf(SDL_DisplayID display)
    {
        SDL_Rect bounds,
            room;
        if (!SDL_GetDisplayBounds(display, &bounds))
            return null;
        if (!SDL_GetDisplayUsableBounds(display, &room))
            room = bounds;
        return new(
            SDL_GetDisplayName(display) ?? "",
            new(bounds.x, bounds.y, bounds.w, bounds.h),
            new(room.x, room.y, room.w, room.h)
        );
    }

    private WindowPlace Measure()
    {
        int x = 0,
            y = 0,
            width = 0,
            height = 0;
        SDL_GetWindowPosition(_window, &x, &y);
        SDL_GetWindowSize(_window, &width, &height);
        var screen = ScreenOf(SDL_GetDisplayForWindow(_window));
        var origin = screen?.Bounds ?? default;
        return new(screen?.Name ?? "", x - origin.X, y - origin.Y, width, height, false);
    }

    /// <summary>Grows the window with the desktop's own scaling, as far as it still fits on the screen.</summary>
    private static float DesktopScale(int height)
    {
        const float shareOfDesktop = 0.94f;
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(display, &room) ? MathF.Min(scale, room.h * shareOfDesktop / height) : scale;
    }

    private WindowUnavailableException Fail(string message)
    {
        Dispose();
        return new WindowUnavailableException(message);
    }

    private void SetIcon(PixelTexture icon)
    {
        var rows = new Pixel[icon.Pixels.Length];
        PixelTexture.CopyFlipped(icon.Pixels, rows, icon.Width);
        fixed (Pixel* pixels = rows)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width,
                icon.Height,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                (nint)pixels,
                icon.Width * sizeof(Pixel)
            );
            SDL_SetWindowIcon(_window, surface);
            SDL_DestroySurface(surface);
        }
    }
}
