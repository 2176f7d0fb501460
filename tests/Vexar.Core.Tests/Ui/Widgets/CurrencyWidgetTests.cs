namespace Vexar.Core.Tests;

public sealed class CurrencyWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly List<CurrencyWidget.BlinkDir> _told = [];

    public CurrencyWidgetTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // The count of a change goes in tenths of it, cut to whole steps, and the last step lands on the target.
    [Theory]
    // It tells of its direction as the count sets off, and of its end; a count done in one blink tells of the end twice.
    [InlineData(0, 25, "2,4,6,8,10,12,14,16,18,20,22,24,25", "Up,None")]
    [InlineData(25, 0, "23,21,19,17,15,13,11,9,7,5,3,1,0", "Down,None")]
    [InlineData(0, 5, "1,2,3,4,5", "Up,None")]
    [InlineData(
        0,
        1000000,
        "100,000,200,000,300,000,400,000,500,000,600,000,700,000,800,000,900,000,1,000,000",
        "Up,None"
    )]
    [InlineData(3, 2, "2", "None,None")]
    public void AnAmountCountsToItsTargetInBlinksOfATenth(long from, long to, string shown, string told)
    {
        var widget = Widget(from);
        var read = new List<string>();
        widget.BlinkTo(to, AnimProtocol.Do);
        for (var frame = 0; frame < 200 && widget.IsBlinking; frame++)
        {
            if (read.LastOrDefault() != widget.QuantityText.Text)
                read.Add(widget.QuantityText.Text);
            _host.Step();
        }
        if (read.LastOrDefault() != widget.QuantityText.Text)
            read.Add(widget.QuantityText.Text);

        Assert.Equal(shown, string.Join(",", read));
        Assert.Equal(told, string.Join(",", _told));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void ASkipJumpsAndTheSameTargetWhileIdleSaysNothing()
    {
        var widget = Widget(0);
        widget.BlinkTo(0, AnimProtocol.Do);
        Assert.Empty(_told);

        widget.BlinkTo(40, AnimProtocol.Skip);
        Assert.Equal(("40", false), (widget.QuantityText.Text, widget.IsBlinking));
        Assert.Equal([CurrencyWidget.BlinkDir.None], _told);

        // A new target while counting takes its step from the amount shown then; the amount shown stops the count at
        // once, without a blink of its own.
        widget.BlinkTo(100, AnimProtocol.Do);
        Assert.Equal((CurrencyWidget.BlinkDir.Up, 6), (widget.Dir, (int)widget.DeltaPerBlink));
        // The same target again, while counting, counts on from the amount shown with a step of its own.
        widget.BlinkTo(100, AnimProtocol.Do);
        Assert.Equal((5L, 51L), (widget.DeltaPerBlink, widget.CurrentVal));
        var sounds = _stage.Presentation.Audio.ActiveSources;
        widget.BlinkTo(widget.CurrentVal, AnimProtocol.Do);
        Assert.Equal(CurrencyWidget.BlinkDir.None, _told[^1]);
        Assert.Equal((false, sounds), (widget.IsBlinking, _stage.Presentation.Audio.ActiveSources));
    }

    // The currency's name joins the amount with the count's first blink, never sooner; each blink puffs over the coin
    // itself, at twice its size, where the widget's effects are placed.
    [Fact]
    public void TheNameComesWithTheFirstBlinkAndEachBlinkPuffsOverTheCoin()
    {
        var widget = Widget(0, showCurrencyLabel: true);
        Assert.Equal("0", widget.QuantityText.Text);
        widget.RefreshForVal(1200);
        Assert.Equal("1,200", widget.QuantityText.Text);

        widget.BlinkTo(1230, AnimProtocol.Do);
        Assert.Equal("1,203 Gold", widget.QuantityText.Text);
        // The longer amount moves the coin aside as the row is laid out, and the puff goes along with it.
        _host.Step();
        _host.Step();
        var puff = Assert.Single(Scenes.FindAll<ImpulseFx>());
        Assert.Equal(widget._anatomyRoot.Position, puff.Transform.Position);
        Assert.Equal(new Vector3(2), puff.SceneObject.GetInChildren<TransformScaleMatcher>()!._lastTrefScale);
        Assert.Empty(_host.Errors);
    }

    // A blink squashes the amount wide and flat, springs it up tall at once and lets it settle back slowly.
    [Fact]
    public void ABlinkSpringsTheAmountUpQuicklyAndSettlesItSlowly()
    {
        var widget = Widget(0);
        widget.BlinkTo(1, AnimProtocol.Do);
        var (flat, tall, rest) = (
            CurrencyWidget.BlinkSmall.Y,
            CurrencyWidget.BlinkTall.Y,
            CurrencyWidget.BlinkBaseline.Y
        );
        var heights = new List<float>();
        for (var seconds = 0f; seconds < 4 * CurrencyWidget.BlinkSpeed; seconds += FrameTime.Delta)
        {
            _host.Step();
            heights.Add(widget._quantityScaleLerper.Value.Y);
        }

        var top = heights.IndexOf(heights.Max());
        Assert.Equal(tall, heights[top], 3);
        Assert.True(heights[0] > (flat + tall) / 2, "past halfway up after the first frame");
        Assert.True(heights[top + 1] > (tall + rest) / 2, "not yet halfway down after the first frame back");
        Assert.Equal(rest, heights[^1], 3);
    }

    // Each blink puffs in the currency's own colours, upward while the amount rises and downward while it falls.
    [Fact]
    public void EachBlinkPuffsInTheCurrencysColoursTheWayTheAmountGoes()
    {
        var widget = Widget(10);
        var style = widget.Currency.Val.Style;
        var puffs = new HashSet<(string, HexStyle)>();
        void Look() =>
            puffs.UnionWith(
                Scenes.FindAll<ImpulseFx>().Where(fx => fx.HasM).Select(fx => (fx.SceneObject.Name, fx.M.Style))
            );

        widget.BlinkTo(11, AnimProtocol.Do);
        Look();
        Assert.Equal([("fxi_puff_up_ui", style)], puffs);
        _host.StepFor(1);
        widget.BlinkTo(10, AnimProtocol.Do);
        Look();
        Assert.Equal([("fxi_puff_down_ui", style), ("fxi_puff_up_ui", style)], puffs.Order());
        Assert.NotEqual(HexStyle.Default, style);
        Assert.Empty(_host.Errors);
    }

    // Each blink clinks, the impact of the currency's material, over a coin of its own, shown at rest and at its own
    // size, which goes back to its pool as the widget ends.
    [Fact]
    public void EachBlinkSoundsTheImpactOverTheCoinThatGoesBackAtTheEnd()
    {
        var widget = Widget(0);
        var coin = widget._anatomyRoot.SceneObject.GetInChildren<InventoryItemAnatomy>();
        Assert.NotNull(coin);
        Assert.Equal(
            (ScalingSpace.Ui, 1f, InventoryItemAnatomyState.Inert, InventoryItemAnatomyRefNode.Slot),
            (coin.CurrentContextSpace, coin.DesiredScale, coin.CurrentState, coin.CurrentRefNode)
        );
        var before = _stage.Presentation.Audio.ActiveSources;

        widget.BlinkTo(3, AnimProtocol.Do);
        Assert.Equal(before + 1, _stage.Presentation.Audio.ActiveSources);
        _host.Step();
        Assert.StartsWith(
            "currency_clink",
            Assert.Single(Scenes.FindAll<Voice>(), voice => voice.IsPlaying).Clip!.Name
        );

        widget.End();
        Assert.Equal(
            (false, false, false),
            (widget.CurrencyFab.HasVal, widget.Currency.HasVal, widget.CurrencyMat.HasVal)
        );
        Assert.Null(widget._anatomyRoot.SceneObject.GetInChildren<InventoryItemAnatomy>());
        Assert.Empty(_host.Errors);
    }

    // The pooled coin is the widget's one open field, taken and handed back by each set and end.
    [Fact]
    public void ThePooledCoinIsAnOpenField() =>
        Assert.Equal([("CurrencyFab", false)], OpenFields.Of(typeof(CurrencyWidget)));

    // A widget set again stands on one coin, not two, and a set in the middle of a count ends it at the new amount.
    [Fact]
    public void ASecondSetKeepsOneCoinAndEndsACount()
    {
        var widget = Widget(0);
        var gold = Resolve.Find<IContentRepo>()!.GetTheOnly<ContentItemManifest>().GoldId;
        widget.Set(new(gold, 5, false));
        _host.Step(2);
        Assert.Single(widget._anatomyRoot.SceneObject.GetAllInChildren<InventoryItemAnatomy>());

        widget.BlinkTo(100, AnimProtocol.Do);
        _host.Step();
        widget.Set(new(gold, 7, false));
        Assert.Equal(CurrencyWidget.BlinkDir.None, _told[^1]);
        _host.StepFor(1);
        Assert.Equal(
            (7L, 7L, false, "7"),
            (widget.CurrentVal, widget.TargetVal, widget.IsBlinking, widget.QuantityText.Text)
        );
        Assert.Empty(_host.Errors);
    }

    // A currency without a material counts in silence, and one without a model is still asked of the pools, which
    // refuse it: it stands without a coin. An unknown currency is told in the log and shown in the default style.
    [Fact]
    public void ACurrencyWithoutMaterialOrModelCountsSilentlyAndAnUnknownOneIsLogged()
    {
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        var bare = new CurrencyModel { Id = new(977), Style = new(Color.Red, Color.Red, Color.Red) };
        content.AppendToRepository(typeof(CurrencyModel), new[] { bare });
        var widget = Widget(0, currency: bare.Id);
        Assert.Equal((true, false), (widget.CurrencyFab.HasVal, widget.CurrencyMat.HasVal));
        Assert.Null(widget._anatomyRoot.SceneObject.GetInChildren<InventoryItemAnatomy>());
        var before = _stage.Presentation.Audio.ActiveSources;

        widget.BlinkTo(3, AnimProtocol.Do);
        _host.Step(2);
        Assert.Equal(("1", before), (widget.QuantityText.Text, _stage.Presentation.Audio.ActiveSources));
        Assert.Single(Scenes.FindAll<ImpulseFx>());

        widget.Set(new(new(978), 5, showCurrencyLabel: true));
        Assert.Equal((false, HexStyle.Default, "5"), (widget.Currency.HasVal, widget.Style, widget.QuantityText.Text));
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Severity == LogSeverity.Info
                && entry.Message
                    == $"{nameof(InspectItemCurrencyWidget)} encountered invalid currency id '{new Id<CurrencyModel>(978)}'"
        );
        // The content repository tells of the material left unset and names the identifier it was asked for and lacks.
        Assert.Equal(
            [
                "ContentRepo::GetRepositoryFor failed, null contentType",
                "KestrumTypedContentRepo::Get failed missing @ CurrencyModel 978",
            ],
            _host.Errors.Select(entry => entry.Message)
        );
    }

    // A widget whose holder shows the coin itself asks the pools for none, and still sounds its currency.
    [Fact]
    public void AWidgetLeftWithoutAModelOfItsOwnAsksThePoolsForNone()
    {
        var widget = Widget(0);
        var gold = Resolve.Find<IContentRepo>()!.GetTheOnly<ContentItemManifest>().GoldId;
        widget._manageAndCreateAnatomy = false;
        widget.Set(new(gold, 5, false));
        _host.Step(2);

        Assert.Equal((false, true), (widget.CurrencyFab.HasVal, widget.CurrencyMat.HasVal));
        Assert.Null(widget._anatomyRoot.SceneObject.GetInChildren<InventoryItemAnatomy>());
        Assert.Empty(_host.Errors);
    }

    private CurrencyWidget Widget(long quantity, bool showCurrencyLabel = false, Id<CurrencyModel> currency = default)
    {
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        var gold = content.GetTheOnly<ContentItemManifest>().GoldId;
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.InspectItemCurrency.Id,
            assets.World,
            new CurrencyWidget.Model(currency.IsValid ? currency : gold, quantity, showCurrencyLabel),
            null
        );
        _host.Step();
        var widget = loan.Fab.Val;
        widget.OnBlinkDirChanged.Subscribe(_told.Add);
        return widget;
    }
}
