/*
 * Drives the tutorial, storybook, crawl and email pop-ups through a headless host and checks what
 * they show and how often they report being over. A test opens a view through Open, which shows it
 * on the pop-up layer and steps one frame, then acts by clicks, taps or Space and moves time on
 * with StepFor. The models' callbacks count into _finished, and _token holds the latest showing so
 * that a test or the crawl's own callback can end it. Many waits are set just short of or just
 * past a moment in a view's timing, so a change of pace in a view moves them too.
 */
using System.Globalization;
using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>
/// xUnit builds a new instance for each test case, so the host, the stage and the counters below
/// start afresh every time.
/// </summary>
public sealed class StoryPopUpTests : IDisposable
{
    // The rest between one text of a crawl and the next, in seconds.
    private const float CrawlPause = 1.6f;

    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    /// <summary>
    /// A count and not a flag, so that a pop-up which reports its end twice is caught.
    /// </summary>
    private int _finished;
    private UiToken? _token;
    /// <summary>
    /// Stays null until Open has returned, so a crawl that finishes while it is being opened has
    /// nothing to read its texts from.
    /// </summary>
    private PopUpCrawlViewController? _crawl;
    private string[] _shownAtFinish = [];

    public StoryPopUpTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Assert.Single fails the test unless exactly one matching view is active after the step, so
    /// callers get the view that is really on screen. T must be named by the caller, since the view
    /// argument only fixes the model's type.
    /// </summary>
    private T Open<T, TModel>(ViewController<TModel> view, TModel model)
        where T : ViewController<TModel>
        where TModel : struct, IFlowModel
    {
        _token = _stage.Ui.Do(view, model, UiSortLayer.PopUp);
        _host.Step();
        return Assert.Single(Scenes.FindAll<T>(), found => found.MId != 0 && found.SceneObject.IsActiveInHierarchy);
    }

    // The crawl's opener closes it as soon as it hears the crawl is over, noting first what it showed by then.
    private PopUpCrawlViewController Crawl(params string[] texts) =>
        _crawl = Open<PopUpCrawlViewController, PopUpCrawlViewController.Model>(
            _stage.Views.Of<PopUpCrawlViewController>(),
            CrawlModel(texts)
        );

    private PopUpCrawlViewController.Model CrawlModel(string[] texts) =>
        new(
            texts,
            () =>
            {
                _finished++;
                // The texts are read before the token is ended, while the crawl is still showing;
                // with no crawl noted yet the result is empty.
                _shownAtFinish = _crawl is null ? [] : Shown(_crawl);
                // The token is null if the callback runs before Do has returned it, and then
                // nothing is ended here.
                _token?.End();
            }
        );

    private PopUpEmailViewController Email() =>
        Open<PopUpEmailViewController, PopUpEmailViewController.Model>(
            _stage.Views.Of<PopUpEmailViewController>(),
            new("Hello", "Read on", "From: Odo", "Install me", () => _finished++)
        );

    private static void Click(Button button) => button.OnClick(new PointerEvent());

    private static void Tap(PopUpCrawlViewController crawl) => crawl._dismissButton.OnClick(new PointerEvent());

    /// <summary>
    /// One press takes two frames, down in the first and up in the second. The release matters: a
    /// key left down would not give the next call a fresh press.
    /// </summary>
    private void Space()
    {
        InputFeed.SetKey(Key.Space, down: true);
        _host.Step();
        InputFeed.SetKey(Key.Space, down: false);
        _host.Step();
    }

    /// <summary>
    /// Gives one entry for each text placed so far; the one being typed is given only as far as it
    /// has come.
    /// </summary>
    private static string[] Shown(PopUpCrawlViewController crawl) =>
        [.. crawl._contentRect.GetAllInChildren<PopUpCrawlTextWidget>().Select(widget => widget._text.Text)];

    /// <summary>
    /// Stands in for a page's picture and notes only its showing and hiding. The two properties
    /// throw, so a storybook that came to read them would fail its test instead of passing on a
    /// made-up value.
    /// </summary>
    private sealed class Page(string name, List<string> calls) : IEmblemWidget
    {
        public ITref AsTref => throw new NotSupportedException();
        public FloatLerper ScaleLerp => throw new NotSupportedException();

        public void Show() => calls.Add($"show {name}");

        public void Hide() => calls.Add($"hide {name}");

        public void SetRoot(UiTransform root) { }

        public void SetRoot(UiTransform root, int index) { }

        public void End() { }
    }

    /// <summary>
    /// Pages are named by their index and share one list, so "hide 0" followed by "show 1" records
    /// the order across pages, not just within one.
    /// </summary>
    private PopUpStorybookViewController Storybook(List<string> calls, params string[] texts) =>
        Open<PopUpStorybookViewController, PopUpStorybookViewController.Model>(
            _stage.Views.Of<PopUpStorybookViewController>(),
            new(
                [
                    .. texts.Select(
                        (text, i) => new PopUpStorybookViewController.StoryElement(new Page($"{i}", calls), text)
                    ),
                ],
                () => _finished++
            )
        );

    [Fact]
    public void TheTutorialGoesOnByItsButtonOrBySpace()
    {
        var tutorial = Open<PopUpTutorialViewController, PopUpTutorialViewController.Model>(
            _stage.Views.PopUpTutorial,
            new("Pins", "Tap a pin to see what waits there.", "Got it", () => _finished++)
        );
        Assert.Equal(
            ["Pins", "Tap a pin to see what waits there.", "Got it"],
            new[] { tutorial._titleText.Text, tutorial._bodyText.Text, tutorial._continueAction._text.Text }
        );

        // The pop-up sounds only for the space bar; its button makes a click of its own.
        var heard = new List<(IAppResourceArray<AudioClip>, VolumeChannel, bool)>();
        // The field is found by its name: if _audio is renamed, GetField gives null and the test
        // fails here, not at an assertion.
        typeof(PopUpTutorialViewController)
            .GetField("_audio", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(
                tutorial,
                Stub.Of<IAudio>(
                    (
                        "Do",
                        (IAudioRequest request) =>
                        {
                            // A request of any other kind fails the cast, so the stub also checks
                            // which kind of sound is asked for.
                            var array = (AudioAppAudioArrayRequest)request;
                            heard.Add((array.ResourceArray, array.Channel, array.Tref.HasVal));
                            return AudioToken.Unused;
                        }
                    )
                )
            );

        tutorial._continueAction._crier.Press();
        Assert.Equal(1, _finished);
        Assert.Empty(heard);
        // The callback does not close the tutorial, so the same showing can be left a second time
        // by the other way.
        Space();
        Assert.Equal(2, _finished);
        Assert.Equal([(_stage.Presentation.Assets.Resources.Audio.UiClickGeneric, VolumeChannel.UiFx, true)], heard);
    }

    [Fact]
    public void AStorybookTypesEachPageAndTurnsItWithAFadeOrAtOnceWithSpace()
    {
        var calls = new List<string>();
        var book = Storybook(calls, new string('a', 100), "two", "three");
        // Every picture is hidden on opening, before the first is shown, so none stands on screen
        // during the reveal.
        Assert.Equal(["hide 0", "hide 1", "hide 2"], calls);
        _host.StepFor(0.85f);
        Assert.Equal(["hide 0", "hide 1", "hide 2", "show 0"], calls);
        // The page is typed over the shape of its words, which the unseen copy holds whole from the start.
        _host.StepFor(1.5f);
        Assert.Equal(new string('a', 100), book._sizingText.Text);
        // Half of the three seconds has passed, so about 50 of the 100 letters are typed. They
        // stand as written, and the rest still to come stands in capitals.
        Assert.Matches("^a{40,60}A{40,60}$", book._pageText.Text);

        // A hundred characters type out in three seconds.
        _host.StepFor(1.4f);
        Assert.False(book.IsTextFinished);
        _host.StepFor(0.2f);
        Assert.True(book.IsTextFinished);
        Assert.Equal("", book._helpText.Text);
        // The help text waits about three seconds after the typing ends: it is still missing after
        // 2.6 seconds and there half a second later.
        _host.StepFor(2.6f);
        Assert.False(book.HasShownSkipTutorial);
        _host.StepFor(0.5f);
        Assert.True(book.HasShownSkipTutorial);
        Assert.NotEqual("", book._helpText.Text);

        // The next page comes after the fade has covered the screen, and taps in the fade are let go.
        book._dismissButton.OnClick(new PointerEvent());
        _host.StepFor(0.5f);
        book._dismissButton.OnClick(new PointerEvent());
        // The index is that of the page to come, so it is 1 while page 0 shows and reaches 3 on
        // the last of three pages.
        Assert.Equal(1, book.NextEmblemIndex);
        _host.StepFor(0.6f);
        Assert.Equal(2, book.NextEmblemIndex);
        Assert.Equal(["hide 0", "show 1"], calls[^2..]);

        // A tap while a page is typed finishes it without turning it.
        book._dismissButton.OnClick(new PointerEvent());
        Assert.True(book.IsTextFinished);
        Assert.Equal("two", book._pageText.Text);
        Assert.Equal(2, book.NextEmblemIndex);

        // Space needs no fade: the index moves within the press itself, and the new page has only
        // begun to type. The next Space leaves that last page, which ends the book.
        Space();
        Assert.Equal(3, book.NextEmblemIndex);
        Assert.False(book.IsTextFinished);
        Space();
        _host.StepFor(2);
        Assert.Equal(1, _finished);
    }

    // A book without pages is over as soon as it has shown, and only once, although its reveal ends after that; it
    // says so in the log only when its log switch is on.
    [Fact]
    public void AStorybookKeepsWhereItStandsInOpenFieldsThatItsOwnStepsWrite()
    {
        // The whole list is compared in order, so adding, renaming or reordering an open field of
        // the storybook has to be matched here.
        Assert.Equal(
            [
                ("CurrentFocusedWidget", false),
                ("NextEmblemIndex", false),
                ("IsTextFinished", false),
                ("HasShownSkipTutorial", false),
                ("HasClickedForward", false),
                ("TimeSinceTextFinished", false),
            ],
            OpenFields.Of(typeof(PopUpStorybookViewController))
        );
    }

    [Fact]
    public void AStorybookNeverShownTurnsNoPage()
    {
        // The view is taken from the stage without going through Do, so it has been given no
        // model; DoNext has to bear that and leave the index at 0.
        var book = _stage.Views.Of<PopUpStorybookViewController>();
        book.DoNext();
        Assert.Equal(0, book.NextEmblemIndex);
        Assert.Equal(0, _finished);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEmptyStorybookFinishesOnceWhenItHasShown(bool showLog)
    {
        // The switch has to be set before the book is opened, since an empty book writes its line
        // while it is being shown.
        _stage.Views.Of<PopUpStorybookViewController>()._showLog = showLog;
        Storybook([]);
        _host.StepFor(1.5f);
        Assert.Equal(1, _finished);
        Assert.Equal(
            showLog ? 1 : 0,
            _host.Logged.Count(entry => entry.Message == "PopUpStorybookViewController empty sequence")
        );
    }

    // Space on a book without pages, in its show or after it, does not end the book a second time.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    public void AnEmptyStorybookFinishesOnceHoweverSpaceIsPressed(float pressedAt)
    {
        Storybook([]);
        // At 0.1 seconds the press falls within the reveal; at 1.5 the book has already finished
        // by itself, and the press must add nothing.
        _host.StepFor(pressedAt);
        Space();
        _host.StepFor(1.5f);
        Space();
        Assert.Equal(1, _finished);
    }

    // One press turns one page: neither the end of the reveal nor a fade that covers the screen after a Space turns
    // another, and the book is over once, however its last page is left.
    [Fact]
    public void OneSpaceTurnsOnePageInTheRevealOrInAFadeAndTheBookFinishesOnce()
    {
        var calls = new List<string>();
        var book = Storybook(calls, "one", "two", "three");
        _host.StepFor(0.3f);
        // This press shows page 0 ahead of the reveal's end. The wait that follows runs past that
        // end, which must not show page 1 as well.
        Space();
        Assert.Equal(1, book.NextEmblemIndex);
        _host.StepFor(0.7f);
        Assert.Equal(1, book.NextEmblemIndex);
        Assert.Equal(["show 0"], calls.Where(call => call.StartsWith("show", StringComparison.Ordinal)));

        _host.StepFor(0.2f);
        Assert.True(book.IsTextFinished);
        book._dismissButton.OnClick(new PointerEvent());
        _host.StepFor(0.5f);
        // The tap half a second ago started a fade that would turn the page once it covered the
        // screen. Space turns it first, and the longer wait below lets the fade run out to show
        // that it turns nothing more.
        Space();
        Assert.Equal(2, book.NextEmblemIndex);
        _host.StepFor(1.5f);
        Assert.Equal(2, book.NextEmblemIndex);

        Space();
        Assert.Equal(3, book.NextEmblemIndex);
        _host.StepFor(0.2f);
        book._dismissButton.OnClick(new PointerEvent());
        _host.StepFor(0.5f);
        // The same race on the last page, where the fade and Space could each end the book.
        Space();
        Assert.Equal(1, _finished);
        _host.StepFor(1.5f);
        Space();
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void ACrawlTypesEachTextThenPausesBeforeTheNextAndFinishesOnceAfterTheLast()
    {
        var crawl = Crawl("abcdefghij", "klm");

        // At a hundred characters in three seconds, 0.15 seconds gives about five of the ten
        // letters; the range leaves room for whole frames.
        _host.StepFor(0.15f);
        Assert.True(crawl.IsTyping);
        Assert.InRange(Shown(crawl)[0].Length, 3, 7);

        // The ten letters are done at about 0.3 seconds and the pause ends at about 1.9. This wait
        // stops near 1.85, just before the second text, and the next one crosses over to it.
        _host.StepFor(0.2f + CrawlPause - 0.1f);
        Assert.Equal(["abcdefghij"], Shown(crawl));
        Assert.False(crawl.IsTyping);

        _host.StepFor(0.2f);
        Assert.Equal(2, crawl.ShownCount);
        // The last text is followed by a full pause too, and only then is the crawl over.
        _host.StepFor(0.1f + CrawlPause + 0.1f);
        Assert.Equal(1, _finished);
        Assert.Equal(["abcdefghij", "klm"], _shownAtFinish);
        _host.StepFor(3);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void APageTypesAtItsPaceAndFinishesOnceWhetherOrNotItIsHurried()
    {
        // A thousand characters need about thirty seconds, so the crawl is still on its first text
        // while the test borrows that text's widget and sets it anew with a callback of its own.
        var crawl = Crawl(new string('x', 1000));
        _host.StepFor(1);
        var page = crawl._contentRect.GetAllInChildren<PopUpCrawlTextWidget>().Single();
        var (finished, text) = (0, new string('a', 100));

        page.Set(new(text, () => finished++));
        _host.StepFor(2.9f);
        Assert.Equal((0, false), (finished, page.HasFinished));
        _host.StepFor(0.2f);
        Assert.Equal((1, true), (finished, page.HasFinished));

        page.Set(new(text, () => finished++));
        _host.StepFor(1);
        page.Accelerate();
        Assert.Equal((2, text), (finished, page._text.Text));
        // Hurrying a finished text does nothing, and the wait runs past the moment when the typing
        // would have ended by itself, so a leftover timer would show as a third count.
        page.Accelerate();
        _host.StepFor(3);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void ATapFinishesTheTextBeingTypedAndInThePauseBringsTheNextAtOnce()
    {
        // No time passes between the taps, so each step is the work of a tap alone. A text takes
        // two, one to finish it and one to cut its pause short, which makes six for three texts;
        // the sixth ends the crawl.
        var crawl = Crawl("a rather long first text", "second", "third");

        Tap(crawl);
        Assert.Equal(["a rather long first text"], Shown(crawl));
        Assert.False(crawl.IsTyping);

        Tap(crawl);
        Assert.Equal(2, crawl.ShownCount);
        Assert.True(crawl.IsTyping);

        Tap(crawl);
        Tap(crawl);
        Tap(crawl);
        Assert.Equal(["a rather long first text", "second", "third"], Shown(crawl));
        Assert.Equal(0, _finished);
        Tap(crawl);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void SpaceEndsTheCrawlInTheMiddleOfAText()
    {
        const string text = "a text that takes a good while to type out";
        Crawl(text, "never shown");
        // About seven of the text's 42 characters are typed by now, so Space falls well inside it.
        _host.StepFor(0.2f);

        Space();

        Assert.Equal(1, _finished);
        // A single entry shows that the second text was never placed, and its short length that
        // Space did not complete the first on the way out.
        Assert.True(text.Length > Assert.Single(_shownAtFinish).Length);
    }

    // An empty text is done as soon as it is placed, so the pause follows it like any other.
    [Fact]
    public void AnEmptyTextIsFollowedByThePauseAndTheNext()
    {
        var crawl = Crawl("", "after");
        Assert.False(crawl.IsTyping);

        _host.StepFor(CrawlPause + 0.1f);
        Assert.Equal(2, crawl.ShownCount);
    }

    // It is over before its opener holds the screen to close it, and it says so once.
    [Fact]
    public void ACrawlWithoutTextsFinishesAsItIsSet()
    {
        _token = _stage.Ui.Do(_stage.Views.Of<PopUpCrawlViewController>(), CrawlModel([]), UiSortLayer.PopUp);
        _host.Step();
        Assert.Equal(1, _finished);
        _host.StepFor(CrawlPause + 0.5f);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void ATextFinishingAfterTheCrawlHasEndedChangesNothing()
    {
        Crawl("one", "two");
        _token!.End();
        // The first text would be typed out after about a tenth of a second, so the wait passes
        // that moment with the showing already ended.
        _host.StepFor(3);
        Assert.Equal(0, _finished);
    }

    [Fact]
    public void TheMessageOpensOnlyAfterTheIntroAndEachButtonWorksOnce()
    {
        var email = Email();
        Assert.Equal(
            ["Hello", "Read on", "From: Odo", "Install me"],
            new[]
            {
                email._introHeaderText,
                email._introBodyText,
                email._messageHeaderText,
                email._messageBodyText,
            }.Select(text => text.Text)
        );

        // The message is not open yet, so this click must start nothing; three seconds would be
        // enough for a whole install to run.
        Click(email._messageButton);
        _host.StepFor(3);
        Assert.Equal("0%", email._installProgressText.Text);
        Assert.False(email._installerWindow._windowImageRect.SceneObject.IsActive);

        // The buttons are silent: the only sound is the message's own, as it opens the installer.
        var audio = _stage.Presentation.Audio;
        // Sounds are counted against this starting number, so others already playing do not
        // matter.
        var sounding = audio.ActiveSources;
        Click(email._introButton);
        Assert.True(email._messageWindow._windowImageRect.SceneObject.IsActive);
        Assert.False(email._introButton.IsInteractable);
        Assert.True(email._messageButton.IsInteractable);
        Assert.Equal(sounding, audio.ActiveSources);

        // The second click and the late one on the intro must change nothing: one extra source
        // below means that the installer opened once.
        Click(email._messageButton);
        Click(email._messageButton);
        Click(email._introButton);
        Assert.True(email._installerWindow._windowImageRect.SceneObject.IsActive);
        Assert.False(email._messageButton.IsInteractable);
        Assert.Equal(sounding + 1, audio.ActiveSources);

        // The bar is half full when the first, slow half of the install ends, and full as the install finishes.
        var (start, firstAt) = (FrameTime.Now, new Dictionary<string, float>());
        // Stepping frame by frame lets TryAdd keep the first moment each percentage is seen. The
        // five-second limit makes an install that never ends fail the checks below instead of
        // hanging the test.
        while (_finished == 0 && FrameTime.Now - start < 5)
        {
            _host.Step();
            firstAt.TryAdd(email._installProgressText.Text, FrameTime.Now - start);
        }

        // The first half takes 1.5 seconds and the second about 1.28, so an even pace would fail
        // here; the margin of 0.05 allows for whole frames.
        Assert.InRange(firstAt["50%"], 1.5f - 0.05f, 1.5f + 0.05f);
        Assert.InRange(firstAt["100%"], 2.779f - 0.05f, 2.779f + 0.05f);
        Assert.Equal("100%", email._installProgressShadowText.Text);
        Assert.Equal(1, _finished);
        _host.StepFor(3);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void TheClockShowsTheDevicesTimeInTheShortForm()
    {
        var email = Email();
        _host.Step();
        var now = Resolve.Find<IDeviceLocalTime>()!.LocalNow;
        // Formatting with the current culture on this side too keeps the test independent of the
        // machine's language.
        Assert.Equal(now.ToString("t", CultureInfo.CurrentCulture), email._clockText.Text);
    }

    [Fact]
    public void AnInstallThatOutlivesItsShowingDoesNotReportFinishing()
    {
        var email = Email();
        Click(email._introButton);
        Click(email._messageButton);
        // An install takes about 2.8 seconds, so the showing is ended in its second half, and the
        // wait after it runs well past the point where it would have reported.
        _host.StepFor(2);
        _token!.End();
        _host.StepFor(4);
        Assert.Equal(0, _finished);
    }
}
