namespace Vexar.Core.Tests;

public sealed class SharedLoadingScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public SharedLoadingScreenTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // The plain look lets go on the next frame; the tunnel, and a style that names no look, hold for 1.7 s; a least
    // time the caller gives outlasts the fresh screen's own.
    [Theory]
    [InlineData(LoadingVisual.Simple, null, false)]
    [InlineData(LoadingVisual.Stargate, null, true)]
    [InlineData(LoadingVisual.Any, null, true)]
    [InlineData(LoadingVisual.Simple, 1.6f, true)]
    public void EachLookHoldsTheScreenForItsOwnLeastTime(LoadingVisual visual, float? given, bool stillHeld)
    {
        var hasEnded = false;
        var style = LoadingUiStyle.Shoppe;
        style.Visual = visual;
        if (given is { } least)
            _stage.Loading.Do(style, least, null);
        else
            _stage.Loading.Do(style);
        _stage.Loading.End(Option<Action>.None, new Option<Action>(() => hasEnded = true));
        _host.StepFor(1.5f);
        Assert.Equal(stillHeld, !hasEnded);
        _host.StepFor(0.5f);
        Assert.True(hasEnded);
    }

    // The close goes through on the very frame at which the time since the screen appeared reaches the least time.
    [Fact]
    public void TheLeastTimeLetsTheCloseGoOnTheFrameThatReachesIt()
    {
        _host.FrameLength = 0.5f;
        var startedAt = new List<float>();
        _stage.Loading.Do(LoadingUiStyle.Shoppe, 1f, null);
        var system = (SharedLoadingUiSystem)_stage.Loading;
        _stage.Loading.End(new Option<Action>(() => startedAt.Add(system.TimeElapsedSinceSet)), Option<Action>.None);
        _host.Step(3);
        Assert.Equal([1f], startedAt);
    }

    // A fresh screen starts with what its request gave it, while the system's own count and message start again
    // from nothing.
    [Fact]
    public void AFreshScreenCountsFromNothingAndTheCountIsTheSystemsOwn()
    {
        var seen = new List<WorkProgress>();
        var said = new List<Option<string>>();
        _stage.Loading.WorkProgress().Bind(seen.Add, BindProtocol.CallOnChange);
        _stage.Loading.Message().Bind(said.Add, BindProtocol.CallOnChange);
        _stage.Loading.SetWork(new(2, 5));
        _stage.Loading.SetMessage("Left over");
        _stage.Loading.Do(LoadingUiStyle.Shoppe, "Packing the satchel", null, null);
        _host.Wait(1);
        Assert.Equal("2 / 5", OpenScreen()._progressTexts[0].Text);
        _stage.Loading.Complete1Work();
        Assert.Equal([new(2, 5), new(0, 0), new(0, 0)], seen);
        Assert.Equal(["Left over".Some(), default], said);

        seen.Clear();
        _stage.Loading.SetWork(new(2, 5));
        _stage.Loading.AddWork(3);
        _stage.Loading.CompleteWork(10);
        _stage.Loading.AddWork(-4);
        _stage.Loading.Add1Work();
        Assert.Equal([new(2, 5), new(2, 8), new(8, 8), new(4, 4), new(4, 5)], seen);
    }

    [Fact]
    public void ASecondOpeningRunsItsCallbackAtOnceAndOnlyMovesTheLeastTime()
    {
        var loaded = 0;
        var hasEnded = false;
        _stage.Loading.Do(LoadingUiStyle.StargateBetweenEncounterAndMap);
        _host.StepFor(1);
        _stage.Loading.Do(LoadingUiStyle.Shoppe, 1.2f, () => loaded++);
        Assert.Equal(1, loaded);

        _stage.Loading.End(new Option<Action>(() => hasEnded = true), Option<Action>.None);
        _host.StepFor(0.3f);
        Assert.True(hasEnded);
    }

    // The caller's message shows only where both the style and the player's setting let it.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheMessageShowsOnlyWhereTheStyleAndTheSettingBothAllowIt(bool byStyle, bool bySetting, bool isShown)
    {
        _stage.Presentation.Config.ActiveUserConfig.Set(Configs.ShowLoadingText, bySetting);
        _stage.Presentation.Config.Refresh();
        _stage.Loading.Do(new LoadingUiStyle(LoadingVisual.Simple, byStyle), "Packing the satchel", null, null);
        _host.Wait(1);
        Assert.Equal(isShown ? "Packing the satchel" : "", OpenScreen()._messageText!.Text);
    }

    // What is given to the system after the screen opened reaches the open screen too.
    [Fact]
    public void TheOpenScreenFollowsTheCountAndTheMessageGivenToTheSystem()
    {
        _stage.Loading.Do(LoadingUiStyle.Shoppe, "Packing the satchel", null, null);
        _host.Wait(1);
        var view = OpenScreen();
        _stage.Loading.SetWork(new(3, 10));
        _stage.Loading.SetMessage("Counting the coins");
        _host.Wait(1);
        Assert.Equal("3 / 10", view._progressTexts[0].Text);
        Assert.Equal("Counting the coins", view._messageText!.Text);
    }

    // Opened with no style, the screen comes in over every other screen along its own labelled show, lets a message
    // show without asking the setting, and goes along its own labelled hide.
    [Fact]
    public void ABareOpeningShowsOverAllAndCarriesMessagesAlongItsOwnTransitions()
    {
        var transit = (UiTransitSystem)_stage.Transit;
        _stage.Presentation.Config.ActiveUserConfig.Set(Configs.ShowLoadingText, false);
        _stage.Presentation.Config.Refresh();
        _stage.Loading.Do();
        Assert.StartsWith("show_shared_loading_ui ", transit.LogTransitions(), StringComparison.Ordinal);
        _host.Wait(1);
        var view = OpenScreen();
        Assert.Equal(UiSortLayer.PopUp, view.CurrentCanvas!.SortLayer);
        _stage.Loading.SetMessage("Packing the satchel");
        _host.Wait(1);
        Assert.Equal("Packing the satchel", view._messageText!.Text);

        _stage.Loading.End();
        Assert.StartsWith("hide_shared_loading_ui ", transit.LogTransitions(), StringComparison.Ordinal);
    }

    private static PopUpLoadingViewController OpenScreen() =>
        Assert.Single(Scenes.FindAll<PopUpLoadingViewController>(), view => view.Id.HasVal);

    [Fact]
    public void AMessageOfOnlySpacesClearsTheMessage()
    {
        _stage.Loading.SetMessage("Packing the satchel");
        Assert.Equal("Packing the satchel".Some(), _stage.Loading.Message().Now);
        _stage.Loading.SetMessage("   ");
        Assert.False(_stage.Loading.Message().Now.HasVal);
    }
}
