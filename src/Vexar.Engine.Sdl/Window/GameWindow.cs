using System.Diagnostics;
using SDL;

namespace Vexar.Engine.Sdl;

/// <summary>
/// Gives the running host a window: its frames are drawn and heard, and take the mouse and the keyboard. Open it after
/// the host is made, on the host's thread.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const int SmoothSamples = 4;

    private readonly WindowOptions _options;
    private readonly NativeWindow _native;
    private readonly GlRenderer _renderer;
    private readonly SoundOutput? _sound;
    private readonly IClipboard _outerClipboard = Clipboard.Source;
    private Letterbox _picture;
    private bool _isDisposed;

    /// <exception cref="WindowUnavailableException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(WindowOptions options)
    {
        _options = options;
        if (options.RemembersPlace && options.Place is null)
            options = options with { Place = WindowPlace.ReadFrom(PreferenceStore.Current) };
        _native = new NativeWindow(options);
        _renderer = new GlRenderer(
            _native.Gl,
            options.SmoothsEdges ?? !_native.IsSoftware ? SmoothSamples : 1,
            keepsFences: SceneFences.AreNeeded(_native.Renderer, Environment.GetEnvironmentVariable("LP_NUM_THREADS"))
        );
        Display.DrawsInSoftware = _native.IsSoftware;
        Display.IsShown = true;
        FitPicture();
        FrameLoop.Add(FramePhase.Devices, TakeEvents);
        FrameLoop.Add(FramePhase.Drawing, DrawIfDue);
        Drawing.PreparingNow += DrawAhead;
        if (options.IsScripted)
            return;
        _sound = SoundOutput.TryOpen();
        Clipboard.Source = new SdlClipboard();
        Application.AddressOpened += OpenInBrowser;
    }

    /// <summary>One frame in so many is drawn; 0 draws only for <see cref="Capture"/>. It lets a script run faster.</summary>
    public int DrawInterval { get; set; } = 1;

    public DrawStatistics Statistics => _renderer.Statistics;

    /// <summary>Where the window is, and whether it fills the screen.</summary>
    public WindowPlace Place => _native.Place;

    internal (int Width, int Height) SmallestSize => _native.SmallestSize;

    /// <summary>Fills the screen, or goes back to the window's own size and place.</summary>
    public void SwitchFullScreen()
    {
        _native.SwitchFullScreen();
        KeepPlace();
    }

    /// <summary>Shows the window over the others, as when the player starts the game again while it runs.</summary>
    public void BringForward() => _native.BringForward();

    /// <summary>
    /// Set when no window follows this one in the process: closing it then reads back none of the pictures that only
    /// the device held, since nothing would take them.
    /// </summary>
    public bool IsLast { get; set; }

    /// <summary>What draws, and its version of OpenGL.</summary>
    public string Renderer => _native.Renderer;

    /// <summary>The software driver's fences that the renderer holds on to; none on any other driver.</summary>
    internal int KeptFences => _renderer.KeptFences;

    /// <summary>Draws the world as it stands, and reads the picture back.</summary>
    public PixelTexture Capture()
    {
        Draw();
        return _renderer.Capture();
    }

    /// <summary>
    /// Times frames of so many lit balls of 128 triangles, drawn straight through OpenGL at the picture's size: what this
    /// machine's graphics alone cost for as many draws, the floor that the engine's own frames are read against.
    /// </summary>
    /// <returns>The time of each frame in milliseconds, sorted.</returns>
    /// <param name="isPlain">
    /// Draws straight into the window at the size that it was asked for, with no picture of its own to copy from: the
    /// plainest that a program could draw.
    /// </param>
    public double[] TimeBareFrames(int draws, int frames, bool isPlain = false)
    {
        var times = Array.Empty<double>();
        var (width, height) = isPlain ? (_options.Width, _options.Height) : (_picture.Width, _picture.Height);
        _native.InContextOfItsOwn(() =>
            times = BareFrames.Time(_native.Gl, _native.Swap, width, height, draws, frames, isOffscreen: !isPlain)
        );
        return times;
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        KeepPlace();
        FrameLoop.Remove(FramePhase.Devices, TakeEvents);
        FrameLoop.Remove(FramePhase.Drawing, DrawIfDue);
        Drawing.PreparingNow -= DrawAhead;
        Application.AddressOpened -= OpenInBrowser;
        Clipboard.Source = _outerClipboard;
        Display.DrawsInSoftware = false;
        Display.IsShown = false;
        _sound?.Dispose();
        _renderer.Release(keepsPictures: !IsLast);
        _native.Dispose();
    }

    private static void OpenInBrowser(Uri address)
    {
        if (!SDL3.SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Could not open {address}: {SDL3.SDL_GetError()}");
    }

    private void TakeEvents()
    {
        _native.TakesText = Input.WantsText;
        while (_native.TryTakeEvent(out var next))
        {
            if (next.Type == SDL_EventType.SDL_EVENT_QUIT)
                Application.Quit();
            else if (next.Type == SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
                FitPicture();
            else if (
                next.Type
                is SDL_EventType.SDL_EVENT_WINDOW_MOVED
                    or SDL_EventType.SDL_EVENT_WINDOW_RESIZED
                    or SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN
                    or SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN
            )
                _native.Note(next.Type);
            else if (!_options.IsScripted && IsFullScreenKey(next))
                SwitchFullScreen();
            else if (!_options.IsScripted)
                DeviceInput.Feed(next, _picture, _native.PixelDensity);
        }
    }

    // F11, or Alt with Enter, as desktop programs have it. Held down, it switches only once.
    private static bool IsFullScreenKey(in SDL_Event e) =>
        e.Type == SDL_EventType.SDL_EVENT_KEY_DOWN
        && !e.key.repeat
        && (
            e.key.key == SDL_Keycode.SDLK_F11
            || (
                e.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER
                && (e.key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0
            )
        );

    private void KeepPlace()
    {
        if (!_options.RemembersPlace)
            return;
        _native.Place.WriteTo(PreferenceStore.Current);
        PreferenceStore.Current.Save();
    }

    private void FitPicture()
    {
        var (width, height) = _native.PixelSize;
        _picture = Letterbox.Fit(width, height, (float)_options.Width / _options.Height);
        Display.Resize(_picture.Width, _picture.Height);
    }

    private void DrawIfDue()
    {
        if (Application.HasFocus && DrawInterval > 0 && FrameTime.Frame % DrawInterval == 0)
            Draw();
    }

    // The scene as it stands, drawn and copied into the window but not shown, and waited for: the first use of each
    // look, target and copy, which a software driver spends most of the first frame on, is then made before it.
    private void DrawAhead()
    {
        _renderer.Draw(_picture.Width, _picture.Height, preparesAll: true);
        _renderer.Show(_picture);
        _native.Gl.Finish();
    }

    private void Draw()
    {
        _renderer.Draw(_picture.Width, _picture.Height);
        _renderer.Show(_picture);
        var start = Stopwatch.GetTimestamp();
        _native.Swap();
        DeviceTimes.Swap += DeviceTimes.Since(start);
        _renderer.Shown();
    }
}
