namespace Vexar.Core.Tests;

/// <summary>The debug tab's look at the large loading screen.</summary>
public sealed class LoadingScreenTestTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public LoadingScreenTestTests() => _ = new UiStage(_host);

    public void Dispose() => _host.Dispose();

    // The view that waits for the tap opens only once the screen has arrived, and the blocker holds input until then,
    // so a tap while it slides in goes nowhere; the first tap after it closes all the test opened and answers the row
    // once. The screen comes in from the right and leaves to the left.
    [Fact]
    public void The_loading_screen_stands_until_a_tap_after_its_arrival()
    {
        var answered = 0;
        new DebugCatActionHandler().ShowLoadingStargate(new Request(() => answered++));
        _host.Step();
        Assert.Contains("show Right", Running());
        Assert.Single(Open<PopUpLoadingViewController>());
        Assert.Single(Open<PopUpCastBlockViewController>());
        Assert.Empty(Open<PopUpAwaitInputViewController>());

        _host.Wait(2);
        var tap = Assert.Single(Open<PopUpAwaitInputViewController>());
        Assert.Equal(0, answered);
        tap.Input();
        Assert.Contains("hide Left", Running());
        _host.Wait(1);

        Assert.Equal(1, answered);
        Assert.Empty(Open<PopUpAwaitInputViewController>());
        Assert.Empty(Open<PopUpLoadingViewController>());
        Assert.Empty(Open<PopUpCastBlockViewController>());
    }

    // A tap on the view's area and the space key both go on; once the owner has closed the view, neither reaches it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_the_waiting_view_or_the_space_key_goes_on_once(bool byKey)
    {
        var answered = 0;
        new DebugCatActionHandler().ShowLoadingStargate(new Request(() => answered++));
        _host.Wait(2);
        var tap = Assert.Single(Open<PopUpAwaitInputViewController>());

        Go();
        _host.Wait(1);
        Assert.Equal(1, answered);
        Assert.Empty(Open<PopUpAwaitInputViewController>());

        Go();
        _host.Wait(1);
        Assert.Equal(1, answered);

        void Go()
        {
            if (!byKey)
            {
                tap._crier.OnClickConfirm.Invoke();
                return;
            }
            InputFeed.SetKey(Key.Space, true);
            _host.Step();
            InputFeed.SetKey(Key.Space, false);
        }
    }

    private static string Running() => ((UiTransitSystem)Resolve.Find<IUiTransit>()!).LogTransitions();

    private static T[] Open<T>()
        where T : PooledViewBehaviour => [.. Scenes.FindAll<T>().Where(view => view.Id.HasVal)];
}
