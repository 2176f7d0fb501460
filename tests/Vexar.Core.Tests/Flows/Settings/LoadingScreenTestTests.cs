namespace Vexar.Core.Tests;

/// <summary>The debug tab's look at the large loading screen.</summary>
public sealed class LoadingScreenTestTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public LoadingScreenTestTests() => _ = new UiStage(_host);

    public void Dispose() => _host.Dispose();

    // The view that waits for the tap opens only once the screen has arrived, so a tap while it slides in goes
    // nowhere; the first tap after it closes all the test opened and answers the row once.
    [Fact]
    public void The_loading_screen_stands_until_a_tap_after_its_arrival()
    {
        var answered = 0;
        new DebugCatActionHandler().ShowLoadingStargate(new Request(() => answered++));
        _host.Step();
        Assert.Single(Open<PopUpLoadingViewController>());
        Assert.Empty(Open<PopUpAwaitInputViewController>());

        _host.Wait(2);
        var tap = Assert.Single(Open<PopUpAwaitInputViewController>());
        Assert.Equal(0, answered);
        tap.Input();
        _host.Wait(1);

        Assert.Equal(1, answered);
        Assert.Empty(Open<PopUpAwaitInputViewController>());
        Assert.Empty(Open<PopUpLoadingViewController>());
    }

    private static T[] Open<T>()
        where T : PooledViewBehaviour => [.. Scenes.FindAll<T>().Where(view => view.Id.HasVal)];
}
