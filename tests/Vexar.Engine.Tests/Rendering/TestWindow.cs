using Vexar.Engine.Sdl;

namespace Vexar.Engine.Tests;

/// <summary>Opens a window for a test, or skips the test where there is no display and none is required.</summary>
internal static class TestWindow
{
    public static bool IsRequired => Environment.GetEnvironmentVariable("VEXAR_REQUIRE_DISPLAY") is not (null or "");

    public static GameWindow Open(WindowOptions options)
    {
        try
        {
            return new GameWindow(options);
        }
        catch (WindowUnavailableException exception) when (!IsRequired)
        {
            Assert.Skip(exception.Message);
            throw;
        }
    }
}
