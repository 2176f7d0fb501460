namespace Vexar.Core.Tests;

/// <summary>The item inspection's buy button, which the map files while it is set.</summary>
public sealed class MapItemActionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly Ingredient _item;
    private readonly MapFlow _flow;
    private readonly List<string> _bought = [];
    private bool _purchaseSucceeds;

    public MapItemActionsTests()
    {
        _stage = new UiStage(
            _host,
            Stub.Of<IInspectStoreBundleUi>(
                ("GetContext", (object _) => (InspectStoreBundleContext)null!),
                (
                    nameof(IInspectStoreBundleUi.TryPurchaseBundle),
                    (object _, IStoreBundle bundle, PurchaseParams purchase, DateTime _, IFailableRequest answer) =>
                    {
                        _bought.Add($"{bundle.M.KestrumName} x{purchase.Quantity}");
                        if (_purchaseSucceeds)
                            answer.Respond();
                        else
                            answer.Respond(new VexarException("declined"));
                    }
                )
            ),
            // What the map needs to be set; its scene is asked for and never given.
            Stub.Of<IWeather>((nameof(IWeather.RefreshZazEnv), () => { })),
            Stub.Of<ISharedUserHeaderUi>(("End", (Transition? _) => { })),
            Stub.Of<IUserListener>(("HasPendingForcedLogout", false), ("OnForceLogout", new SubEvent())),
            Stub.Of<ICoordinateTitleLookup>(("Save", () => { })),
            Stub.Of<IHorizonWorldCanSet>(("Clear", () => { })),
            Stub.Of<IMapWorldCanSet>(("Clear", () => { })),
            Stub.Of<ICamRigMountCanSet>(("ClearCamRig", () => { })),
            Stub.Of<IMapSceneFactory>(
                (nameof(IMapSceneFactory.LoadMapScene), (FailableRequest<MapSceneFactoryResult> _) => { })
            )
        );
        _item = TestItems.Add(_stage).A;
        _flow = new SceneObject("map_flow").Add<MapFlow>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    // The bundle's price, whether someone is looking; what the button says, and whether it sells that bundle.
    [InlineData(0, true, "FREE", true)]
    [InlineData(0, false, "Buy", false)]
    [InlineData(25, true, "Buy", true)]
    [InlineData(25, false, "Buy", false)]
    public void TheBuyButtonSaysFreeOnlyForAFreeBundleThatSomeoneLooksAt(
        long price,
        bool hasViewer,
        string text,
        bool sellsBundle
    )
    {
        var model = _flow.PurchaseInStoreModel(Inspected(price, hasViewer, evalsMet: false));

        Assert.Equal((text, sellsBundle), (model.PurchaseDefaultText, model.BundleO.HasVal));
        // With nobody looking the button stays pressable, and a press only closes the pop-up.
        Assert.Equal(!sellsBundle, model.CanSelect);
        Assert.Equal(price, model.Cost.Val.Value);
        Assert.Equal(1, model.InitialQuantity);
    }

    // The buy button is there while the map is set, for an item that has a best bundle and for no other, and goes
    // when the map ends.
    [Fact]
    public void TheMapOffersItsBuyButtonWhileItIsSetAndOnlyForAnItemWithABundle()
    {
        _flow.Set(new(false, true, default, default, (_, _) => { }, (_, _) => { }, () => { }, () => { }));
        _host.Step();

        Assert.Equal((true, false), (OffersBuy(withBundle: true), OffersBuy(withBundle: false)));
        _flow.End();
        Assert.False(OffersBuy(withBundle: true));
    }

    private bool OffersBuy(bool withBundle)
    {
        var context = Inspected(25, hasViewer: false, evalsMet: true);
        if (!withBundle)
            context = new(
                context.ViewerO,
                default,
                context.InspectStartTimeUtc,
                _item,
                false,
                default,
                [],
                default,
                []
            );
        var token = _stage.Inspect.Do(
            context,
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            [ItemAction.PurchaseInStore]
        );
        _host.Wait(1);
        var offers = Scenes
            .FindAll<PopUpInspectItemViewController>()
            .Single(view => view.Id.HasVal)
            .ActionFabs.Any(fab => fab.Fab.Val is InspectItemActionTransactionWidget);
        token.End();
        _host.Wait(1);
        return offers;
    }

    // Both refusals are read and put away with their emblem, and then the pop-up behind them closes.
    [Fact]
    public void ARefusedPurchaseClosesThePopUpOnceItsAlertIsRead()
    {
        var model = _flow.PurchaseInStoreModel(Inspected(25, true, evalsMet: true));
        var answers = new List<InspectItemActionResult>();
        var currency = Resolve.Find<IContentRepo>()!.GetAll<CurrencyModel>().First();

        model.OnNoMoreLeft(default, new(answers.Add));
        var limit = Dismiss();
        model.OnNotEnoughCurrency(default, currency, new(answers.Add));
        var funds = Dismiss();

        Assert.Equal(("Purchase Limit", "That is all for today. Come back tomorrow."), (limit.Title, limit.Message));
        var named = Resolve.Find<ILocRepo>()!.Get(currency.CurrencyName, []);
        Assert.Equal(("Short of Funds", $"You do not have enough {named}."), (funds.Title, funds.Message));
        // Each in its own colours: the limit reached in red, the short purse in yellow.
        var alerts = Resolve.Find<IAlertUi>()!;
        Assert.Equal(
            (alerts.LimitExceededStyle.FrameColor, alerts.InsufficientFundsStyle.FrameColor),
            (limit.Frame, funds.Frame)
        );
        // The first alert's emblem went back to its pool as it was read, and the second alert shows it again.
        Assert.Same(limit.Emblem, funds.Emblem);
        Assert.Equal([InspectItemActionResult.ClosePopUp, InspectItemActionResult.ClosePopUp], answers);
        Assert.Empty(_host.Errors);
    }

    // With nobody looking a press only closes the pop-up; a viewer's press buys the quantity picked, and the pop-up
    // closes once it is bought. A failed one, which the purchase has shown, leaves the pop-up open, its buttons free
    // again: left busy, the pop-up would hold off its own way back.
    [Theory]
    [InlineData(false, true, "", true)]
    [InlineData(true, true, "sampler x3", true)]
    [InlineData(true, false, "sampler x3", false)]
    public void ABuyPressBuysThePickedQuantityAndClosesOnlyOnceItIsBought(
        bool hasViewer,
        bool succeeds,
        string bought,
        bool closes
    )
    {
        _purchaseSucceeds = succeeds;
        var model = _flow.PurchaseInStoreModel(Inspected(25, hasViewer, evalsMet: true));
        var answers = new List<InspectItemActionResult>();

        model.OnSelect(new(WallClock.UtcNow, 3), new(answers.Add));

        Assert.Equal(bought, string.Join(",", _bought));
        Assert.Equal([closes ? InspectItemActionResult.ClosePopUp : InspectItemActionResult.None], answers);
    }

    // Reads the alert that is up, and dismisses it.
    // What the open alert says, the colour of its frame, and the emblem it shows.
    private (string Title, string Message, Color Frame, IEmblemWidget Emblem) Dismiss()
    {
        _host.StepFor(1);
        var alert = Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal);
        var (title, message, frame) = (alert._titleText.Text, alert._messageText.Text, alert._titleBgImage.Color);
        var emblem = Assert.Single(Scenes.FindAll<IEmblemWidget>());
        alert.OnDismissClicked();
        _host.StepFor(1);
        return (title, message, frame, emblem);
    }

    private InspectItemContext Inspected(long price, bool hasViewer, bool evalsMet)
    {
        var currency = Resolve.Find<IContentRepo>()!.GetAll<CurrencyModel>().First();
        var bundle = Stub.Of<IStoreBundle>(
            ("M", new StoreBundle { KestrumName = "sampler", Price = new(currency.Id, price) }),
            ("AreAllEvalsMet", evalsMet)
        );
        var viewer = hasViewer ? Stub.Of<ICharacter>().Some() : default;
        return new(viewer, default, WallClock.UtcNow, _item, false, default, [], bundle.Some(), []);
    }
}
