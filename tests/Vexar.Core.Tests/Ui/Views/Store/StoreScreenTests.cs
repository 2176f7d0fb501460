namespace Vexar.Core.Tests;

// The store's screen on its own: the rows it lists for its racks, where its tabs take the list, and what a purchase
// takes off it.
public sealed class StoreScreenTests : IDisposable
{
    private static readonly Id<CurrencyModel> Gold = ContentShorthand.IdOf<CurrencyModel>("gold");

    private readonly HeadlessHost _host = new();
    private readonly SubEvent<IStoreBundle> _purchases = new();
    private readonly IContentRepo _content;
    private readonly ICharacter _character;
    private readonly StorePurchasePrereqContext _context;
    private int _id = 300;
    private UiToken? _token;

    public StoreScreenTests()
    {
        _ = new UiStage(_host, Stub.Of<IStoreApi>(("OnPurchase", _purchases)));
        _content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(_content.GetAll<LanguageLocalizationSet>().First().Id);
        _character = new CharacterBlocks(new CharacterModel { Id = new("buyer") }.Whole(), _content).AssembleMinimal(
            new UserBlock(new())
        );
        _context = new(_content, _character.Some(), WallClock.UtcNow);
    }

    public void Dispose() => _host.Dispose();

    // A rack with nothing left to buy gets no row and is said in the log; the others keep their order, and a tab
    // takes the list to the first row of its category, or leaves it where it is when none of its racks is shown.
    [Fact]
    public void OnlyRacksWithSomethingToBuyGetARowAndATabScrollsToItsFirstRow()
    {
        var (wares, treasury) = Categories();
        var soldOut = Rack("Sold Out", RackType.items, wares, Bundle());
        foreach (var bundle in soldOut.GetAllContents())
            ((IBindable<bool>)bundle.IsVisibleInStore).Set(false);
        var racks = new[]
        {
            Rack("Herbs", RackType.items, wares, Bundle(), Bundle()),
            soldOut,
            Rack("Herbs Again", RackType.items, wares, Bundle()),
            Rack("Featured", RackType.banner, treasury, Bundle()),
            Rack("Gold", RackType.gold, treasury, Bundle()),
        };
        var view = Open(racks, wares, treasury);

        Assert.Equal(
            [
                typeof(StoreRackItemWidget.Virtual),
                typeof(StoreRackItemWidget.Virtual),
                typeof(StoreBannerWidget.Virtual),
                typeof(StoreRackCurrencyWidget.Virtual),
            ],
            view.CurrentContents.Val.Content.Select(row => row.GetType())
        );
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Message.Contains("rack '")
                && entry.Message.Contains("Sold Out")
                && entry.Message.EndsWith("' has 0 purchasable bundles")
        );

        var answered = 0;
        view.OnCatSelected(treasury.CategoryModel.Id, new Request(() => answered++));
        var atTreasury = view._storeScroller.ScrollerProgress.Now;
        Assert.True(atTreasury > 0);
        view.OnCatSelected(new Id<UiCategoryModel>(987654), new Request(() => answered++));
        Assert.Equal((atTreasury, 2), (view._storeScroller.ScrollerProgress.Now, answered));
        view.OnCatSelected(wares.CategoryModel.Id, new Request(() => answered++));
        Assert.Equal(3, answered);
        Assert.Equal(0, view._storeScroller.ScrollerProgress.Now, 0.01f);
        Assert.Empty(_host.Errors);
    }

    // A bought bundle that the store still shows changes nothing; once it is gone from the store its banners leave
    // the list, while racks, which follow their own bundles, stay.
    [Fact]
    public void ABannerLeavesTheListOnceItsBundleIsNoLongerInTheStore()
    {
        var (wares, treasury) = Categories();
        var bought = Bundle();
        var racks = new[]
        {
            Rack("Kit", RackType.banner, treasury, bought),
            Rack("Kit Twice", RackType.banner, treasury, bought),
            Rack("Herbs", RackType.items, wares, Bundle()),
            Rack("Kit Again", RackType.banner, treasury, bought),
            Rack("Other Kit", RackType.banner, treasury, Bundle()),
        };
        var view = Open(racks, wares, treasury);
        var rows = view.CurrentContents.Val.Content;
        var kept = new[] { rows[2], rows[4] };

        _purchases.Invoke(bought);
        Assert.Equal(5, rows.Count);

        // Two banners of the bought bundle side by side both go; the walk runs down the list, so rows it cannot
        // place are told in the order they are shown.
        var strangers = new IVirtualContentElement[] { new Stranger("first"), new Stranger("second") };
        view.CurrentContents.Val.InsertContent(strangers[0], 0);
        view.CurrentContents.Val.InsertContent(strangers[1], 5);
        ((IBindable<bool>)bought.IsVisibleInStore).Set(false);
        _purchases.Invoke(bought);
        Assert.Equal([strangers[0], kept[0], strangers[1], kept[1]], view.CurrentContents.Val.Content);
        Assert.Equal(
            [
                "PlayerStoreViewController::OnStorePurchase could not handle Stranger 'first'",
                "PlayerStoreViewController::OnStorePurchase could not handle Stranger 'second'",
            ],
            _host.Errors.Select(entry => entry.Message)
        );
    }

    private sealed class Stranger(string text) : IVirtualContentElement
    {
        public AssetPoolRef CreateFromPool(CreateVirtualContentParams p, Request r) => AssetPoolRef.Empty;

        public float GetHeight(VirtualContentHeightParams p) => 0;

        public string GetDebugLabel() => text;

        public override string ToString() => text;
    }

    // A banner whose own look is missing is shown in the default look, and the log says which was missing; so is a
    // banner without a look of its own whose default look is missing.
    [Theory]
    [InlineData("no_such_banner", null)]
    [InlineData(null, "no_default_banner")]
    public void ABannerWhoseLookIsMissingTakesTheDefaultOne(string? own, string? fallback)
    {
        var widgets = (AppWidgetRepo)Resolve.Find<IAppResourceRepo>()!.Widgets;
        if (fallback is not null)
            widgets.StoreBannerDefault = new(new(fallback, Folders.Widget.Some()), null!);
        var (wares, treasury) = Categories();
        var look = own is null ? default : new AssetId<IStoreBannerKind>(own, Folders.Widget.Some());
        var view = Open([Rack("Kit", RackType.banner, treasury, Bundle(look))], wares, treasury);

        var banner = (StoreBannerWidget.Virtual)view.CurrentContents.Val.Content.Single();
        Assert.Equal(widgets.StoreBannerDefault.Id, banner.Asset);
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Message.Contains("could not resolve store banner widget")
                && entry.Message.Contains(own ?? fallback!)
        );
    }

    // A tap buys nothing here: an item goes to the opener's item inspection with the bundle it was tapped in, a
    // bundle to its bundle inspection with its rack and the store, and in a currency rack an item's tap is its
    // bundle's.
    [Fact]
    public void ATapGoesToTheOpenersInspectionWithItsBundleAndRack()
    {
        var (wares, treasury) = Categories();
        var (herb, kit, coins) = (Bundle(), Bundle(), Bundle());
        var racks = new[]
        {
            Rack("Herbs", RackType.items, wares, herb),
            Rack("Kit", RackType.banner, treasury, kit),
            Rack("Gold", RackType.gold, treasury, coins),
        };
        var taps = new List<string>();
        var view = Open(
            racks,
            true,
            null,
            (item, r) =>
            {
                Assert.Equal([item.BestBundleO.Val], Assert.IsType<IStoreBundle[]>(item.RelevantStoreBundles));
                taps.Add($"item {item.Item.IdAsInventoryItem} {item.BestBundleO.Val.M.Id} {item.Rack.Title}");
                r.Respond();
            },
            (bundle, r) =>
            {
                Assert.Equal("test_store", bundle.Store.DebugName);
                taps.Add($"bundle {bundle.Bundle.M.Id} {bundle.Rack.Title}");
                r.Respond();
            },
            wares,
            treasury
        );
        var rows = view.CurrentContents.Val.Content;
        InventoryItem item = _content.GetAll<Ingredient>().First();
        var answered = 0;
        var rack = ((StoreRackItemWidget.Virtual)rows[0]).M;
        rack.OnInspectItem(item, herb, new Request(() => answered++));
        rack.OnInspectBundle(herb, new Request(() => answered++));
        var banner = ((StoreBannerWidget.Virtual)rows[1]).M;
        banner.OnInspectItem(item, new Request(() => answered++));
        banner.OnInspectPurchase(kit, new Request(() => answered++));
        var gold = ((StoreRackCurrencyWidget.Virtual)rows[2]).M;
        gold.OnInspectItem(item, coins, new Request(() => answered++));

        Assert.Equal(
            [
                $"item {item.IdAsInventoryItem} {herb.M.Id} {racks[0].Title}",
                $"bundle {herb.M.Id} {racks[0].Title}",
                $"item {item.IdAsInventoryItem} {kit.M.Id} {racks[1].Title}",
                $"bundle {kit.M.Id} {racks[1].Title}",
                $"bundle {coins.M.Id} {racks[2].Title}",
            ],
            taps
        );
        Assert.Equal(5, answered);
    }

    // The title is the one the opener gives, else the store's own; the copy button stays hidden, and the title's
    // backdrop fades in after the opening only where the opener asks for it.
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "Bazaar")]
    public void TheHeaderTakesItsTitleAndShowsItsBackdropOnlyWhenAsked(bool showTitleBg, string? titleOverride)
    {
        var (wares, treasury) = Categories();
        var view = Open([Rack("Herbs", RackType.items, wares, Bundle())], showTitleBg, titleOverride, wares, treasury);

        var title = titleOverride ?? Resolve.Find<ILocRepo>()!.GetAsEngineKey("store/title", []);
        Assert.NotEqual("", title);
        Assert.Equal(
            (title, false, showTitleBg),
            (view._titleText.Text, view._clipboardGo.IsActive, view._titleBgGo.IsActive)
        );
        var opened = new StoreOpenedEvent(new(1), "test_store".Some()).GetEngineEventName();
        Assert.Contains(
            _host.Logged,
            entry => entry.Message.Contains($"'{opened}'") && entry.Message.Contains("test_store")
        );
    }

    // The backdrop comes up as the opening ends, not a frame later, fading in from clear at the usual pace.
    [Fact]
    public void TheBackdropComesUpAsTheOpeningEnds()
    {
        var (wares, treasury) = Categories();
        var view = Open([Rack("Herbs", RackType.items, wares, Bundle())], wares, treasury);
        view._titleBgGo.SetActive(false);
        view._titleBgAlphaLerper.Set(0);

        view.HandleIntroFinished();

        Assert.True(view._titleBgGo.IsActive);
        // The fade takes two thirds of a second, so a fifth of one in it is still on its way.
        _host.StepFor(0.2f);
        Assert.InRange(view._titleBgAlphaLerper.Value, 0.05f, 0.95f);
        _host.StepFor(1);
        Assert.Equal(1, view._titleBgAlphaLerper.Value, 3);
    }

    // A tab for each category, in the store's order: its own title, order, name, id and highlight, white while it is
    // the chosen one and grey while not, on a grid over a blocker without a picture. Tapping one takes the list there.
    [Fact]
    public void EachCategoryHasATabThatTakesTheListToItsRacks()
    {
        var (wares, treasury) = Categories();
        treasury.HasHighlight.Set(true);
        var racks = new[]
        {
            Rack("Herbs", RackType.items, wares, Bundle(), Bundle()),
            Rack("Herbs Again", RackType.items, wares, Bundle()),
            Rack("Featured", RackType.banner, treasury, Bundle()),
            Rack("Gold", RackType.gold, treasury, Bundle()),
            Rack("Seeds", RackType.items, wares, Bundle()),
            Rack("Tools", RackType.items, wares, Bundle()),
            Rack("Charms", RackType.items, wares, Bundle()),
            Rack("Stones", RackType.items, wares, Bundle()),
        };
        var view = Open(racks, wares, treasury);

        var tabs = view._categorySelector.GetAllCatFabs().ToArray();
        var loc = Resolve.Find<ILocRepo>()!;
        Assert.Equal(
            new[] { wares, treasury }.Select(cat =>
                (
                    loc.Get(cat.CategoryModel.Title, []),
                    cat.CategoryModel.Priority,
                    cat.CategoryModel.KestrumName,
                    cat.CategoryModel.Id,
                    cat == treasury
                )
            ),
            tabs.Select(tab => (tab.Text, tab.Order, tab.DebugLabel, tab.CatIdO.Val, tab.IsShowingHighlight))
        );
        Assert.Equal(
            (Palette.CategorySelectedColor, Palette.CategoryDeselectedColor),
            (tabs[0]._text.Color, tabs[1]._text.Color)
        );
        var bg = view._categorySelector._bg;
        Assert.Equal((false, true), (bg._imageGo.IsActive, bg._depthBlockerGo.IsActive));

        var atTop = view._storeScroller.ScrollerProgress.Now;
        tabs[1].Select();
        var atTreasury = view._storeScroller.ScrollerProgress.Now;
        Assert.True(atTreasury > atTop + 0.1f);
        // The treasury's first shown rack is its banner, the third row, not the gold rack after it.
        view._storeScroller.SetScrollerToIndex(3);
        Assert.NotEqual(atTreasury, view._storeScroller.ScrollerProgress.Now, 3);
        view._storeScroller.SetScrollerToIndex(2);
        Assert.Equal(atTreasury, view._storeScroller.ScrollerProgress.Now, 3);

        // A new fill shows its rows from the top again.
        view.FillStore(racks);
        Assert.Equal(atTop, view._storeScroller.ScrollerProgress.Now, 0.01f);
    }

    // Once closed, the store no longer hears purchases, its list and its tabs give their rows back, and its title's
    // backdrop fades out.
    [Fact]
    public void AClosedStoreHearsNoMorePurchasesAndItsBackdropFadesOut()
    {
        var (wares, treasury) = Categories();
        var bought = Bundle();
        var view = Open([Rack("Kit", RackType.banner, treasury, bought)], wares, treasury);
        view.HandleIntroFinished();
        _host.StepFor(1);
        Assert.Equal(1, view._titleBgAlphaLerper.Value, 3);

        Assert.NotEmpty(view._categorySelector.GetAllCatFabs());

        _token!.End();
        Assert.False(view._storeScroller.Content.HasVal);
        Assert.Empty(view._categorySelector.GetAllCatFabs());
        var heard = _host.Logged.Count(entry => entry.Message.Contains("::OnStorePurchase"));
        _purchases.Invoke(bought);
        Assert.Equal(heard, _host.Logged.Count(entry => entry.Message.Contains("::OnStorePurchase")));
        // The closed view may be parked before a frame draws it; the fade it set out on is what counts.
        var fade = view._titleBgAlphaLerper.Handler;
        Assert.InRange(fade.Tick(0.1f), 0.001f, 0.999f);
        Assert.Equal(0, fade.Tick(0.05f), 3);
    }

    private (StoreCategoryBlock Wares, StoreCategoryBlock Treasury) Categories() =>
        (
            new(_content.GetAll<UiCategoryModel>().Single(cat => cat.KestrumName == "wares")),
            new(_content.GetAll<UiCategoryModel>().Single(cat => cat.KestrumName == "treasury"))
        );

    private StoreBundleBlock Bundle(AssetId<IStoreBannerKind> banner = default) =>
        new(
            _content,
            new StoreBundle
            {
                Id = new(_id++),
                KestrumName = $"crate_{_id}",
                Frame = _content.GetAll<ItemFrame>().First().Id,
                Items = [new StoreItemStack(_content.GetAll<Ingredient>().First().IdAsInventoryItem, 1)],
                Price = new(Gold, 0),
                BannerWidgetId = banner,
            },
            _context
        );

    private StoreRackBlock Rack(
        string title,
        RackType type,
        StoreCategoryBlock category,
        params IStoreBundle[] bundles
    ) => new(_content, title.ToPreResolvedLocId(), type, category.CategoryModel.Id, bundles);

    private PlayerStoreViewController Open(IStoreRack[] racks, params IStoreCategory[] categories) =>
        Open(racks, true, null, categories);

    private PlayerStoreViewController Open(
        IStoreRack[] racks,
        bool showTitleBg,
        string? titleOverride,
        params IStoreCategory[] categories
    ) =>
        Open(
            racks,
            showTitleBg,
            titleOverride,
            (_, request) => request.Respond(),
            (_, request) => request.Respond(),
            categories
        );

    private PlayerStoreViewController Open(
        IStoreRack[] racks,
        bool showTitleBg,
        string? titleOverride,
        Action<PlayerStoreViewController.InspectItemData, Request> onInspectItem,
        Action<PlayerStoreViewController.InspectBundleData, Request> onInspectBundle,
        params IStoreCategory[] categories
    )
    {
        var store = Stub.Of<IStoreDeployment>(
            ("Id", new Id<StoreDeployment>(1)),
            ("DebugName", "test_store"),
            ("GetCats", () => categories.AsEnumerable()),
            ("GetAllRacks", () => racks.AsEnumerable())
        );
        _token = Resolve
            .Find<IUi>()!
            .Do(
                Resolve.Find<IAppResourceRepo>()!.Views.PlayerStore,
                new PlayerStoreViewController.Model(
                    _character,
                    _character,
                    showTitleBg,
                    store,
                    titleOverride.SomeNotNull(),
                    onInspectItem,
                    onInspectBundle,
                    UiGoBack.None
                )
            );
        _host.StepFor(1);
        return Scenes.FindAll<PlayerStoreViewController>().Single(view => view.Id.HasVal);
    }
}
