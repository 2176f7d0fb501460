namespace Vexar.Core.Tests;

/// <summary>The panel of a picked pin on the real view: its pips, its start button and its last moments.</summary>
public sealed class PinInfoPanelViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly PinChallengeHandler _challenge;
    private bool _inRange = true;
    private bool _canInteract = true;
    private int _started;
    private bool _placeIsUnknown;
    private List<IFailableRequest<LocalizedMapLocation>>? _heldPlaceAnswers;
    private UiToken? _opened;

    public PinInfoPanelViewTests()
    {
        _stage = new(
            _host,
            Stub.Of<ICoordinateTitleLookup>(
                (
                    nameof(ICoordinateTitleLookup.PullTitleForCoordinate),
                    (Coordinate _, IFailableRequest<LocalizedMapLocation> request) =>
                    {
                        if (_heldPlaceAnswers is { } held)
                            held.Add(request);
                        else if (_placeIsUnknown)
                            request.Respond(new VexarException("no such place"));
                        else
                            request.Respond(LocalizedMapLocation.Nowhere with { Name = "Mill Lane" });
                    }
                )
            ),
            Stub.Of<IMapWorld>(("LocalPlayerPinO", Option<PlayerPinChassis>.None))
        );
        Resolve.Find<ILocRepo>()!.SetLanguage(Content.GetAll<LanguageLocalizationSet>().First().Id);
        _challenge = new(Content);
    }

    private static IContentRepo Content => Resolve.Find<IContentRepo>()!;

    public void Dispose() => _host.Dispose();

    private MapLowerPinInfoViewController Open(
        TimeSpan left,
        int level = 30,
        bool showTester = false,
        Action? report = null
    )
    {
        var model = new PinModel
        {
            InstanceId = "mill-pond",
            PlayableId = "harvest",
            Location = new Coordinate(5, 5),
            CreationTime = WallClock.UtcNow,
            ExpiryDate = WallClock.UtcNow + left,
            LifeTime = 600,
        };
        var pin = Stub.Of<IPlayablePinChassis>(
            ("Title", new AffixableTitle("Mill Pond", 1)),
            ("InteractLoc", new Bindable<LocId>("Harvest".ToPreResolvedLocId())),
            ("Challenge", _challenge),
            ("PinSubject", new PinModelWithLocalMeta(default, model, new(17, 1, 1), 17, 0, default, default)),
            ("Position", Vector3.Zero),
            ("DistanceFromPlayerInMeters", 12.5f),
            ("IsInRange", () => _inRange),
            ("CanInteract", () => _canInteract),
            // As the map's own pins do, the pin stops being valid once it has a hundredth of a second or less.
            ("IsValid", () => (model.ExpiryDate - WallClock.UtcNow).TotalSeconds > 0.01)
        );
        var character = Stub.Of<ICharacter>(("Stats", Stub.Of<ICharacterStats>(("Level", level))));
        _opened = _stage.Ui.Do(
            _stage.Views.MapLowerPinInfo,
            new MapLowerPinInfoViewController.Model(
                character,
                pin,
                showTester,
                report ?? (() => { }),
                () => _started++
            ),
            UiSortLayer.Main
        );
        _host.Step();
        return Scenes.FindAll<MapLowerPinInfoViewController>().Single(view => view.Id.HasVal);
    }

    // The pips are the fewest that add up to the rating, largest first, and a change of rating lays them out anew.
    [Fact]
    public void ThePipsAddUpToTheRatingAndFollowItsChanges()
    {
        _challenge.AddChallenge(17);
        var panel = Open(TimeSpan.FromMinutes(5));
        Assert.Equal(["ten", "five", "one", "one"], Pips(panel));

        _challenge.AddChallenge(-7);
        Assert.Equal(["ten"], Pips(panel));
        _challenge.AddChallenge(-6);
        Assert.Equal(["one", "one", "one", "one"], Pips(panel));
        _challenge.AddChallenge(1);
        Assert.Equal(["five"], Pips(panel));
        _challenge.AddChallenge(-5);
        Assert.False(panel._challengeRoot.SceneObject.IsActive);
    }

    // Out of range the start button goes and the distance turns red; back in range both come back, though the button
    // only once the pin takes interaction again, and a press starts.
    [Fact]
    public void TheStartButtonShowsOnlyInRangeAndStarts()
    {
        var panel = Open(TimeSpan.FromMinutes(5));
        Assert.Equal("15", panel._distanceValueText.Text);
        Assert.True(panel._startAction.SceneObject.IsActive);

        _inRange = false;
        _host.StepFor(1);
        Assert.False(panel._startAction.SceneObject.IsActive);
        Assert.Equal(Palette.ScaryRed, panel._distanceValueText.Color);

        _inRange = true;
        _canInteract = false;
        _host.StepFor(1);
        Assert.False(panel._startAction.SceneObject.IsActive);

        _canInteract = true;
        _host.StepFor(1);
        Assert.True(panel._startAction.SceneObject.IsActive);
        panel.OnStartClicked();
        Assert.Equal(1, _started);
        Assert.Empty(_host.Errors);
    }

    // Each refresh of the distance lays the whole panel out again at once, so a row that grew since is settled by it
    // even when the distance rows and the button stay as they were.
    [Fact]
    public void ARefreshOfTheDistanceSettlesThePanelAtOnce()
    {
        var panel = Open(TimeSpan.FromMinutes(5));
        var height = panel._rootRect.Size.Y;

        panel._titleText.TextLerp.Set("Mill Pond\nby the\nold\nwater wheel");
        panel.RefreshForLocation(AnimProtocol.Skip);

        Assert.True(panel._rootRect.Size.Y > height, $"the panel stays {height} high");
        Assert.Empty(_host.Errors);
    }

    // The panel is a row: a speaker's portrait, when one is shown, stands beside the pin's rows and not above them.
    [Fact]
    public void APortraitStandsBesideTheRows()
    {
        var panel = Open(TimeSpan.FromMinutes(5));
        var title = (UiTransform)panel._titleText.SceneObject.Transform;
        var rowsLeft = title.WorldBounds.Min.X;

        panel._portraitGo.SetActive(true);
        panel.RefreshForLocation(AnimProtocol.Skip);

        var portrait = ((UiTransform)panel._portraitGo.Transform).WorldBounds;
        Assert.True(portrait.Max.X <= title.WorldBounds.Min.X, "the portrait overlaps the title");
        Assert.True(title.WorldBounds.Min.X > rowsLeft, "the rows did not make room for the portrait");
        var rows = ((UiTransform)title.Parent!).WorldBounds;
        Assert.True(portrait.Min.Y < rows.Max.Y && rows.Min.Y < portrait.Max.Y, "the portrait is not beside the rows");
        Assert.Empty(_host.Errors);
    }

    // At its last moment the pin rings once, and its start is no longer taken.
    [Fact]
    public void AnExpiredPinRingsOnceAndCannotBeStarted()
    {
        var panel = Open(TimeSpan.FromSeconds(-1));
        _host.Step();
        _host.Step();
        var chime = _stage.Presentation.Assets.Resources.Audio.MapPinExpires.Val;
        Assert.Single(Scenes.FindAll<Voice>(), voice => voice.IsPlaying && voice.Clip == chime);
        _host.StepFor(0.5f);
        Assert.True(panel.HasRungDeathChime);
        Assert.False(panel._startAction._isInteractable);
        panel.OnStartClicked();
        Assert.Equal(0, _started);
        Assert.Equal("00:00:00", panel._timeLeftText.Text);
    }

    // Whether the chime has rung and the time last written are plain public fields of the panel, reset by each opening
    // and never taken over from the layout the panel is made from.
    [Fact]
    public void TheChimeAndTheLastWrittenTimeArePublicFields()
    {
        var panel = typeof(MapLowerPinInfoViewController);
        var fields = new[]
        {
            nameof(MapLowerPinInfoViewController.HasRungDeathChime),
            nameof(MapLowerPinInfoViewController.PreviousTimeUntilDeath),
        }.Select(panel.GetField);
        Assert.All(
            fields,
            field =>
                Assert.True(
                    field is { IsPublic: true, IsInitOnly: false } && field.IsDefined(typeof(NotCopiedAttribute), false)
                )
        );

        var open = Open(TimeSpan.FromSeconds(30.5));
        _host.Step();
        Assert.False(open.HasRungDeathChime);
        Assert.Equal(30, (int)open.PreviousTimeUntilDeath.TotalSeconds);
    }

    // A pin that runs out while the panel is open stops being valid at that same moment; the panel still locks its
    // button and rings, and then keeps what it showed.
    [Fact]
    public void APinRunningOutWhileOpenRingsAndLocks()
    {
        var panel = Open(TimeSpan.FromSeconds(0.5));
        Assert.True(panel._startAction._isInteractable);
        _host.StepFor(1);
        var chime = _stage.Presentation.Assets.Resources.Audio.MapPinExpires.Val;
        Assert.Single(Scenes.FindAll<Voice>(), voice => voice.Clip == chime);
        Assert.True(panel.HasRungDeathChime);
        Assert.False(panel._startAction._isInteractable);
        panel.OnStartClicked();
        Assert.Equal(0, _started);
    }

    // The bar under the time fills as the pin runs out: with a quarter of its life left it is half full.
    [Fact]
    public void TheTimeBarFillsAsThePinRunsOut()
    {
        var panel = Open(TimeSpan.FromSeconds(150));
        _host.Step();
        Assert.True(panel._timeLeftGo.IsActive);
        Assert.Equal(0.5f, panel._timeLeftFill.FillAmount, 2);
    }

    // The last ten seconds flash the time yellow; before them it stays white.
    [Theory]
    [InlineData(30, false)]
    [InlineData(9.5, true)]
    public void TheLastTenSecondsFlashTheTimeYellow(double seconds, bool flashes)
    {
        var panel = Open(TimeSpan.FromSeconds(seconds));
        _host.StepFor(0.3f);
        Assert.Equal(flashes ? Palette.WarningYellow : Palette.White, panel._timeLeftText.Color);
    }

    // The place's name is kept either way, and shown only where the player's setting asks for it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePlaceNameShowsOnlyWhereTheSettingAsks(bool shows)
    {
        _stage.Presentation.Config.ActiveUserConfig.Set(Configs.ShowLocationInUi, shows);
        _stage.Presentation.Config.Refresh();
        var panel = Open(TimeSpan.FromMinutes(5));
        Assert.Equal("Mill Lane", panel.PlaceName.Val.Name);
        Assert.Equal(shows, panel._locationText.SceneObject.IsActive);
    }

    // A place that cannot be named is logged as it is, and leaves the row hidden even where the setting asks for it.
    [Fact]
    public void APlaceThatCannotBeNamedIsLoggedAndNotShown()
    {
        _stage.Presentation.Config.ActiveUserConfig.Set(Configs.ShowLocationInUi, true);
        _stage.Presentation.Config.Refresh();
        _placeIsUnknown = true;
        var panel = Open(TimeSpan.FromMinutes(5));

        Assert.False(panel.PlaceName.HasVal);
        Assert.False(panel._locationText.SceneObject.IsActive);
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Message.StartsWith("failed to localize coordinate: '") && entry.Message.Contains("no such place")
        );
    }

    // A place name that comes back after its panel was closed and opened again for another pin is not that pin's, and
    // is dropped; the new pin's own answer is shown.
    [Fact]
    public void APlaceNameForAnEarlierOpeningIsDropped()
    {
        _stage.Presentation.Config.ActiveUserConfig.Set(Configs.ShowLocationInUi, true);
        _stage.Presentation.Config.Refresh();
        _heldPlaceAnswers = [];
        var first = Open(TimeSpan.FromMinutes(5));
        _opened!.End();
        _host.Wait(1);
        var panel = Open(TimeSpan.FromMinutes(5));
        Assert.Same(first, panel);

        _heldPlaceAnswers[0].Respond(LocalizedMapLocation.Nowhere with { Name = "Old Quay" });
        Assert.False(panel.PlaceName.HasVal);
        Assert.False(panel._locationText.SceneObject.IsActive);
        _heldPlaceAnswers[1].Respond(LocalizedMapLocation.Nowhere with { Name = "Mill Lane" });
        Assert.Equal("Mill Lane", panel._locationText.Text);
        Assert.True(panel._locationText.SceneObject.IsActive);
    }

    // A character too weak for the pin's challenge is warned in yellow, and far too weak in red; one strong enough is not.
    [Theory]
    [InlineData(5, "pin/danger_extreme")]
    [InlineData(11, "pin/danger")]
    [InlineData(12, null)]
    public void ThePanelWarnsACharacterTooWeakForThePin(int level, string? key)
    {
        _challenge.AddChallenge(3);
        var panel = Open(TimeSpan.FromMinutes(5), level);

        Assert.Equal(key is not null, panel._warningText.SceneObject.IsActive);
        if (key is null)
            return;
        Assert.Equal(Resolve.Find<ILocRepo>()!.GetAsEngineKey(key, []), panel._warningText.Text);
        Assert.Equal(key == "pin/danger" ? Palette.WarningYellow : Palette.ScaryRed, panel._warningText.Color);
    }

    // Only a tester sees the diagnostics, and only a tester's information button asks for the pin's report.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyATesterSeesTheDiagnosticsAndGetsTheReport(bool isTester)
    {
        var reports = 0;
        var panel = Open(TimeSpan.FromMinutes(5), showTester: isTester, report: () => reports++);
        Assert.Equal(isTester, panel._diagnosticsGo.IsActive);

        panel._infoButton.OnClicked.Invoke();
        Assert.Equal(isTester ? 1 : 0, reports);
    }

    private static string[] Pips(MapLowerPinInfoViewController panel) =>
        [
            .. panel
                ._challengePips.GetAllInChildren<PinChallengeRatingWidget>()
                .Where(pip => pip.SceneObject.IsActive)
                .Select(pip => pip.SceneObject.Name.Replace("pin_challenge_rating_", "")),
        ];

    [Fact]
    public void TheModelHoldsItsSixReadOnlyFieldsInOrder() =>
        Assert.Equal(
            [
                ("Character", true),
                ("SubjectChassis", true),
                ("SubjectModel", true),
                ("ShowTester", true),
                ("OnLogModel", true),
                ("OnStart", true),
            ],
            OpenFields.Of(typeof(MapLowerPinInfoViewController.Model))
        );
}
