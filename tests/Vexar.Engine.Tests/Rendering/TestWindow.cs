using Vexar.Engine.Sdl;

namespace Vexar.Engine.Tests;

/// <summary>Opens a window for a test, or skips the test where there is no display and none is required.</summary>
internal static class TestWindow
{
    private const int Tries = 5;

    /// <summary>Set once a display has refused every try: it is not coming back, and later tests need not wait for it.</summary>
    private static volatile bool _isRefusing;

    public static bool IsRequired => Environment.GetEnvironmentVariable("VEXAR_REQUIRE_DISPLAY") is not (null or "");

    private static bool NamesDisplay =>
        Environment.GetEnvironmentVariable("DISPLAY") is not (null or "")
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not (null or "");

    /// <remarks>
    /// A virtual screen that resets when its last client leaves turns away whoever comes while it does, and each test
    /// closes its window: on a busy machine the next test's window can come in that moment. Where a display is named, a
    /// window that it refuses is asked for again a few times before the test gives up on it.
    /// </remarks>
    public static GameWindow Open(WindowOptions options)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return new GameWindow(options);
            }
            catch (WindowUnavailableException) when (NamesDisplay && !_isRefusing && attempt < Tries)
            {
                Thread.Sleep(200 * attempt);
            }
            catch (WindowUnavailableException exception)
            {
                _isRefusing |= NamesDisplay;
                if (!IsRequired)
                    Assert.Skip(exception.Message);
                throw;
            }
        }
    }
}
