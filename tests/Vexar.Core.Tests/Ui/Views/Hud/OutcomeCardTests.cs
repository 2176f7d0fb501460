namespace Vexar.Core.Tests;

/// <summary>The cards that end a fight come up where its buttons were, while the player may still be tapping them.</summary>
public sealed class OutcomeCardTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private int _returns;

    public OutcomeCardTests()
    {
        _stage = new UiStage(_host);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    // Neither card waits for anything: the way back takes the first tap that reaches it, while the title and the
    // rewards go on showing.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWayBackTakesATapAsSoonAsTheCardIsUp(bool won)
    {
        var button = won ? Victory() : Defeat();

        _host.Wait(0.1f);
        _host.TapMiddleOf(button);
        Assert.Equal(1, _returns);
        Assert.Empty(_host.Errors);
    }

    // The banner is nothing without its title: it used to stand empty, lit, for as long as the screen of good news took
    // to come in, before the title came.
    [Fact]
    public void TheBannerComesInWithItsTitle()
    {
        var card = Victory().SceneObject.GetInParents<EncounterExitWithRewardsViewController>()!;
        var banner = card.GetAllInChildren<Image>().Single(image => image.UiTransform.Name == "banner");

        _host.Wait(0.1f);
        Assert.Equal(0, card._titleText.Transform.LocalScale.X);
        Assert.Equal(0, ShownAlpha(banner));

        _host.Wait(1.5f);
        Assert.Equal(1, card._titleText.Transform.LocalScale.X, 3);
        Assert.Equal(1, ShownAlpha(banner), 3);
    }

    // The gold of a victory counts up from nothing once the items have come: it waits bare, at "0", and each step of
    // the count reads as gold.
    [Fact]
    public void TheGoldWonCountsUpAsGoldOnceTheItemsHaveCome()
    {
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        var gold = content.Get(content.GetTheOnly<ContentItemManifest>().GoldId);
        var draught = content.Get(ContentShorthand.IdOf<ConsumableHexItem>("healing_draught"));
        var card = Victory([new(draught.IdAsInventoryItem, 1)], [new(gold.Id, 6)])
            .SceneObject.GetInParents<EncounterExitWithRewardsViewController>()!;
        var read = new List<string>();
        for (var frame = 0; frame < 300 && read.LastOrDefault() != "6 Gold"; frame++)
        {
            if (card._goldCurrencyWidget.SceneObject.IsActiveInHierarchy)
                read.Add(card._goldCurrencyWidget.QuantityText.Text);
            _host.Step();
        }

        Assert.Equal("0", read.First());
        Assert.Equal("6 Gold", read.Last());
        Assert.All(read.SkipWhile(text => text == "0"), text => Assert.Matches("^[1-6] Gold$", text));
        Assert.Empty(_host.Errors);
    }

    // Each section of the good news shows only with something in it: the last amount of a currency counts, and an
    // amount of nothing or less is no amount.
    [Theory]
    [InlineData(0, 0, false, false, false)]
    [InlineData(0, 50, false, true, true)]
    [InlineData(25, 0, true, false, true)]
    [InlineData(25, 50, true, true, true)]
    public void TheVictoryShowsOnlyTheCurrenciesWon(long gold, long gems, bool showsGold, bool showsGems, bool showsAny)
    {
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        var manifest = content.GetTheOnly<ContentItemManifest>();
        CurrencyValueModel[] won =
        [
            new(manifest.GoldId, 0),
            new(manifest.GemsId, -5),
            .. gold > 0 ? [new CurrencyValueModel(manifest.GoldId, 10)] : Array.Empty<CurrencyValueModel>(),
            new(manifest.GoldId, gold),
            new(manifest.GemsId, gems),
        ];
        var view = Victory([], won).SceneObject.GetInParents<EncounterExitWithRewardsViewController>()!;

        Assert.Equal(
            (showsAny, showsGold, showsGems, showsGold && showsGems, showsAny),
            (
                view._currencyGo.IsActive,
                view._goldGo.IsActiveInHierarchy,
                view._gemGo.IsActiveInHierarchy,
                showsAny && view._goldAndGemsSpacer.IsActive,
                view._rewardTitleTextGo.IsActive
            )
        );
        Assert.False(view._xpGo.IsActive);
        if (!showsAny)
            Assert.Equal(EncounterExitWithRewardsViewController.Phase.Done, view.CurrentPhase);
        _host.Wait(3);
        Assert.Equal(EncounterExitWithRewardsViewController.Phase.Done, view.CurrentPhase);
        if (showsGold)
            Assert.Equal("25 Gold", view._goldCurrencyWidget.QuantityText.Text);
    }

    // The gems wait for the gold: each count starts only once the one before has finished counting.
    [Fact]
    public void TheGemsCountOnlyOnceTheGoldHasFinished()
    {
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        var manifest = content.GetTheOnly<ContentItemManifest>();
        var view = Victory([], [new(manifest.GoldId, 25), new(manifest.GemsId, 50)])
            .SceneObject.GetInParents<EncounterExitWithRewardsViewController>()!;
        List<EncounterExitWithRewardsViewController.Phase> phases = [];
        string? goldAtGems = null;
        for (
            var frame = 0;
            frame < 300 && view.CurrentPhase != EncounterExitWithRewardsViewController.Phase.Done;
            frame++
        )
        {
            if (phases.LastOrDefault() != view.CurrentPhase)
                phases.Add(view.CurrentPhase);
            if (view.CurrentPhase == EncounterExitWithRewardsViewController.Phase.Gems)
                goldAtGems ??= view._goldCurrencyWidget.QuantityText.Text;
            _host.Step();
        }

        Assert.Equal("25 Gold", goldAtGems);
        Assert.Equal(
            [EncounterExitWithRewardsViewController.Phase.Gold, EncounterExitWithRewardsViewController.Phase.Gems],
            phases
        );
    }

    // The card holds no more room than what it shows: each shown part, from the heading of the rewards down to the way
    // back, stands one same step below the one above, with no more than the card's padding at its top and bottom. The
    // spacers of the rewards used to add a second step under the last of them, and the remark used to sit in the card;
    // both pushed the card up into the hero who cheers above it. The remark stands above the card, under the banner.
    [Theory]
    [InlineData(true, 0, 50, 0)]
    [InlineData(true, 25, 50, 30)]
    [InlineData(false, 25, 0, 30)]
    [InlineData(false, 0, 0, 0)]
    public void TheVictoryCardStepsEvenlyFromItsRewardsToItsWayBackWithItsRemarkAbove(
        bool hasItems,
        long gold,
        long gems,
        long xp
    )
    {
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        var manifest = content.GetTheOnly<ContentItemManifest>();
        var draught = content.Get(ContentShorthand.IdOf<ConsumableHexItem>("healing_draught"));
        var view = Victory(
            hasItems ? [new(draught.IdAsInventoryItem, 1)] : [],
            [new(manifest.GoldId, gold), new(manifest.GemsId, gems)],
            "Word has reached the guild.",
            xp
        )
            .SceneObject.GetInParents<EncounterExitWithRewardsViewController>()!;
        _host.Wait(3);

        var shown = new[]
        {
            view._rewardTitleTextGo,
            view._newItemsScroller.SceneObject,
            view._currencyGo,
            view._xpGo,
            view._returnToDozurAction.SceneObject,
        }
            .Where(part => part.IsActiveInHierarchy)
            .Select(part => part.Get<UiTransform>()!.WorldBounds)
            .ToArray();

        var sections = new[] { hasItems, gold > 0 || gems > 0, xp > 0 }.Count(shows => shows);
        Assert.Equal(1 + sections + (sections > 0 ? 1 : 0), shown.Length);
        var panel = view._content;
        var (card, unit) = (panel.WorldBounds, panel.WorldBounds.Size.Y / panel.Rect.Height);
        var stack = panel.Get<StackLayout>()!;
        var step = stack.Spacing;
        Assert.True(step > 0);
        Assert.All(
            shown.Zip(shown.Skip(1)),
            pair => Assert.Equal(step, (pair.First.Min.Y - pair.Second.Max.Y) / unit, 1)
        );
        Assert.Equal(stack.Padding.Top, (card.Max.Y - shown[0].Max.Y) / unit, 1);
        Assert.Equal(stack.Padding.Bottom, (shown[^1].Min.Y - card.Min.Y) / unit, 1);
        var remark = view._bodyGo.Get<UiTransform>()!.WorldBounds;
        Assert.True(view._bodyGo.IsActiveInHierarchy);
        Assert.True(remark.Min.Y > card.Max.Y, $"the remark at {remark}, above the card at {card}");
        Assert.Empty(_host.Errors);
    }

    // The advert for a second life is offered once it has loaded; a failure says so in its place, and an answer for a
    // screen that has closed meanwhile changes nothing.
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, false)]
    [InlineData(null, false, false, true)]
    [InlineData(null, true, false, false)]
    public void TheDefeatOffersTheAdvertOnceItHasLoaded(bool? didLoad, bool isClosedFirst, bool isOffered, bool isError)
    {
        IFailableRequest<AdLoadResult>? asked = null;
        var token = DefeatWithAdvert(request => asked = request);
        _host.Step();
        var view = ShownDefeat();
        Assert.True(view._watchAdActionGo.IsActive);
        Assert.False(view._watchAdAction._canClick);
        if (isClosedFirst)
            token.End();
        if (didLoad is { } loaded)
            asked!.Respond(new AdLoadResult("resurrect", loaded));
        else
            asked!.Respond(new VexarException("no ads here"));
        _host.Wait(0.5f);

        if (isClosedFirst)
            return;
        Assert.Equal(
            (didLoad is not null, isOffered, isError),
            (view._watchAdActionGo.IsActive, view._watchAdAction._canClick, view._errorTextGo.IsActive)
        );
        Assert.Empty(_host.Errors);
    }

    // A spare life comes before the advert, which is then not even asked for; its button brings the player back once,
    // and a press that reaches it after the screen has closed does nothing.
    [Fact]
    public void AFreeSecondLifeComesBeforeTheAdvertAndOnlyWhileTheScreenIsOpen()
    {
        var (asked, freed) = (0, 0);
        var token = DefeatWithAdvert(_ => asked++, () => freed++);
        _host.Wait(1);
        var view = ShownDefeat();
        Assert.Equal((true, true, 0), (view._watchAdActionGo.IsActive, view._watchAdAction._canClick, asked));

        _host.TapMiddleOf(view._watchAdAction);
        Assert.Equal((1, 0), (freed, _returns));

        token.End();
        _host.Wait(1);
        view._watchAdAction.Press();
        Assert.Equal(1, freed);
        Assert.Empty(_host.Errors);
    }

    // The advert is offered only where it is allowed and the opener can both load and show one: a screen that could
    // load an advert it has no way to play asks for none and shows no button for it.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheDefeatOffersAnAdvertOnlyWhereItIsAllowedAndCanBeShown(bool allowAds, bool canShow, bool isOffered)
    {
        var asked = 0;
        DefeatWithAdvert(_ => asked++, allowAds: allowAds, canShow: canShow);
        _host.Step();
        var view = ShownDefeat();
        Assert.Equal((isOffered, isOffered ? 1 : 0), (view._watchAdActionGo.IsActive, asked));
        Assert.Empty(_host.Errors);
    }

    // The pooled screen shown again for the next defeat is not told how the advert of the last one came out, whether
    // it failed or loaded.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAdvertsAnswerForAnEarlierDefeatLeavesTheNextOneAlone(bool earlierLoaded)
    {
        var asked = new List<IFailableRequest<AdLoadResult>>();
        UiToken Defeat() => DefeatWithAdvert(asked.Add);
        Defeat().End();
        _host.Wait(1);
        Defeat();
        _host.Step();
        var view = ShownDefeat();

        if (earlierLoaded)
            asked[0].Respond(new AdLoadResult("resurrect", true));
        else
            asked[0].Respond(new VexarException("no ads here"));
        _host.Wait(0.5f);
        Assert.Equal(2, asked.Count);
        Assert.Equal(
            (true, false, false),
            (view._watchAdActionGo.IsActive, view._errorTextGo.IsActive, view._watchAdAction._canClick)
        );

        asked[1].Respond(new AdLoadResult("resurrect", true));
        _host.Wait(0.5f);
        Assert.True(view._watchAdAction._canClick);
    }

    // While the bar fills, a green glow follows its tip; the glow is let go as the fill ends, in one green burst, and
    // only then is the reveal done.
    [Fact]
    public void TheExperienceGlowsWhileItFillsAndEndsInOneBurst()
    {
        var needed = Resolve.Find<IContentRepo>()!.GetTheOnly<LevelTable>().GetRequirementsForNextLevel(1).XpRequired;
        _stage.Ui.Do(_stage.Views.EncounterExitWithRewards, VictoryModel([], [], null, needed / 2, 0));
        var view = Assert.Single(
            Scenes.FindAll<EncounterExitWithRewardsViewController>(),
            shown => shown.SceneObject.IsActiveInHierarchy
        );
        var green = new HexStyle(Palette.HappyGreen);
        // The glow stands just before the tip and takes the tip's own scale.
        view._xpCurrentT.LocalScale = new Vector3(2);
        var (glowed, bursts, playing) = (false, new List<ImpulseFx>(), new HashSet<ImpulseFx>());
        for (
            var frame = 0;
            frame < 400 && view.CurrentPhase != EncounterExitWithRewardsViewController.Phase.Done;
            frame++
        )
            Watch();
        for (var frame = 0; frame < 10; frame++)
            Watch();

        Assert.True(glowed);
        Assert.Equal(EncounterExitWithRewardsViewController.Phase.Done, view.CurrentPhase);
        Assert.Single(bursts);
        // A glow that is let go fades before it is gone.
        _host.Wait(3);
        Assert.False(Glowing());
        Assert.Empty(_host.Errors);

        void Watch()
        {
            _host.Step();
            if (view.CurrentPhase == EncounterExitWithRewardsViewController.Phase.Xp)
            {
                glowed |= Glowing();
                foreach (var glow in Scenes.FindAll<SustainedFx>().Where(fx => fx.HasM && fx.M.Style.Now.Equals(green)))
                    Assert.Equal(
                        (view._xpCurrentT.Position + AppConsts.UiFxOffset, new Vector3(2)),
                        (glow.M.Target.Now.Position, glow.M.Target.Now.Scale)
                    );
            }
            var now = Scenes.FindAll<ImpulseFx>().Where(fx => fx.HasM && fx.M.Style.Equals(green)).ToHashSet();
            bursts.AddRange(now.Except(playing));
            playing = now;
        }

        bool Glowing() =>
            Scenes
                .FindAll<SustainedFx>()
                .Any(fx => fx.HasM && fx.M.Style.Now.Equals(green) && fx.SceneObject.IsActiveInHierarchy);
    }

    // A victory that slides away while its bar still fills stops where it is: the fill's end, which would come during
    // the slide, bursts nowhere, and the card keeps no listener on its coins for the next showing to hear twice.
    [Fact]
    public void AVictoryClosedWhileItsBarFillsLeavesNothingRunning()
    {
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        var needed = content.GetTheOnly<LevelTable>().GetRequirementsForNextLevel(1).XpRequired;
        var gold = content.GetTheOnly<ContentItemManifest>().GoldId;
        var token = _stage.Ui.Do(
            _stage.Views.EncounterExitWithRewards,
            VictoryModel([], [new(gold, 25)], null, needed * 3, 0),
            _stage.Transit.Show(ScreenPos.Right)
        );
        var view = Assert.Single(
            Scenes.FindAll<EncounterExitWithRewardsViewController>(),
            shown => shown.SceneObject.IsActiveInHierarchy
        );
        _host.StepUntil(() => view.CurrentPhase == EncounterExitWithRewardsViewController.Phase.Xp, 10);
        // The fill takes five seconds; the card starts to leave a little before it would end.
        _host.Wait(4.8f);
        var fill = view._xpProgressImage.Value;

        token.End(_stage.Transit.Hide(ScreenPos.Left));
        var green = new HexStyle(Palette.HappyGreen);
        var bursts = new HashSet<ImpulseFx>();
        for (var frame = 0; frame < 60; frame++)
        {
            _host.Step();
            bursts.UnionWith(Scenes.FindAll<ImpulseFx>().Where(fx => fx.HasM && fx.M.Style.Equals(green)));
        }

        Assert.Empty(bursts);
        Assert.Equal(fill, view._xpProgressImage.Value);
        Assert.False(view._goldCurrencyWidget.OnBlinkDirChanged.HasSubscribers);
        Assert.False(view._gemCurrencyWidget.OnBlinkDirChanged.HasSubscribers);
        Assert.Empty(_host.Errors);
    }

    // The bar starts where the experience stood against what the next level needs, and fills by the gain no further
    // than full; with nobody named as the owner, the level is the first.
    [Fact]
    public void TheExperienceBarFillsFromWhereItStoodByTheGainUpToFull()
    {
        var needed = Resolve.Find<IContentRepo>()!.GetTheOnly<LevelTable>().GetRequirementsForNextLevel(1).XpRequired;
        var (initial, gained) = (needed * 9 / 10, needed * 3 / 10);
        var token = _stage.Ui.Do(_stage.Views.EncounterExitWithRewards, VictoryModel([], [], null, gained, initial));
        var view = Assert.Single(
            Scenes.FindAll<EncounterExitWithRewardsViewController>(),
            shown => shown.SceneObject.IsActiveInHierarchy
        );

        Assert.True(view._xpGo.IsActive && view._rewardTitleTextGo.IsActive);
        Assert.Equal((float)initial / needed, view._xpProgressImage.Value, 0.0001f);
        Assert.Equal(($"+{gained}", "1"), (view._xpText.Text, view._levelValueText.Text));

        _host.Wait(6);
        Assert.Equal(EncounterExitWithRewardsViewController.Phase.Done, view.CurrentPhase);
        Assert.Equal((1f, 1f), (view._xpProgressImage.Value, view._xpCurrentLerper.Value));

        // Shown again, the bar stands where the experience stood from the start, while the gold still counts.
        token.End();
        _host.Wait(1);
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        var gold = content.GetTheOnly<ContentItemManifest>().GoldId;
        _stage.Ui.Do(_stage.Views.EncounterExitWithRewards, VictoryModel([], [new(gold, 25)], null, gained, initial));
        Assert.Equal(EncounterExitWithRewardsViewController.Phase.Gold, view.CurrentPhase);
        Assert.Equal(
            ((float)initial / needed, (float)initial / needed),
            (view._xpProgressImage.Value, view._xpCurrentLerper.Value)
        );
        Assert.Empty(_host.Errors);
    }

    // The advert that doubles the rewards is asked for as the victory opens, and its button shows once it has loaded,
    // to be pressed only when there is an advert to show; a failure to load leaves the button away and says nothing.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(null, false, false)]
    public void TheVictoryOffersItsAdvertOnceItHasLoaded(bool? didLoad, bool isShown, bool canPress)
    {
        List<IFailableRequest<AdLoadResult>> asked = [];
        var watched = 0;
        VictoryWithAdvert(asked.Add, () => watched++);
        _host.Step();
        var view = Assert.Single(
            Scenes.FindAll<EncounterExitWithRewardsViewController>(),
            shown => shown.SceneObject.IsActiveInHierarchy
        );
        Assert.Single(asked);
        Assert.False(view._watchAdActionGo.IsActive);

        if (didLoad is { } loaded)
            asked[0].Respond(new AdLoadResult("double", loaded));
        else
            asked[0].Respond(new VexarException("no ads here"));
        _host.Wait(1);
        Assert.Equal(
            (isShown, canPress, false),
            (view._watchAdActionGo.IsActive, view._watchAdAction._canClick, view._errorTextGo.IsActive)
        );
        if (canPress)
        {
            _host.TapMiddleOf(view._watchAdAction);
            Assert.Equal((1, 0), (watched, _returns));
        }
        Assert.Empty(_host.Errors);
    }

    // The pooled victory shown again is not offered the advert that loaded for the showing before; and an opener that
    // could not show an advert is not asked to load one.
    [Fact]
    public void AnAdvertsAnswerForAnEarlierVictoryOrAnOpenerWithoutAnAdvertLeavesTheButtonAway()
    {
        List<IFailableRequest<AdLoadResult>> asked = [];
        VictoryWithAdvert(asked.Add, () => { }).End();
        _host.Wait(1);
        var again = VictoryWithAdvert(asked.Add, () => { });
        _host.Step();
        var view = Assert.Single(
            Scenes.FindAll<EncounterExitWithRewardsViewController>(),
            shown => shown.SceneObject.IsActiveInHierarchy
        );
        asked[0].Respond(new AdLoadResult("double", true));
        _host.Wait(0.5f);
        Assert.False(view._watchAdActionGo.IsActive);
        asked[1].Respond(new AdLoadResult("double", true));
        _host.Wait(0.5f);
        Assert.True(view._watchAdActionGo.IsActive && view._watchAdAction._canClick);

        again.End();
        _host.Wait(1);
        VictoryWithAdvert(asked.Add, null);
        _host.Wait(0.5f);
        Assert.Equal(2, asked.Count);
        Assert.False(view._watchAdActionGo.IsActive);
        Assert.Empty(_host.Errors);
    }

    // A defeat that may offer the advert (unless adverts are off, or the device has no way to show one), and a spare
    // life when one is given.
    private UiToken DefeatWithAdvert(
        Action<IFailableRequest<AdLoadResult>> onLoadAd,
        Action? onFreeResurrect = null,
        bool allowAds = true,
        bool canShow = true
    ) =>
        _stage.Ui.Do(
            _stage.Views.EncounterExit,
            new EncounterExitViewController.Model(
                "Defeat",
                default,
                default,
                allowAds,
                onFreeResurrect is not null,
                onFreeResurrect ?? (() => { }),
                onLoadAd,
                canShow ? () => { } : null,
                () => _returns++
            ),
            _stage.Transit.Show(ScreenPos.Right)
        );

    private static EncounterExitViewController ShownDefeat() =>
        Assert.Single(Scenes.FindAll<EncounterExitViewController>(), shown => shown.SceneObject.IsActiveInHierarchy);

    private IUiToken VictoryWithAdvert(Action<IFailableRequest<AdLoadResult>> onLoadAd, Action? onShowAd) =>
        _stage.Ui.Do(
            _stage.Views.EncounterExitWithRewards,
            new EncounterExitWithRewardsViewController.Model(
                default,
                default,
                "Victory",
                default,
                default,
                0,
                0,
                [],
                [],
                false,
                true,
                onLoadAd.Some(),
                onShowAd.Some(),
                _ => { },
                () => _returns++
            ),
            _stage.Transit.Show(ScreenPos.Right)
        );

    // Continue on a victory that holds no model, one never shown or one already closed, neither answers nor returns.
    [Fact]
    public void ContinueDoesNothingOnAVictoryThatHoldsNoModel()
    {
        var answered = 0;
        _stage.Views.EncounterExitWithRewards.OnContinueClicked(new Request(() => answered++));
        Victory();
        var view = Assert.Single(
            Scenes.FindAll<EncounterExitWithRewardsViewController>(),
            shown => shown.SceneObject.IsActiveInHierarchy
        );
        view.End();
        view.OnContinueClicked(new Request(() => answered++));
        Assert.Equal((0, 0), (answered, _returns));
        Assert.Empty(_host.Errors);
    }

    // The same on a defeat: a return to the map pressed once the card has closed neither answers nor returns.
    [Fact]
    public void ReturnToMapDoesNothingOnADefeatThatHoldsNoModel()
    {
        var answered = 0;
        Defeat();
        var view = ShownDefeat();
        view.End();
        view.OnContinueClicked(new Request(() => answered++));
        Assert.Equal((0, 0), (answered, _returns));
        Assert.Empty(_host.Errors);
    }

    private static float ShownAlpha(Component part)
    {
        var alpha = 1f;
        for (var at = part.Transform; at is not null; at = at.Parent)
            foreach (var group in at.SceneObject.GetAll<FadeGroup>())
                alpha *= group.Alpha;
        return alpha;
    }

    private ActionWidget Victory(
        ItemAndQuantity[]? items = null,
        CurrencyValueModel[]? won = null,
        string? body = null,
        long xpGained = 0
    ) =>
        Shown(
            _stage.Views.EncounterExitWithRewards,
            VictoryModel(items ?? [], won ?? [], body, xpGained, 0),
            view => view._returnToDozurAction
        );

    private EncounterExitWithRewardsViewController.Model VictoryModel(
        ItemAndQuantity[] items,
        CurrencyValueModel[] won,
        string? body,
        long xpGained,
        long xpInitial
    ) =>
        new(
            default,
            default,
            "Victory",
            body is null ? default : body.Some(),
            default,
            xpInitial,
            xpGained,
            items,
            won,
            false,
            false,
            default,
            default,
            _ => { },
            () => _returns++
        );

    private ActionWidget Defeat() =>
        Shown(
            _stage.Views.EncounterExit,
            new EncounterExitViewController.Model(
                "Defeat",
                default,
                default,
                false,
                false,
                () => { },
                null,
                null,
                () => _returns++
            ),
            view => view._returnToDozurAction
        );

    private ActionWidget Shown<TView, TModel>(TView view, TModel model, Func<TView, ActionWidget> returnToMap)
        where TView : ViewController<TModel>
        where TModel : struct, IFlowModel
    {
        _stage.Ui.Do(view, model, _stage.Transit.Show(ScreenPos.Right));
        _host.Step();
        return returnToMap(Assert.Single(Scenes.FindAll<TView>(), shown => shown.SceneObject.IsActiveInHierarchy));
    }
}

/// <summary>What the cards that end a fight offer a tester: the fight's details, and a button that copies them.</summary>
public sealed class OutcomeCardDetailsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // Each card is a view of its own model, carrying its own copy button, remarks and title animation.
    [Fact]
    public void EachCardIsAViewOfItsOwnModel()
    {
        Assert.Equal(
            typeof(ViewController<EncounterExitViewController.Model>),
            typeof(EncounterExitViewController).BaseType
        );
        Assert.Equal(
            typeof(ViewController<EncounterExitWithRewardsViewController.Model>),
            typeof(EncounterExitWithRewardsViewController).BaseType
        );
    }

    // The victory's model is a value of fifteen fields in the opener's order, which only its constructor sets.
    [Fact]
    public void TheVictoryModelIsFifteenFixedFieldsInOrder()
    {
        Assert.Equal(
            [
                ("Viewer", true),
                ("Owner", true),
                ("TitleStr", true),
                ("BodyStrO", true),
                ("DetailsStrO", true),
                ("XpInitial", true),
                ("XpGained", true),
                ("Items", true),
                ("Currency", true),
                ("ShowBodyText", true),
                ("ShowRewardAd", true),
                ("OnLoadAd", true),
                ("OnShowAd", true),
                ("OnInspect", true),
                ("OnContinue", true),
            ],
            OpenFields.Of(typeof(EncounterExitWithRewardsViewController.Model))
        );
        // An opener without adverts, such as a celebration, gives neither callback: both may be absent.
        Assert.Equal(
            (typeof(Option<Action<IFailableRequest<AdLoadResult>>>), typeof(Option<Action>)),
            (
                typeof(EncounterExitWithRewardsViewController.Model).GetField("OnLoadAd")!.FieldType,
                typeof(EncounterExitWithRewardsViewController.Model).GetField("OnShowAd")!.FieldType
            )
        );
    }

    // The defeat's model is nine fields in the opener's order, which only its constructor sets: whether the advert is
    // offered is worked out there, from the opener's two advert callbacks.
    [Fact]
    public void TheDefeatModelIsNineFixedFieldsInOrder() =>
        Assert.Equal(
            [
                ("TitleStr", true),
                ("BodyStrO", true),
                ("DetailsStrO", true),
                ("ShowFreeResurrect", true),
                ("OnFreeResurrect", true),
                ("ShowRewardAd", true),
                ("OnLoadAd", true),
                ("OnShowAd", true),
                ("OnContinue", true),
            ],
            OpenFields.Of(typeof(EncounterExitViewController.Model))
        );

    // A tester who has asked for copy buttons but not for the details on screen is still offered the button, and it
    // copies the details exactly, on every later showing of the pooled card too; nobody else sees either.
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void TheCopyButtonCopiesTheDetailsForATesterWhoAskedForIt(bool isTester, bool won)
    {
        var presence = Stub.Of<IUserPresence>(("IsTester", isTester), ("IsDev", false), ("IsAdmin", false));
        var stage = new UiStage(_host, presence);
        stage.Presentation.Set(Configs.ShowUserSafeDataCopyButtons, true);
        stage.Presentation.Set(Configs.ShowPlayableInfo, false);
        _host.Step();

        foreach (var details in new[] { "seed 3\nround 2", "seed 7" })
        {
            Clipboard.Text = "";
            var token = won ? Victory(stage, details) : Defeat(stage, details);
            _host.Wait(1);
            var (button, detailsGo) = won
                ? Shown<EncounterExitWithRewardsViewController>(view => (view._clipboardButtonGo, view._detailsGo))
                : Shown<EncounterExitViewController>(view => (view._clipboardButtonGo, view._detailsGo));
            Assert.Equal((isTester, false), (button.IsActive, detailsGo.IsActive));
            if (isTester)
            {
                _host.TapMiddleOf(button.Get<VexarButton>()!);
                Assert.Equal(details, Clipboard.Text);
            }

            token.End();
            _host.Wait(1);
        }
        Assert.Empty(_host.Errors);
    }

    private static (SceneObject, SceneObject) Shown<TView>(Func<TView, (SceneObject, SceneObject)> parts)
        where TView : Component =>
        parts(Assert.Single(Scenes.FindAll<TView>(), view => view.SceneObject.IsActiveInHierarchy));

    private static UiToken Defeat(UiStage stage, string details) =>
        stage.Ui.Do(
            stage.Views.EncounterExit,
            new EncounterExitViewController.Model(
                "Defeat",
                default,
                details.Some(),
                false,
                false,
                () => { },
                null,
                null,
                () => { }
            ),
            stage.Transit.Show(ScreenPos.Right)
        );

    private static UiToken Victory(UiStage stage, string details) =>
        stage.Ui.Do(
            stage.Views.EncounterExitWithRewards,
            new EncounterExitWithRewardsViewController.Model(
                default,
                default,
                "Victory",
                default,
                details.Some(),
                0,
                0,
                [],
                [],
                false,
                false,
                default,
                default,
                _ => { },
                () => { }
            ),
            stage.Transit.Show(ScreenPos.Right)
        );
}
