namespace Vexar.Core.Tests;

public sealed class CastBlockUiTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public CastBlockUiTests() => _ = new UiStage(_host);

    public void Dispose() => _host.Dispose();

    private static UiSortLayer[] OpenOn() =>
        [
            .. Scenes
                .FindAll<PopUpCastBlockViewController>()
                .Where(view => view.Id.HasVal)
                .Select(view => view.CurrentCanvas!.SortLayer)
                .Order(),
        ];

    // A blocker stands on the layer it is asked for, the main one unless told, and its token takes it away inside
    // the call, once.
    [Fact]
    public void ABlockerStandsOnItsLayerUntilItsTokenTakesItAwayAtOnce()
    {
        var blocks = (CastBlockUiFactory)Resolve.Find<ICastBlockUi>()!;
        var overPopUps = blocks.Do(UiSortLayer.PopUp);
        var overScreens = blocks.Do();
        _host.Step();
        Assert.Equal([UiSortLayer.Main, UiSortLayer.PopUp], OpenOn());

        overPopUps.Cancel();
        Assert.Equal([UiSortLayer.Main], OpenOn());
        overPopUps.Cancel();
        Assert.Equal([UiSortLayer.Main], OpenOn());
        overScreens.Cancel();
        Assert.Empty(OpenOn());
        Assert.Empty(_host.Errors);
    }
}
