namespace Vexar.Core.Tests;

public sealed class LoadingScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public LoadingScreenTests()
    {
        _stage = new(_host);
        Resolve
            .Find<ILocRepo>()!
            .SetLanguage(Resolve.Find<IContentRepo>()!.GetAll<LanguageLocalizationSet>().First().Id);
    }

    public void Dispose() => _host.Dispose();

    // No work counted shows no count; the bar fills only against a workload; an unchanged value restarts the creep.
    [Fact]
    public void TheCountAndTheBarFollowTheWork()
    {
        var (view, model, _) = Open(new(0, 0), showMessage: false, delay: 0);
        _host.Wait(1);
        Assert.Equal("", view._progressTexts[0].Text);
        Assert.Equal(0, view._progressImage!.Value, 0.001f);

        model.Progress.Set(new(3, 10));
        _host.Wait(2);
        Assert.Equal("3 / 10", view._progressTexts[0].Text);
        Assert.InRange(view._progressImage.Value, 0.3f, 0.31f);

        _host.Wait(60);
        Assert.InRange(view._progressImage.Value, 0.33f, 0.4f);
        model.Progress.Set(new(3, 10));
        _host.Wait(1);
        Assert.InRange(view._progressImage.Value, 0.3f, 0.31f);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0, true)]
    public void WithoutMessagesTheAreaShowsOnlyWhenNotDelayed(float delay, bool isShown)
    {
        var (view, _, _) = Open(new(1, 2), showMessage: false, delay);
        _host.Wait(1);
        Assert.Equal(isShown, view._messageAreaGo!.IsActive);
        Assert.Equal("", view._messageText!.Text);
    }

    // A given message holds off the tips; taking it away brings one at once, and each showing of the same screen
    // goes on to the next kind of tip.
    [Fact]
    public void AMessageStopsTheTipsWhichGoOnInTurn()
    {
        var (view, model, token) = Open(new(1, 2), showMessage: true, delay: 0, message: "Contacting Server...");
        view._showLog = true;
        _host.Wait(15);
        Assert.Equal("Contacting Server...", view._messageText!.Text);

        model.Message.Set(default);
        _host.Step();
        Assert.NotEqual("Contacting Server...", view._messageText.Text);
        Assert.NotEqual("", view._messageText.Text);
        Assert.Contains(_host.Logged, entry => entry.Message.Contains("messageType: 1,"));

        token.End();
        _host.Wait(1);
        var (again, _, _) = Open(new(1, 2), showMessage: true, delay: 0);
        Assert.Same(view, again);
        Assert.Contains(_host.Logged, entry => entry.Message.Contains("messageType: 2,"));
    }

    // A short wait shows its words only once it has lasted: until then the area stays hidden and a change of the
    // message is not shown; at the end of the delay the message of that moment is.
    [Fact]
    public void ADelayedMessageShowsOnlyOnceTheWaitHasLastedWithItsLatestText()
    {
        var (view, model, _) = Open(new(1, 2), showMessage: true, delay: 0.75f, message: "Contacting Server...");
        model.Message.Set(new("Still contacting..."));
        _host.Wait(0.5f);
        Assert.False(view._messageAreaGo!.IsActive);
        Assert.Equal("", view._messageText!.Text);

        _host.Wait(0.5f);
        Assert.True(view._messageAreaGo.IsActive);
        Assert.Equal("Still contacting...", view._messageText.Text);
    }

    // The tunnel starts at its least travel, holds still while an avatar is awaited, and then goes as far as the work.
    [Fact]
    public void TheTunnelTravelsWithTheWorkOnceNoAvatarIsAwaited()
    {
        var (view, model, _) = Open(new(1, 2), showMessage: false, delay: 0, stargate: true);
        var travel = view._loadingMeshTravelLerper!;
        _host.Wait(2);
        Assert.Equal(0.3f, travel.Value, 0.001f);

        view._canShowAnatomy = false;
        _host.Wait(6);
        Assert.Equal(0.55f, travel.Value, 0.001f);

        model.Progress.Set(new(0, 0));
        _host.Wait(6);
        Assert.Equal(0.8f, travel.Value, 0.001f);
        Assert.Equal(0, view._progressImage!.Value, 0.001f);
    }

    // The tips are looked up at each showing: without their texts in the content the screen says so and shows none,
    // and once a pull brings them back the next tip is read from them.
    [Fact]
    public void EachTipReadsTheTextsThatTheContentHoldsAtThatMoment()
    {
        var content = Assert.IsAssignableFrom<IContentRepoWriteable>(Resolve.Find<IContentRepo>());
        var texts = content.GetTheOnly<AppLocManifest>();
        var (view, model, _) = Open(new(1, 2), showMessage: true, delay: 0, message: "Hold on");
        content.AddOrReplaceRepository(typeof(AppLocManifest), TypedRepos.Of(typeof(AppLocManifest), []));

        model.Message.Set(default);
        _host.Step();
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Message
                == "PopUpLoadingViewController::ShowRandomMessage failed to GetTheOnly AppLocManifest, skipping"
        );
        Assert.False(view._messageAreaGo!.IsActive);

        content.AddOrReplaceRepository(typeof(AppLocManifest), TypedRepos.Of(typeof(AppLocManifest), [texts]));
        _host.Wait(11);
        Assert.True(view._messageAreaGo.IsActive);
        Assert.NotEqual("", view._messageText!.Text);
    }

    // The tips come lore, silly, tutorial and round again, each for 0.4 s a word; once the work is past nine tenths
    // the tip on screen stays.
    [Fact]
    public void TipsTakeTheirTurnsForAsLongAsTheirWordsTakeToReadUntilTheWorkIsNearlyDone()
    {
        var content = Assert.IsAssignableFrom<IContentRepoWriteable>(Resolve.Find<IContentRepo>());
        var tips = new AppLocManifest
        {
            LoadingScreenLore = ["Lore of five whole words".ToPreResolvedLocId()],
            LoadingScreenSilly = ["Silly pair".ToPreResolvedLocId()],
            LoadingScreenTutorial = ["Tutorial of three".ToPreResolvedLocId()],
        };
        content.AddOrReplaceRepository(typeof(AppLocManifest), TypedRepos.Of(typeof(AppLocManifest), [tips]));
        var (view, model, _) = Open(new(1, 2), showMessage: true, delay: 0);
        var shown = view._messageText!;

        (float Wait, string Shown)[] turns =
        [
            (0, "Lore of five whole words"),
            (1.8f, "Lore of five whole words"),
            (0.4f, "Silly pair"),
            (0.9f, "Tutorial of three"),
            (1.3f, "Lore of five whole words"),
        ];
        foreach (var (wait, text) in turns)
        {
            _host.Wait(wait);
            Assert.Equal(text, shown.Text);
        }

        model.Progress.Set(new(19, 20));
        for (var second = 0; second < 5; second++)
        {
            _host.Wait(1);
            Assert.Equal("Lore of five whole words", shown.Text);
        }
    }

    private (PopUpLoadingViewController, PopUpLoadingViewController.Model, UiToken) Open(
        WorkProgress progress,
        bool showMessage,
        float delay,
        string? message = null,
        bool stargate = false
    )
    {
        var model = new PopUpLoadingViewController.Model(new(message), progress, showMessage, delay, null);
        var asset = stargate ? _stage.Views.PopUpLoadingStargate : _stage.Views.PopUpLoadingSimple;
        var token = _stage.Ui.Do(asset, model, UiSortLayer.PopUp);
        _host.Step();
        return (Assert.Single(Scenes.FindAll<PopUpLoadingViewController>(), view => view.Id.HasVal), model, token);
    }
}

// Without a language no tip has a text.
public sealed class LoadingScreenWithoutTipsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public LoadingScreenWithoutTipsTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // A tip that has no text hides the area; once a tip's time is up it is tried on every frame, until one is found.
    [Fact]
    public void ATipWithNoTextIsTriedAgainOnTheNextFrame()
    {
        _stage.Ui.Do(
            _stage.Views.PopUpLoadingSimple,
            new PopUpLoadingViewController.Model(default, new(1, 2), true, 0, null),
            UiSortLayer.PopUp
        );
        _host.Step();
        var view = Assert.Single(Scenes.FindAll<PopUpLoadingViewController>(), each => each.Id.HasVal);
        int Failures() =>
            _host.Logged.Count(entry => entry.Message.Contains("::ShowRandomMessage failed to get loc @"));
        Assert.Equal(1, Failures());
        _host.Wait(10.5f);
        var before = Failures();
        _host.Step();
        _host.Step();
        Assert.Equal(before + 2, Failures());
        Assert.False(view._messageAreaGo!.IsActive);
    }
}
