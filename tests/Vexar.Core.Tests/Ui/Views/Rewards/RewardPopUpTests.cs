namespace Vexar.Core.Tests;

/// <summary>The pop-up that reveals a character's gains: items in turn, then the currencies, then the experience.</summary>
public sealed class RewardPopUpTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly Ingredient _a;
    private readonly IContentRepo _content;
    private readonly ICharacter _character;
    private UiToken? _token;

    public RewardPopUpTests()
    {
        _stage = new(_host);
        (_a, _) = TestItems.Add(_stage);
        _content = Resolve.Find<IContentRepo>()!;
        _character = TestCharacters.Assemble(_content);
    }

    public void Dispose() => _host.Dispose();

    private PopUpRewardViewController Open(
        string body,
        Option<int> emblem,
        ValChange<long> xp,
        CurrencyValueModel[] currencies,
        ItemAndQuantity[] items,
        Action<Request>? onContinue = null
    )
    {
        var model = new PopUpRewardViewController.Model(
            _character,
            _character,
            "Rewards",
            body,
            emblem,
            xp,
            currencies,
            items,
            _ => { },
            onContinue ?? (request => request.Respond()),
            UiGoBack.None
        );
        _token = _stage.Ui.Do(_stage.Views.PopUpReward, model, UiSortLayer.PopUp);
        return Scenes.FindAll<PopUpRewardViewController>().Single(view => view.Id.HasVal);
    }

    private long XpRequired =>
        _content.GetTheOnly<LevelTable>().GetRequirementsForNextLevel(_character.Stats.Level).XpRequired;

    // Equal items are not merged and an empty stack still gets its slot; each slot pops in before the next, then the
    // gold counts up and the bar fills from the old experience to the new over 1.4 s.
    [Fact]
    public void ItemsComeInTurnUnmergedThenGoldThenTheBarFills()
    {
        var required = XpRequired;
        var (from, to) = (required * 2 / 5, required * 9 / 10);
        var gold = _content.GetTheOnly<ContentItemManifest>().GoldId;
        var id = _a.IdAsInventoryItem;
        _stage.Views.PopUpReward._showLog = true;
        var view = Open("  ", 7.Some(), new(from, to), [new(gold, 12)], [new(id, 2), new(id, 3), new(id, 0)]);
        Assert.Equal(PopUpRewardViewController.Phase.Items, view.CurrentPhase);
        Assert.False(view._bodyGo.IsActive || view._bodySpacer.IsActive || view._emblemGo.IsActive);
        Assert.True(view._emblemAsNumberRootGo.IsActive && view._rewardTitleTextGo.IsActive && view._xpGo.IsActive);
        Assert.Equal("7", view._emblemAsNumberText.Text);
        Assert.Equal($"+{to - from}", view._xpText.Text);
        // With its log switch on, the opening logs every gain by its record's name, one entry for each stack.
        var goldName = _content.Get<CurrencyModel>(gold).KestrumName;
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Message
                == $"PopUpRewardViewController xp: {from} -> {to}, wallet: 12 {goldName}, items: 'newt_eye, newt_eye, newt_eye'"
        );

        _host.StepFor(0.3f);
        Assert.Single(view.Fabs);
        _host.StepFor(1.5f);
        Assert.Equal([2, 3, 0], view.Fabs.Select(fab => fab.Fab.Val!.Contents.Quantity));
        Assert.Equal(PopUpRewardViewController.Phase.Items, view.CurrentPhase);

        _host.StepFor(0.5f);
        Assert.Equal(PopUpRewardViewController.Phase.Gold, view.CurrentPhase);
        _host.StepFor(2);
        Assert.Equal(PopUpRewardViewController.Phase.Xp, view.CurrentPhase);
        Assert.InRange(view._xpProgressImage.Value, 0.4f, 0.9f);
        _host.StepFor(2);
        Assert.Equal(PopUpRewardViewController.Phase.Done, view.CurrentPhase);
        Assert.Equal((float)to / required, view._xpProgressImage.Value, 0.001f);
    }

    // Without a change of experience the section hides, and the phases still pass through the bar's time.
    [Fact]
    public void NoGainsHideTheirSectionsAndStillPassThroughTheBar()
    {
        var view = Open("Well done", default, new(50, 50), [], []);
        // Its log switch off, the opening tells no gains.
        Assert.DoesNotContain(_host.Logged, entry => entry.Message.StartsWith("PopUpRewardViewController xp: "));
        Assert.False(view._xpGo.IsActive || view._rewardTitleTextGo.IsActive || view._currencyGo.IsActive);
        Assert.False(view._emblemAsNumberRootGo.IsActive || view._newItemGo.IsActive);
        Assert.True(view._bodyGo.IsActive && view._noEmblemSpacer.IsActive);
        Assert.Equal(PopUpRewardViewController.Phase.Xp, view.CurrentPhase);
        _host.StepFor(1.2f);
        Assert.Equal(PopUpRewardViewController.Phase.Xp, view.CurrentPhase);
        _host.StepFor(0.4f);
        Assert.Equal(PopUpRewardViewController.Phase.Done, view.CurrentPhase);
    }

    // A missing item is named and skipped, the next still gets its slot; Continue goes to the opener, which answers
    // when it is done, the button busy until then, and the pop-up stays open.
    [Fact]
    public void AMissingItemIsSkippedAndContinueWaitsForTheOpener()
    {
        var held = new List<Request>();
        var missing = new Id<InventoryItem>(typeof(Ingredient).Some(), 987654);
        var view = Open("", default, new(0, 0), [], [new(missing, 1), new(_a.IdAsInventoryItem, 1)], held.Add);
        Assert.Contains(
            _host.Logged,
            entry => entry.Message == $"PopUpRewardViewController encountered null item @ {missing}"
        );
        _host.StepFor(0.3f);
        Assert.Single(view.Fabs);

        view._continueAction._crier.Press();
        Assert.Single(held);
        Assert.False(view._continueAction._canClick);
        Assert.True(view.Id.HasVal);
        held[0].Respond();
        Assert.True(view._continueAction._canClick);
    }

    // Closed, the pop-up slides away looking as it did: its coin stays with it, and its slots go back to their pool.
    [Fact]
    public void AClosedPopUpSlidesAwayWithItsCoin()
    {
        var gold = _content.GetTheOnly<ContentItemManifest>().GoldId;
        var view = Open("", default, new(0, 0), [new(gold, 12)], [new(_a.IdAsInventoryItem, 1)]);
        _host.StepFor(1);
        Assert.True(view._goldCurrencyWidget.CurrencyFab.HasVal);

        _token!.End(_stage.Transit.Hide(ScreenPos.Down));
        _host.Step();
        Assert.True(view._goldCurrencyWidget.CurrencyFab.HasVal);
        Assert.Empty(view.Fabs);
        Assert.Empty(_host.Errors);
    }

    // Each slot bursts where it stands, following it, at twice its size.
    [Fact]
    public void ASlotsEffectBurstsOverTheSlotAtTwiceItsSize()
    {
        var view = Open("", default, new(0, 0), [], [new(_a.IdAsInventoryItem, 1)]);
        _host.StepFor(0.3f);
        var slot = Assert.Single(view.Fabs).Fab.Val!;
        var burst = Assert.Single(Scenes.FindAll<ImpulseFx>(), fx => fx.HasM && fx.SceneObject.IsActive).M;
        Assert.Equal(slot.Transform.Position, burst.Tref.Position);
        Assert.Equal((ScalingMode.Multiply, Vector3.One * 2), (burst.ScalingMode, burst.Tref.Scale));
    }

    // Opened again without a change of experience, the hidden bar keeps the ends the last opening gave it.
    [Fact]
    public void AnOpeningWithoutExperienceLeavesTheHiddenBarsEndsAsTheyWere()
    {
        var required = XpRequired;
        var view = Open("", default, new(required / 5, required / 2), [], []);
        _host.StepFor(2);
        Assert.Equal(PopUpRewardViewController.Phase.Done, view.CurrentPhase);
        var ends = view.XpFill;

        _token!.End(null);
        _host.Step();
        var again = Open("", default, new(50, 50), [], []);
        Assert.Same(view, again);
        Assert.Equal(ends, again.XpFill);
    }

    // The pop-up's open state is two read-only fields, in this order: the gains still to reveal and the slots shown.
    [Fact]
    public void ThePopUpKeepsItsQueueAndSlotsInFieldsInOrder() =>
        Assert.Equal([("QueuedRewards", true), ("Fabs", true)], OpenFields.Of(typeof(PopUpRewardViewController)));
}
