namespace Vexar.Core.Tests;

public sealed class CreditsFlowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly List<string> _wallpaper = [];

    public CreditsFlowTests() =>
        _stage = new(
            _host,
            new AppFlowSystem(),
            new AppNavigatorSystem(),
            Stub.Of<ISharedWallpaperUi>(
                (
                    "Do",
                    (WallpaperPalette palette) =>
                    {
                        _wallpaper.Add(
                            palette.Equals(Palette.WallSettings) ? "shown in the settings' colours" : "shown"
                        );
                        return new Noted(_wallpaper);
                    }
                ),
                ("SetColor", () => { }),
                ("End", () => _wallpaper.Add("ended"))
            )
        );

    public void Dispose() => _host.Dispose();

    // The credits come in from the side they are given, with their own music; their model has no side for the
    // navigation's pipes to turn, so they leave toward that same side. Without a way back, the exit button only
    // answers its press.
    [Fact]
    public void TheCreditsComeAndGoOnTheirOwnSideWithTheirMusic()
    {
        var navigator = (AppNavigatorSystem)Resolve.Find<IAppNavigator>()!;
        var flow = Resolve.Find<IAppFlow>()!;
        _stage.Presentation.Music.ShowLog = true;

        navigator.Replace(flow.Credits, new CreditsNavNode.Model(ScreenPos.Right, default), flow.Default);
        _host.StepFor(0.1f);
        var credits = Assert.Single(Scenes.FindAll<PlayerCreditsViewController>(), view => view.Id.HasVal);
        Assert.True(credits.Transform.LocalPosition.X > 1);
        Assert.Contains(_host.Logged, entry => entry.Message.StartsWith("MusicSystem AppendAndPlay 'ui_credits'"));

        _host.StepFor(1);
        Assert.Equal(0, credits.Transform.LocalPosition.X, 1);
        credits._back._crier.Press();
        _host.StepFor(1);
        Assert.Equal(["credits"], navigator.CurrentNodes.Select(node => node.Name));
        Assert.True(credits.Id.HasVal);
        Assert.False(credits._back.IsBusy);

        navigator.Replace(new AdHocNavNode("next", () => { }, () => { }), flow.DefaultEnd);
        _host.StepFor(0.1f);
        Assert.True(credits.Transform.LocalPosition.X > 1);
        Assert.Contains(
            _host.Logged,
            entry => entry.Message.StartsWith("MusicSystem HandlePendingRemove 'ui_credits'")
        );
        Assert.Empty(_host.Errors);
    }

    // The model holds its side and its way back as fields, in that order; made without a way back it knows so, and
    // still has one to run.
    [Fact]
    public void TheCreditsModelKnowsWhetherItWasGivenAWayBackAndAlwaysHasOneToRun()
    {
        Assert.Equal(
            ["Dir", "CanGoBack", "OnBack"],
            typeof(CreditsNavNode.Model)
                .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
                .Where(field => field.IsInitOnly)
                .Select(field => field.Name)
        );
        var alone = new CreditsNavNode.Model(ScreenPos.Left, default);
        Assert.Equal((ScreenPos.Left, false), (alone.Dir, alone.CanGoBack));
        alone.OnBack();

        var backs = 0;
        var led = new CreditsNavNode.Model(ScreenPos.Right, new Action(() => backs++).Some());
        Assert.Equal((ScreenPos.Right, true), (led.Dir, led.CanGoBack));
        led.OnBack();
        Assert.Equal(1, backs);
    }

    // What a shown credits screen keeps: its view and its music, as fields that only the constructor sets.
    [Fact]
    public void TheCreditsSessionHoldsItsViewAndMusicAsReadOnlyFields() =>
        Assert.Equal([("UiT", true), ("MusicT", true)], OpenFields.Of(typeof(CreditsNavNode.Session)));

    // The settings show the credits over the wallpaper in their own colours; the way back takes that wallpaper off
    // toward the left and goes back to the screen the credits replaced.
    [Fact]
    public void TheSettingsCreditsComeOverTheirWallpaperAndTakeItAwayOnTheWayBack()
    {
        var navigator = (AppNavigatorSystem)Resolve.Find<IAppNavigator>()!;
        var flow = Resolve.Find<IAppFlow>()!;
        navigator.Replace(new AdHocNavNode("settings", () => { }, () => { }), flow.DefaultEnd);

        new AppCatActionHandler().ShowCredits();
        _host.StepFor(1);
        Assert.Equal(["credits"], navigator.CurrentNodes.Select(node => node.Name));
        Assert.Equal(["shown in the settings' colours"], _wallpaper);

        Assert.Single(Scenes.FindAll<PlayerCreditsViewController>(), view => view.Id.HasVal)._back._crier.Press();
        _host.StepFor(1);
        Assert.Equal(["shown in the settings' colours", "hide Left"], _wallpaper);
        Assert.Equal(["settings"], navigator.CurrentNodes.Select(node => node.Name));
        Assert.Empty(_host.Errors);
    }

    private sealed class Noted(List<string> seen) : IUiToken
    {
        public void End() => seen.Add("at once");

        public void End(Transition? transition) => seen.Add(transition?.Label ?? "at once");
    }
}
