using System.Diagnostics;
using Vexar.Engine.Sdl;

namespace Vexar.Engine.Tests;

public sealed class WindowPlaceTests : IDisposable
{
    private const string Title = "Window place test";

    private static readonly Screen Main = new("Main", new(0, 0, 1920, 1080), new(0, 0, 1920, 1040));
    private static readonly Screen Side = new("Side", new(1920, 0, 1280, 1024), new(1920, 0, 1280, 1024));

    private readonly DataFolder _folder = new(Directory.CreateTempSubdirectory("vexar-window-").FullName);

    public void Dispose() => Directory.Delete(_folder.FullPath, recursive: true);

    [Theory]
    // Where it was, on the display it was on.
    [InlineData("Side", 100, 50, 540, 960, "Side", 2020, 50, 540, 960)]
    // That display is gone: the same place on the main one.
    [InlineData("Gone", 100, 50, 540, 960, "Main", 100, 50, 540, 960)]
    // Left hanging off the edge, or below the task bar: moved back on, no further than it takes.
    [InlineData("Main", 1700, -30, 540, 960, "Main", 1380, 0, 540, 960)]
    [InlineData("Side", 900, 200, 540, 960, "Side", 2660, 64, 540, 960)]
    // Bigger than the room there is: as big as the room.
    [InlineData("Main", 0, 0, 1200, 2400, "Main", 0, 0, 1200, 1040)]
    public void A_window_opens_where_it_was_left_and_wholly_on_a_display(
        string display,
        int x,
        int y,
        int width,
        int height,
        string openedOn,
        int openedX,
        int openedY,
        int openedWidth,
        int openedHeight
    )
    {
        var (screen, atX, atY, atWidth, atHeight) = new WindowPlace(display, x, y, width, height, false).On([
            Main,
            Side,
        ]);
        Assert.Equal(
            (openedOn, openedX, openedY, openedWidth, openedHeight),
            (screen.Name, atX, atY, atWidth, atHeight)
        );
    }

    [Fact]
    public void The_place_outlives_the_run_and_a_store_without_one_has_none()
    {
        var store = new PreferenceStore(_folder);
        Assert.Null(WindowPlace.ReadFrom(store));
        var place = new WindowPlace("Side", -4, 12, 600, 900, true);
        place.WriteTo(store);
        store.Save();
        Assert.Equal(place, WindowPlace.ReadFrom(new PreferenceStore(_folder)));
    }

    [Fact]
    public void The_window_keeps_its_size_and_full_screen_across_a_restart()
    {
        Assert.SkipUnless(
            TestWindow.IsRequired,
            "It sends keys to the screen, so it runs only on the virtual screen of CI."
        );
        var outer = PreferenceStore.Current;
        PreferenceStore.Current = new PreferenceStore(_folder);
        try
        {
            using (var host = new HeadlessHost())
            using (var window = TestWindow.Open(new(Title) { RemembersPlace = true }))
            {
                // A window that is still being mapped can lose a resize on a busy machine, and asking again does no harm.
                for (var attempt = 1; Measured(window.Place) != (40, 60, 300, 480, false); attempt++)
                    Send(
                        host,
                        "windowsize %1 300 480 windowmove %1 40 60",
                        () => Measured(window.Place) == (40, 60, 300, 480, false),
                        withinSeconds: attempt < 3 ? 5 : 30
                    );
                Send(host, "windowfocus --sync %1 key --window 0 F11", () => window.Place.IsFullScreen);
                Assert.Equal((300, 480), (window.Place.Width, window.Place.Height));
            }

            using (var host = new HeadlessHost())
            using (var window = TestWindow.Open(new(Title) { RemembersPlace = true }))
            {
                Assert.True(window.Place.IsFullScreen);
                Send(host, "windowfocus --sync %1 key --window 0 alt+Return", () => !window.Place.IsFullScreen);
                host.StepUntil(
                    () => Measured(window.Place) == (40, 60, 300, 480, false),
                    10,
                    "the window's own size and place"
                );
            }

            using (var host = new HeadlessHost())
            using (var window = TestWindow.Open(new(Title) { RemembersPlace = true }))
            {
                Assert.Equal((40, 60, 300, 480, false), Measured(window.Place));
            }
        }
        finally
        {
            PreferenceStore.Current = outer;
        }
    }

    // Below half its opening size the text of the screens falls under eight pixels and cannot be read. The desktop
    // holds a window to the size it is told, as a window manager does; a bare X server lets any size through.
    [Fact]
    public void The_desktop_is_told_to_shrink_the_window_no_further_than_half_the_size_it_opens_at()
    {
        using var window = TestWindow.Open(new(Title) { Width = 400, Height = 600 });
        Assert.Equal((200, 300), window.SmallestSize);
    }

    private static (int, int, int, int, bool) Measured(WindowPlace place) =>
        (place.X, place.Y, place.Width, place.Height, place.IsFullScreen);

    private static void Send(HeadlessHost host, string commands, Func<bool> until, float withinSeconds = 30)
    {
        using var tool = Process.Start("xdotool", $"search --sync --name \"{Title}\" {commands}");
        try
        {
            host.StepUntil(() => tool.HasExited && until(), withinSeconds, what: commands);
        }
        catch (TimeoutException) when (withinSeconds < 30)
        {
            tool.WaitForExit();
        }
    }
}
