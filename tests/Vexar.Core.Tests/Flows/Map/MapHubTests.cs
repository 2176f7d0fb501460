namespace Vexar.Core.Tests;

/// <summary>The foot of the map: the eye, the options view beside it, and the screens its options open.</summary>
public sealed class MapHubTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AppNavigatorSystem _navigator = new();
    private readonly List<string> _calls = [];
    private readonly MapHub _hub;
    private readonly UiStage _stage;
    private bool _hasPinSelected;
    private bool _allowsHub = true;
    private Option<CancelToken> _blocker;

    public MapHubTests()
    {
        var owner = Stub.Of<ICharacter>(
            ("ZedozMessageLogs", Stub.Of<ICharacterZedozMessages>(("HasUnreadLog", new Bindable<bool>(false)))),
            ("Mannequin", Stub.Of<ICharacterMannequin>(("HasUnlockedOpenSlot", new Bindable<bool>(false)))),
            (
                "LocalShoppe",
                Stub.Of<ICharacterLocalShoppe>(
                    ("ShouldHighlightMainShoppe", (IReadable<bool>)new Bindable<bool>(false))
                )
            ),
            ("Quests", Stub.Of<ICharacterQuests>(("HasClaimableQuests", new Bindable<bool>(false))))
        );
        var presence = Stub.Of<IUserPresence>(
            ("CurrentLocalCharacter", owner),
            ("LocalCharacterO", Option<ICharacter>.None)
        );
        var header = Stub.Of<ISharedUserHeaderUi>(
            ("Do", () => _calls.Add("header")),
            (nameof(ISharedUserHeaderUi.SetStyle), (UserHeaderStyle style) => _calls.Add(HeaderName(style))),
            ("End", () => _calls.Add("header gone"))
        );
        _stage = new UiStage(_host, _navigator, new AppFlowSystem(), presence, header);
        new SignpostTemplates().Register(GameAssets.Register());
        _hub = new(
            new(),
            new(
                () => true,
                () => _allowsHub,
                () => _hasPinSelected,
                () => _calls.Add("music"),
                entry =>
                {
                    if (entry == HubEntries.Zedoz)
                        _calls.Add("Zedoz");
                    else if (entry == HubEntries.Quests)
                        OpenSignpost();
                    else
                        _calls.Add(entry.Title);
                }
            ),
            null,
            () => ref _blocker
        );
    }

    public void Dispose() => _host.Dispose();

    private static string HeaderName(UserHeaderStyle style) =>
        style.Equals(UserHeaderStyle.ShowAll) ? "header all"
        : style.Equals(UserHeaderStyle.Minimal) ? "header minimal"
        : "header other";

    private void OpenSignpost() =>
        _hub.OpenScreen(views => views.Of<SignpostViewController>(), back => new("Signpost", back));

    private static PopUpEyeNavigationHubViewController Eye() =>
        Scenes.FindAll<PopUpEyeNavigationHubViewController>().Single(view => view.Id.HasVal);

    private PopUpEyeNavigationHubOptionWidget Option(string title) =>
        Eye().AvailableOptions.Single(option => option._titleLerper.Tmp.Text == title);

    // An entry's title is a key of its own, which no other check reads: a misspelt one would show the key itself.
    [Fact]
    public void EveryEntryOfTheEyeHasATextForItsTitleAndAnIcon()
    {
        var sprites = _stage.Presentation.Assets.Resources.Sprites;
        Assert.All(
            HubEntries.All,
            entry =>
            {
                Assert.True(InterfaceTexts.All.ContainsKey(entry.Title), entry.Title);
                Assert.NotNull(entry.Icon(sprites).Val);
            }
        );
    }

    // The map's eye offers its six, each on its own slot's place, and leaves the Map's place empty.
    [Fact]
    public void TheMapsEyeOffersItsSixOnTheirOwnPlacesAndNoMap()
    {
        _hub.DoLowerNavigationHub(false, ScreenPos.Down);
        _host.Wait(1);
        var eye = Eye();
        Assert.Equal(
            [eye._zedozRoot, eye._questsRoot, eye._pantryRoot, eye._profileRoot, eye._craftingRoot, eye._storeRoot],
            eye.AvailableOptions.Select(option => option.RootTarget.Val)
        );
    }

    [Fact]
    public void TheEyeOffersTheEntriesInTheirOrderAndUnfoldingBlocksTheMapUntilItFoldsAgain()
    {
        _hub.DoLowerNavigationHub(false, ScreenPos.Down);
        _host.Wait(1);
        var eye = Eye();
        Assert.Equal(
            [eye._zedozRoot, eye._questsRoot],
            new[] { Option("Zedoz").RootTarget.Val, Option("Quests").RootTarget.Val }
        );
        // Opening folds the eye, which brings the options view and the map's music.
        Assert.NotEmpty(_hub.LowerOptionsUi.ToString());
        Assert.Equal(["music"], _calls);
        Assert.True(_hub.CastBlockToken.IsNone);

        eye._characterStatusWidget._crier.Press();
        _host.Wait(1);
        Assert.True(_blocker.HasVal);
        Assert.Empty(_hub.LowerOptionsUi.ToString());
        // The blocker lies under the main views, so the eye above it still takes its taps.
        var blocker = Scenes.FindAll<PopUpCastBlockViewController>().Single(view => view.Id.HasVal);
        Assert.Equal(UiSortLayer.MainMinusOne, blocker.CurrentCanvas!.SortLayer);

        _hasPinSelected = true;
        Option("Zedoz")._crier.Press();
        _host.Wait(1);
        Assert.Equal(["music", "Zedoz", "music"], _calls);
        Assert.True(_blocker.IsNone);
        Assert.NotEmpty(_hub.LowerOptionsUi.ToString());
        Assert.Empty(_host.Errors);
    }

    // Unfolding puts the mix to the hub's; folding puts it to the picked pin's while a pin is picked, else the map's.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMixFollowsTheEyeAndThePickedPin(bool hasPinSelected)
    {
        var mix = Resolve.Find<IAudioMix>()!;
        _hub.DoLowerNavigationHub(false, ScreenPos.Down);
        _host.Wait(1);
        Eye()._characterStatusWidget._crier.Press();
        _host.Wait(3);
        Assert.Equal(GainIn(mix.MapEyeHubSnapshot, mix.AmbMg), mix.AmbMg.Gain, 3);

        _hasPinSelected = hasPinSelected;
        Eye()._characterStatusWidget._crier.Press();
        _host.Wait(3);
        var folded = hasPinSelected ? mix.MapPinSelectedSnapshot : mix.MapSnapshot;
        Assert.Equal(GainIn(folded, mix.AmbMg), mix.AmbMg.Gain, 3);
    }

    // Back from the player's screens, the store or the last mail, the map shows its whole header and its eye, folded,
    // even while a pin is still picked; the mix is the picked pin's then, else the map's.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWayBackGivesTheWholeHeaderAndTheFoldedEyeWhateverIsPicked(bool hasPinSelected)
    {
        var mix = Resolve.Find<IAudioMix>()!;
        mix.GoToSnapshot(mix.MapEyeHubSnapshot);
        _hasPinSelected = hasPinSelected;

        _hub.OnBackFromPlayer();
        _host.Wait(3);

        Assert.Equal(["header", "header all"], _calls.Take(2));
        Assert.False(Eye().IsExpanded);
        Assert.Single(Scenes.FindAll<PopUpEyeNavigationHubViewController>(), view => view.Id.HasVal);
        Assert.DoesNotContain(Scenes.FindAll<MapLowerPinInfoViewController>(), view => view.Id.HasVal);
        var expected = hasPinSelected ? mix.MapPinSelectedSnapshot : mix.MapSnapshot;
        Assert.Equal(GainIn(expected, mix.AmbMg), mix.AmbMg.Gain, 3);
    }

    private static float GainIn(MixSnapshot snapshot, MixGroup group) =>
        snapshot.GainOf(group) * (group.Parent is { } parent ? GainIn(snapshot, parent) : 1);

    // Each new eye folds itself as it opens; the options view beside it is still the one.
    [Fact]
    public void ANewEyeKeepsOneOptionsViewBesideIt()
    {
        _hub.DoLowerNavigationHub(false, ScreenPos.Down);
        _host.Wait(1);
        _hub.DoLowerNavigationHub(false, ScreenPos.Down);
        _host.Wait(1);
        Assert.Single(Scenes.FindAll<MapLowerOptionsViewController>(), view => view.Id.HasVal);
    }

    // Where the map does not let the eye unfold, the eye still shows but a tap leaves it folded and the map unblocked.
    [Fact]
    public void AnEyeThatMayNotUnfoldStaysFoldedWhenTapped()
    {
        _allowsHub = false;
        _hub.DoLowerNavigationHub(false, ScreenPos.Down);
        _host.Wait(1);
        Eye()._characterStatusWidget._crier.Press();
        _host.Wait(1);
        Assert.False(Eye().IsExpanded);
        Assert.True(_hub.CastBlockToken.IsNone);
        Assert.NotEmpty(_hub.LowerOptionsUi.ToString());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOptionsScreenTakesThePlaceOfTheEyeAndItsBackButtonOrEscapeGivesTheEyeBack(bool byEscape)
    {
        _hub.DoLowerNavigationHub(false, ScreenPos.Down);
        _host.Wait(1);
        Eye()._characterStatusWidget._crier.Press();
        _host.Wait(1);
        _calls.Clear();

        Option("Quests")._crier.Press();
        _host.Wait(1);
        Assert.Equal(["header minimal"], _calls);
        Assert.Empty(_hub.LowerUi.ToString());
        Assert.True(_navigator.HasNodes);
        var screen = Scenes.FindAll<SignpostViewController>().Single(view => view.Id.HasVal);

        // Escape leaves it as its back button would.
        if (byEscape)
        {
            InputFeed.SetKey(Key.Escape, true);
            _host.Step();
            InputFeed.SetKey(Key.Escape, false);
        }
        else
            screen._back._crier.Press();
        _host.Wait(1);
        Assert.Equal(["header minimal", "header", "header all", "music"], _calls);
        Assert.False(_navigator.HasNodes);
        Assert.NotEmpty(_hub.LowerUi.ToString());
        Assert.DoesNotContain(Scenes.FindAll<SignpostViewController>(), view => view.Id.HasVal);
        Assert.Empty(_host.Errors);
    }

    // A card shown over the screen without a way back of its own (what a craft made) covers the screen's back:
    // Escape must not leave the screen from under it. Once the card is gone, Escape leaves the screen again.
    [Fact]
    public void EscapeUnderAPopUpWithoutABackLeavesBothAsTheyAre()
    {
        _hub.DoLowerNavigationHub(false, ScreenPos.Down);
        _host.Wait(1);
        Eye()._characterStatusWidget._crier.Press();
        _host.Wait(1);
        Option("Quests")._crier.Press();
        _host.Wait(1);
        Assert.True(_navigator.HasNodes);

        var assets = _stage.Presentation.Assets;
        var card = assets.Pools.GetForUi(
            assets.Resources.Widgets.Back.Id,
            assets.World,
            new BackWidget.Model(UiGoBack.None, true),
            null
        );
        _host.Wait(1);
        PressEscape();
        _host.Wait(1);
        Assert.True(_navigator.HasNodes);
        Assert.True(card.Fab.HasVal);

        card.Fab.Val.SceneObject.SetActive(false);
        _host.Wait(1);
        PressEscape();
        _host.Wait(1);
        Assert.False(_navigator.HasNodes);
        Assert.Empty(_host.Errors);
    }

    private void PressEscape()
    {
        InputFeed.SetKey(Key.Escape, true);
        _host.Step();
        InputFeed.SetKey(Key.Escape, false);
    }

    [Fact]
    public void TheEndOfTheMapTakesTheBlockerTheOptionsAndTheHeaderWithIt()
    {
        _hub.DoLowerNavigationHub(false, ScreenPos.Down);
        _host.Wait(1);
        Eye()._characterStatusWidget._crier.Press();
        _host.Wait(1);
        _hub.End();
        Assert.True(_hub.CastBlockToken.IsNone);
        Assert.Empty(_hub.LowerOptionsUi.ToString());
        Assert.Contains("header gone", _calls);
    }

    // A login that the server ends under a screen would otherwise leave the screen over the login card.
    [Fact]
    public void AScreenOpenWhenTheMapEndsClosesWithoutGivingTheMapBack()
    {
        OpenSignpost();
        _host.Wait(1);
        _calls.Clear();

        _hub.End();
        _host.Wait(1);
        Assert.False(_navigator.HasNodes);
        Assert.DoesNotContain(Scenes.FindAll<SignpostViewController>(), view => view.Id.HasVal);
        Assert.Equal(["header gone"], _calls);
        _hub.End();
        Assert.Equal(["header gone", "header gone"], _calls);
    }
}
