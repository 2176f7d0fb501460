namespace Vexar.Core.Tests;

public sealed class StoreBannerTests : IDisposable
{
    private static readonly Id<CurrencyModel> Gold = ContentShorthand.IdOf<CurrencyModel>("gold");

    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public StoreBannerTests()
    {
        _stage = new(_host);
        // The banner names its bundle and items in the player's language, as the game has chosen one by then.
        Resolve.Find<ILocRepo>()!.SetLanguage(Content.GetAll<LanguageLocalizationSet>().First().Id);
    }

    private static IContentRepo Content => Resolve.Find<IContentRepo>()!;

    public void Dispose() => _host.Dispose();

    // The buy control does not buy: it hands the bundle over, and its answer redraws the limit and the colour, red
    // while the viewer is short and green once the purse covers the price; a purchase rebuilds the banner at once, with
    // one slot for each item again and the purchases left, red once none are.
    [Fact]
    public void TheBuyControlHandsTheBundleOverAndAPurchaseRebuildsTheBannerOnce()
    {
        var items = Content.GetAll<Ingredient>().Take(2).ToArray();
        ICharacter character = new CharacterBlocks(
            new CharacterModel { Id = new("buyer") }.Whole(),
            Content
        ).AssembleMinimal(new UserBlock(new()));
        character.Wallet.Delta(Gold, 10);
        var bundle = new StoreBundleBlock(
            Content,
            new StoreBundle
            {
                Id = new(81),
                KestrumName = "herb_crate",
                Frame = Content.GetAll<ItemFrame>().First().Id,
                Items = [.. items.Select(item => new StoreItemStack(item.IdAsInventoryItem, 2))],
                Price = new(Gold, 40),
                DailyPurchaseLimit = 3,
                RemainingDailyPurchaseLimit = 3,
            },
            new(Content, character.Some(), WallClock.UtcNow)
        );
        var handedOver = new List<Request>();
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.StoreBannerDefault.Id, assets.World, null);
        _host.Step();
        var banner = loan.Fab.Val;
        banner.Set(new(character, character, bundle, (_, _) => { }, (_, request) => handedOver.Add(request)));
        _host.StepFor(0.5f);

        Assert.Equal(("40", false, 2), (banner.LocalizedPriceStr, banner._canAfford, banner._itemSlotFabs.Count));
        Assert.Equal(Content.GetAll<ItemFrame>().First().BackgroundColor, banner._titleBgImage!.Color);
        Assert.Equal(Palette.ScaryRed, banner._purchaseButton!.Color);
        Assert.Equal(
            ("3/3", banner._defaultPurchaseTextColor),
            (banner._purchaseLimitRemainingText!.Tmp.Text, banner._purchaseLimitRemainingText.Tmp.Color)
        );
        var answered = 0;
        banner.OnPurchaseClicked(new Request(() => answered++));
        Assert.Equal((1, 0), (handedOver.Count, answered));

        character.Wallet.Delta(Gold, 100);
        bundle.RefreshForPurchase(1, new(Content, character.Some(), WallClock.UtcNow));
        _host.StepFor(0.5f);
        int Slots() => banner._bundleContentLayout.Children.Count(child => child.SceneObject.IsActive);
        Assert.Equal((2, 2), (banner._itemSlotFabs.Count, Slots()));
        Assert.Equal("2/3", banner._purchaseLimitRemainingText.Tmp.Text);
        // The answer redraws the purchases left as the bundle counts them then, though no purchase told of the change.
        bundle.M.DailyPurchaseLimit = 5;
        handedOver[0].Respond();
        Assert.Equal((1, true, Palette.HappyGreen), (answered, banner._canAfford, banner._purchaseButton.Color));
        Assert.Equal("2/5", banner._purchaseLimitRemainingText.Tmp.Text);

        // The last purchase of the day leaves none, said in red.
        bundle.RefreshForPurchase(2, new(Content, character.Some(), WallClock.UtcNow));
        Assert.Equal(
            ("0/5", Palette.ScaryRed),
            (banner._purchaseLimitRemainingText.Tmp.Text, banner._purchaseLimitRemainingText.Tmp.Color)
        );
        Assert.Empty(_host.Errors);
    }

    // The price text and the page dots are the banner's open state: the text is rewritten by every refresh, the list
    // of dots is one list for the banner's life.
    [Fact]
    public void ThePriceTextAndThePageDotsAreOpenFields() =>
        Assert.Equal(
            [("LocalizedPriceStr", false), ("PageIndicatorFabs", true)],
            OpenFields.Of(typeof(StoreBannerWidget))
        );

    // A bundle that costs nothing reads "FREE" and is always within reach; a price in a currency the game does not
    // know is said in the log, and shown without a coin.
    [Fact]
    public void AFreeBundleInAnUnknownCurrencyReadsFreeIsAffordableAndIsLoggedWithoutACoin()
    {
        var unknown = ContentShorthand.IdOf<CurrencyModel>("no_such_coin");
        var (banner, bundle) = Banner(new(unknown, 0));

        Assert.Equal(("FREE", true), (banner.LocalizedPriceStr, banner._canAfford));
        Assert.Equal("FREE", banner._purchaseText!.Text);
        Assert.Empty(banner._priceAnatomyFootprint.Children);
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Message
                == $"StoreBannerWidget handling StoreBundle {bundle.M.Id}encountered null currency @ '{unknown}'"
        );
    }

    // A bundle with a model of its own shows that model and no slots, unless the banner always lists its contents; a
    // purchase, or a page back with no dots to page through, shows the same bundle again with exactly one of either.
    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0, 1)]
    public void ABundleWithAModelShowsItUnlessTheBannerAlwaysListsItsContents(bool listContents, int models, int slots)
    {
        var preview = Content.GetAll<Ingredient>().First().AnatomyId;
        var (banner, bundle) = Banner(
            new(Gold, 5),
            preview,
            banner => (banner._showPreview, banner._alwaysUseBundleContents) = (true, listContents)
        );
        int Shown() => banner._itemPreviewParent.Children.Count(child => child.SceneObject.IsActive);

        Assert.Equal((models, slots), (Shown(), banner._itemSlotFabs.Count));
        bundle.RefreshForPurchase(1, new(Content, default, WallClock.UtcNow));
        banner.OnPreviousBundleClicked();
        _host.StepFor(0.5f);
        Assert.Equal((models, slots), (Shown(), banner._itemSlotFabs.Count));
        Assert.Empty(_host.Errors);
    }

    // A bundle on sale shows its regular price beside a second coin smaller than the price's own, and the deal mark
    // stays hidden.
    [Fact]
    public void ABundleOnSaleShowsItsRegularPriceBesideASmallerCoin()
    {
        var (banner, plain) = Banner(new(Gold, 40));
        var onSale = Stub.Of<IStoreBundle>(
            (nameof(IStoreBundle.M), plain.M),
            (nameof(IStoreBundle.HasHighlight), plain.HasHighlight),
            (nameof(IStoreBundle.SaleO), new SaleInfo(new(Gold, 60)).Some()),
            (nameof(IStoreBundle.ItemsPurchased), plain.ItemsPurchased),
            (nameof(IStoreBundle.PreviewItemIdO), plain.PreviewItemIdO)
        );
        var deal = UiTransform.Create("deal", banner.Transform).SceneObject;
        var regular = UiTransform.Create("regular", banner.Transform);
        (banner._hasDealGo, banner._dealGo, banner._normalPriceGo) = (true, deal, regular.SceneObject);
        // The stand-in bundle is not asked for its limit.
        banner._hasPurchaseLimitGo = false;
        banner._normalPriceText = UiTransform.Create("amount", regular).SceneObject.Add<Label>().Lerped();
        banner._normalPriceAnatomyFootprint = UiTransform.Create("coin", regular);
        float CoinScale(UiTransform footprint) =>
            Assert.Single(footprint.Children).SceneObject.Get<InventoryItemAnatomy>()!.DesiredScale;

        banner.RefreshForBundle(onSale);
        _host.StepFor(0.5f);

        Assert.Equal((false, true), (deal.IsActive, regular.SceneObject.IsActive));
        Assert.Equal(("60", "40"), (banner._normalPriceText.Text, banner._purchaseText!.Text));
        Assert.Equal(
            (1.7f, 1f),
            (CoinScale(banner._priceAnatomyFootprint), CoinScale(banner._normalPriceAnatomyFootprint))
        );

        banner.RefreshForBundle(plain);
        _host.StepFor(0.5f);
        Assert.False(regular.SceneObject.IsActive);
        Assert.DoesNotContain(banner._normalPriceAnatomyFootprint.Children, child => child.SceneObject.IsActive);

        // A template without a deal mark never shows the regular price, even on sale.
        banner._hasDealGo = false;
        banner.RefreshForBundle(onSale);
        Assert.False(regular.SceneObject.IsActive);
        Assert.Empty(_host.Errors);
    }

    // A banner bought through an action shows the price on it, in green when the viewer can pay and in red when not.
    [Theory]
    [InlineData(40, "40", false)]
    [InlineData(0, "FREE", true)]
    public void ABuyActionReadsThePriceInTheColourOfWhatTheViewerCanPay(long price, string text, bool canPay)
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.Action.Id, assets.World, null);
        _host.Step();
        var action = loan.Fab.Val;
        var (banner, _) = Banner(new(Gold, price), shape: banner => banner._purchaseAction = action);
        Color Shown() => action._leftColorLerpers[0].Value;

        var colour = canPay ? Palette.HappyGreen : Palette.ScaryRed;
        Assert.Equal((text, colour), (action._text.Text, Shown()));
        Assert.Equal(canPay, banner._canAfford);
        Assert.Empty(_host.Errors);
    }

    // Each slot of the contents carries the bundle's title, when it says anything, and the bundle's price, when it
    // costs anything.
    [Theory]
    [InlineData("Herb Crate", 40, "Herb Crate", 40L)]
    [InlineData(" ", 0, null, null)]
    public void EachSlotCarriesTheBundlesTitleAndAPriceAboveNothing(string title, long price, string? label, long? cost)
    {
        var (banner, bundle) = Banner(new(Gold, price));
        bundle.M.Title = title.ToPreResolvedLocId();
        banner.RefreshForBundle(bundle);
        _host.StepFor(0.5f);

        var slot = Assert
            .Single(banner._bundleContentLayout.Children, child => child.SceneObject.IsActive)
            .SceneObject.Get<ItemSlotWidget>()!;
        Assert.Equal(
            (label, cost),
            (
                slot.Context.LabelOverride.HasValOut(out var shown) ? shown : null,
                slot.Context.Cost.HasValOut(out var asked) ? asked.Value : (long?)null
            )
        );
        Assert.Empty(_host.Errors);
    }

    // Dots lent to the banner page round it in both directions, and only the page in view is drawn as the active one.
    [Fact]
    public void PagingWrapsRoundTheDotsAndMarksOnlyThePageInView()
    {
        var (banner, _) = Banner(new(Gold, 5));
        var assets = _stage.Presentation.Assets;
        for (var i = 0; i < 3; i++)
            banner.PageIndicatorFabs.Add(
                assets.Pools.GetForUi(
                    assets.Resources.Widgets.PlayerContentPageIndicator.Id,
                    banner.Transform,
                    new PlayerContentPageIndicatorWidget.Model(() => { }),
                    null
                )
            );
        _host.Step();
        string Pages() =>
            string.Concat(
                banner.PageIndicatorFabs.Select(dot =>
                    dot.Fab.Val._iconImage.Sprite == dot.Fab.Val._activePageSprite.Sprite ? "o" : "."
                )
            );

        banner.OnPreviousBundleClicked();
        Assert.Equal("..o", Pages());
        banner.OnNextBundleClicked();
        Assert.Equal("o..", Pages());
        banner.OnNextBundleClicked();
        Assert.Equal(".o.", Pages());
        Assert.Empty(_host.Errors);
    }

    private (StoreBannerWidget, IStoreBundle) Banner(
        CurrencyValueModel price,
        AssetId<IItemAnatomyKind> preview = default,
        Action<StoreBannerWidget>? shape = null
    )
    {
        ICharacter character = new CharacterBlocks(
            new CharacterModel { Id = new("buyer") }.Whole(),
            Content
        ).AssembleMinimal(new UserBlock(new()));
        var bundle = new StoreBundleBlock(
            Content,
            new StoreBundle
            {
                Id = new(82),
                KestrumName = "gift",
                Frame = Content.GetAll<ItemFrame>().First().Id,
                Items = [new StoreItemStack(Content.GetAll<Ingredient>().First().IdAsInventoryItem, 1)],
                Price = price,
                PreviewItem = preview,
            },
            new(Content, character.Some(), WallClock.UtcNow)
        );
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.StoreBannerDefault.Id, assets.World, null);
        _host.Step();
        var banner = loan.Fab.Val;
        shape?.Invoke(banner);
        banner.Set(new(character, character, bundle, (_, _) => { }, (_, _) => { }));
        _host.StepFor(0.5f);
        return (banner, bundle);
    }
}
