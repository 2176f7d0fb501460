namespace Vexar.Core.Tests;

/// <summary>The buy button of an inspection: its price for the amount picked, whether it is afforded, and what a confirm runs.</summary>
public sealed class TransactionButtonTests : IDisposable
{
    private static readonly Id<CurrencyModel> Gold = ContentShorthand.IdOf<CurrencyModel>("gold");

    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly List<string> _calls = [];

    public TransactionButtonTests() => _stage = new(_host);

    private static IContentRepo Content => Resolve.Find<IContentRepo>()!;

    public void Dispose() => _host.Dispose();

    // Three at five gold apiece cost fifteen. Short of that, or without anyone to pay, the price is red and a confirm
    // says so, whether or not any are left; paid for, a confirm buys, or says none are left.
    [Theory]
    [InlineData(15, true, false, "purchase 3")]
    [InlineData(14, true, false, "not enough gold 3")]
    [InlineData(15, true, true, "none left 3")]
    [InlineData(14, true, true, "not enough gold 3")]
    [InlineData(100, false, false, "not enough gold 3")]
    public void AConfirmBuysOnlyWhatThePurseCoversAndWhatIsLeft(long gold, bool hasViewer, bool noneLeft, string call)
    {
        var (button, _) = Button(gold, hasViewer, noneLeft, quantity: 3);
        var affords = call.StartsWith("purchase") || call.StartsWith("none");
        Assert.Equal(("15", affords), (button._currencyText.Tmp.Text, button.CanAfford));
        Assert.Equal(affords ? button._defaultPurchaseTextColor : Palette.ScaryRed, button._currencyText.Tmp.Color);
        Assert.Equal(!noneLeft, button.AreAnyLeftToBuy);

        button.OnClickConfirm();
        Assert.Equal([call], _calls);
        Assert.True(button.IsBusy);
    }

    // A confirm is busy until its callback answers; the answer frees the button and is passed on, and so is one that
    // comes with no confirm waiting. The same request serves each confirm.
    [Fact]
    public void AConfirmIsBusyUntilItsAnswerWhichIsPassedOn()
    {
        var asked = new List<Request<InspectItemActionResult>>();
        var (button, _) = Button(15, true, false, 3, onSelect: (_, request) => asked.Add(request));
        var events = new List<string>();
        button.OnIsBusyChanged.Subscribe(busy => events.Add(busy ? "busy" : "free"));
        button.OnSelectionResult.Subscribe(result => events.Add(result.Dismiss ? "close" : "stay"));

        button.OnClickConfirm();
        Assert.Equal(["busy"], events);
        asked[0].Respond(InspectItemActionResult.ClosePopUp);
        Assert.Equal(["busy", "free", "close"], events);
        asked[0].Respond(InspectItemActionResult.None);
        Assert.Equal(["busy", "free", "close", "stay"], events);
        Assert.False(button.IsBusy);

        button.OnClickConfirm();
        Assert.Equal((2, true), (asked.Count, button.IsBusy));
        Assert.Same(asked[0], asked[1]);
    }

    // A purse that fills turns the price from red as it is, and a smaller amount picked costs less.
    [Fact]
    public void ThePriceFollowsThePurseAndTheAmountPicked()
    {
        var (button, viewer) = Button(9, hasViewer: true, noneLeft: false, quantity: 2);
        Assert.Equal(("10", false), (button._currencyText.Tmp.Text, button.CanAfford));

        viewer.Wallet.Delta(Gold, 1);
        _host.StepFor(Timing.ShortTime + 0.1f);
        Assert.Equal(("10", true), (button._currencyText.Tmp.Text, button.CanAfford));
        Assert.Equal(button._defaultPurchaseTextColor, button._currencyText.Tmp.Color);

        button.SetQuantity(0, AnimProtocol.Skip);
        Assert.Equal(("0", true), (button._currencyText.Tmp.Text, button.CanAfford));
    }

    // Switched off, a press sparkles twice as a start in the warning red and sends nothing; switched on again, the
    // same press starts and confirms in the button's own colour, and buys.
    [Fact]
    public void ASwitchedOffButtonWarnsOfAPressAndSendsNothing()
    {
        var (button, _) = Button(15, hasViewer: true, noneLeft: false, quantity: 3);
        string[] Press()
        {
            var before = Scenes.FindAll<ImpulseFx>().Where(fx => fx.HasM).ToHashSet();
            button._crier.OnClickStart.Invoke();
            button._crier.OnClickConfirm.Invoke();
            _host.Step();
            return
            [
                .. Scenes
                    .FindAll<ImpulseFx>()
                    .Where(fx => fx.HasM && !before.Contains(fx))
                    .Select(fx => $"{fx.SceneObject.Name} {(fx.M.Style.Color == Palette.ScaryRed ? "red" : "own")}")
                    .Order(),
            ];
        }

        button.SetInteractable(false, AnimProtocol.Do);
        Assert.Equal(["fxi_ui_click_start red", "fxi_ui_click_start red"], Press());
        Assert.Empty(_calls);
        Assert.False(button.IsBusy);

        button.SetInteractable(true, AnimProtocol.Do);
        Assert.Equal(["fxi_ui_click_confirm own", "fxi_ui_click_start own"], Press());
        Assert.Equal(["purchase 3"], _calls);
    }

    // A press sparkles at each effect point, a little toward the viewer, where the point stood when the press began;
    // its confirm sparkles on a still copy of the point itself.
    [Fact]
    public void APressSparklesInFrontOfEachPointAndItsConfirmOnThePoint()
    {
        var (button, _) = Button(15, hasViewer: true, noneLeft: false, quantity: 3);
        var before = Scenes.FindAll<ImpulseFx>().Where(fx => fx.HasM).ToHashSet();
        button._crier.OnClickStart.Invoke();
        button._crier.OnClickConfirm.Invoke();
        _host.Step();
        StaticTref[] At(string effect) =>
            [
                .. Scenes
                    .FindAll<ImpulseFx>()
                    .Where(fx => fx.HasM && !before.Contains(fx) && fx.SceneObject.Name == effect)
                    .Select(fx => Assert.IsType<StaticTref>(fx.M.Tref)),
            ];

        Assert.NotEmpty(button._fxRoots);
        Assert.Equal(
            button._fxRoots.Select(root => root.Position + AppConsts.UiFxOffset).Order(ByPlace),
            At("fxi_ui_click_start").Select(at => at.Position).Order(ByPlace)
        );
        Assert.Equal(
            button._fxRoots.Select(root => new StaticTref(root)).OrderBy(at => at.Position, ByPlace),
            At("fxi_ui_click_confirm").OrderBy(at => at.Position, ByPlace)
        );
    }

    private static readonly Comparer<Vector3> ByPlace = Comparer<Vector3>.Create(
        (a, b) => (a.X, a.Y, a.Z).CompareTo((b.X, b.Y, b.Z))
    );

    // A colour of its own paints the price and the pips whatever the purse; otherwise a price out of reach is red, and a
    // button that may not be chosen warns with red pips under a price in the plain colour.
    [Theory]
    [InlineData(15, true, false, "plain", "pips")]
    [InlineData(15, false, false, "plain", "red")]
    [InlineData(14, true, false, "red", "red")]
    [InlineData(14, true, true, "own", "own")]
    [InlineData(15, false, true, "own", "own")]
    public void ThePriceAndPipsTellWhetherItCanBeBought(
        long gold,
        bool canSelect,
        bool ownColor,
        string text,
        string pips
    )
    {
        var own = Palette.QuestionBlue;
        var (button, _) = Button(gold, true, false, 3, canSelect, ownColor ? own.Some() : default);
        string Name(Color color) =>
            color == own ? "own"
            : color == Palette.ScaryRed ? "red"
            : color == button._defaultPurchaseTextColor ? "plain"
            : color == button._defaultPipColor ? "pips"
            : $"{color}";

        Assert.Equal(
            (text, pips, pips),
            (
                Name(button._currencyText.Tmp.Color),
                Name(Assert.Single(button._leftColorLerpers.Select(pip => pip.Value).Distinct())),
                Name(Assert.Single(button._rightColorLerpers.Select(pip => pip.Value).Distinct()))
            )
        );
    }

    private (InspectItemActionTransactionWidget Button, ICharacter Viewer) Button(
        long gold,
        bool hasViewer,
        bool noneLeft,
        int quantity,
        bool canSelect = true,
        Option<Color> colorOverride = default,
        Action<InspectItemActionInvokeParams, Request<InspectItemActionResult>>? onSelect = null
    )
    {
        ICharacter viewer = new CharacterBlocks(
            new CharacterModel { Id = new("buyer") }.Whole(),
            Content
        ).AssembleMinimal(new UserBlock(new()));
        viewer.Wallet.Delta(Gold, gold);
        var record = new StoreBundle
        {
            Id = new(91),
            KestrumName = "ingots",
            CurrencyPurchased = [new(Gold, 1)],
            Price = new(Gold, 5),
            DailyPurchaseLimit = 3,
            RemainingDailyPurchaseLimit = noneLeft ? 0 : 1,
        };
        IStoreBundle bundle = new StoreBundleBlock(Content, record, new(Content, viewer.Some(), WallClock.UtcNow));
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.InspectItemActionTransaction.Id, assets.World, null);
        _host.Step();
        var button = loan.Fab.Val;
        button.Set(
            new(
                hasViewer ? viewer.Some() : default,
                WallClock.UtcNow,
                "Free",
                default,
                colorOverride,
                canSelect,
                true,
                quantity,
                new CurrencyValueModel(Gold, 5).Some(),
                bundle.Some(),
                (invoke, _) => _calls.Add($"none left {invoke.Quantity}"),
                (invoke, currency, _) => _calls.Add($"not enough {currency.KestrumName} {invoke.Quantity}"),
                onSelect ?? ((invoke, _) => _calls.Add($"purchase {invoke.Quantity}"))
            )
        );
        _host.Step();
        return (button, viewer);
    }
}
