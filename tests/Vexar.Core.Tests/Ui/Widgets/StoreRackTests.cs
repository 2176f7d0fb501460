namespace Vexar.Core.Tests;

public sealed class StoreRackTests : IDisposable
{
    private static readonly Id<CurrencyModel> Gold = ContentShorthand.IdOf<CurrencyModel>("gold");

    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public StoreRackTests()
    {
        _stage = new(_host);
        Resolve.Find<ILocRepo>()!.SetLanguage(Content.GetAll<LanguageLocalizationSet>().First().Id);
    }

    private static IContentRepo Content => Resolve.Find<IContentRepo>()!;

    public void Dispose() => _host.Dispose();

    // The rack is as tall as its bundles at once, through placeholders, and swaps one placeholder for an element a
    // frame, in the bundles' order; a bundle gone from the store by its turn costs no frame and keeps its placeholder.
    [Fact]
    public void ARackSwapsAPlaceholderForAnElementEachFrameAndSkipsABundleThatWentAway()
    {
        var (rack, bundles, inspected) = ItemRack(4);
        // The rack is headed by its own title alone: the title's picture stays hidden.
        Assert.Equal(("Herbs", false), (rack._titleText.Text, rack._titleImageGo.IsActive));
        Assert.Equal(4, rack.Temps.Count);
        Assert.Empty(rack.Fabs);

        ((IBindable<bool>)bundles[1].IsVisibleInStore).Set(false);
        _host.Step();
        Assert.Equal((1, 3), (rack.Fabs.Count, rack.Temps.Count));
        // The element takes its bundle's place, before the placeholders that are left.
        Assert.NotNull(rack._t.Children[0].Get<StoreRackItemElementWidget>());
        Assert.Equal(4, rack._t.ChildCount);
        _host.Step();
        Assert.Equal((2, 2), (rack.Fabs.Count, rack.Temps.Count));
        _host.Step();
        Assert.Equal((3, 1), (rack.Fabs.Count, rack.Temps.Count));
        _host.StepFor(0.3f);
        Assert.Equal((3, 1), (rack.Fabs.Count, rack.Temps.Count));

        // In the bundles' order: a bundle whose first item is there is inspected by that item, and the last, which
        // has no items, is refused aloud.
        var elements = rack
            ._t.GetAllInChildren<StoreRackItemElementWidget>()
            .OrderBy(element => element.Transform.SiblingIndex)
            .ToArray();
        Assert.Equal(3, elements.Length);
        elements[0].OnSelectClicked();
        elements[1].OnSelectClicked();
        Assert.Equal([bundles[0], bundles[2]], inspected.Select(seen => seen.Bundle));
        elements[2].OnSelectClicked();
        _host.StepFor(0.5f);
        Assert.Equal(2, inspected.Count);
        Assert.Contains(
            Scenes.Active.GetRoots().SelectMany(root => root.GetAllInChildren<Label>()),
            label => label.Text == "Bad Bundle"
        );

        rack.End();
        Assert.Equal((0, 0, 0), (rack.Fabs.Count, rack.Temps.Count, rack.VisibleStoreBundles.Length));
    }

    [Fact]
    public void EndingARackHalfwayThroughItsFillRequestsNoMore()
    {
        var (rack, bundles, _) = ItemRack(3);
        var asked = 0;
        _host.Step();
        asked += rack.Fabs.Count;
        rack.End();
        _host.StepFor(0.3f);
        Assert.Equal(1, asked);
        Assert.Empty(rack.Fabs);
        Assert.False(rack.TryCreateElement(bundles[1], 1));
    }

    // A banner rack shows each bundle as the default banner when it names none of its own, a currency rack as a
    // currency element; either opens the purchase of the bundle it shows.
    [Fact]
    public void BannerAndCurrencyRacksShowTheirOwnElementsAndOpenTheBundleShown()
    {
        var widgets = _stage.Presentation.Assets.Resources.Widgets;
        var opened = new List<IStoreBundle>();
        var (banners, bannerBundles) = Rack(widgets.StoreRackBanner.Id, 2, opened);
        var (gold, goldBundles) = Rack(widgets.StoreRackCurrency.Id, 2, opened);
        _host.StepFor(0.3f);

        var shownBanners = Shown<StoreBannerWidget>(banners);
        var shownGold = Shown<StoreRackCurrencyElementWidget>(gold);
        Assert.Equal((2, 2), (shownBanners.Length, shownGold.Length));
        Assert.Empty(banners.Temps.Concat(gold.Temps));
        shownBanners[1].OnPurchaseClicked(new Request(() => { }));
        shownGold[0].OnSelectClicked();
        Assert.Equal([bannerBundles[1], goldBundles[0]], opened);
        Assert.Empty(_host.Errors);
    }

    // Each kind answers the rack's two hooks and the list's height question, and a further kind may answer them anew.
    [Fact]
    public void EveryRackKindLeavesItsHooksOpenToAKindOfItsOwn()
    {
        string[] hooks =
        [
            nameof(StoreRackWidget.TryCreateElement),
            nameof(StoreRackWidget.GetEstimatedContentHeight),
            nameof(StoreRackWidget.GetVirtualContentHeight),
        ];
        Assert.All(
            [typeof(StoreRackBannerWidget), typeof(StoreRackCurrencyWidget), typeof(StoreRackItemWidget)],
            kind =>
            {
                Assert.False(kind.IsSealed);
                Assert.All(hooks, hook => Assert.False(kind.GetMethod(hook)!.IsFinal));
            }
        );
    }

    private static T[] Shown<T>(StoreRackWidget rack)
        where T : Behaviour => [.. rack._t.GetAllInChildren<T>().OrderBy(element => element.Transform.SiblingIndex)];

    private (T Rack, IStoreBundle[] Bundles) Rack<T>(AssetId<T> id, int count, List<IStoreBundle> opened)
        where T : StoreRackWidget
    {
        var (character, shelf, bundles) = Shelf(count, lastGivesGold: false);
        var rack = Template(id);
        rack.Set(new(character, character, shelf, (_, _, _) => { }, (bundle, _) => opened.Add(bundle)));
        return (rack, bundles);
    }

    // The list asks a rack's template for its height before any instance exists: its grid's padding and a row of
    // cells for each two bundles, or each four in a currency rack, which keeps one row even when empty. A row of
    // another kind is as tall as the template's layout asks.
    [Theory]
    [InlineData(nameof(IAppWidgetRepo.StoreRackItem), 5, 3)]
    [InlineData(nameof(IAppWidgetRepo.StoreRackItem), 0, 0)]
    [InlineData(nameof(IAppWidgetRepo.StoreRackBanner), 5, 3)]
    [InlineData(nameof(IAppWidgetRepo.StoreRackBanner), 2, 1)]
    [InlineData(nameof(IAppWidgetRepo.StoreRackCurrency), 5, 2)]
    [InlineData(nameof(IAppWidgetRepo.StoreRackCurrency), 4, 1)]
    [InlineData(nameof(IAppWidgetRepo.StoreRackCurrency), 0, 1)]
    public void ARacksTemplateEstimatesItsPaddingAndACellHeightForEachRowOfBundles(string kind, int count, int rows)
    {
        var widgets = _stage.Presentation.Assets.Resources.Widgets;
        var (character, shelf, _) = Shelf(count);
        var m = new StoreRackWidget.Model(character, character, shelf, (_, _, _) => { }, (_, _) => { });
        var itemRow = new StoreRackItemWidget.Virtual(null!, widgets.StoreRackItem.Id, "items", m);
        var bannerRow = new StoreRackBannerWidget.Virtual(null!, widgets.StoreRackBanner.Id, "banners", m);
        var goldRow = new StoreRackCurrencyWidget.Virtual(null!, widgets.StoreRackCurrency.Id, "gold", m);
        StoreRackWidget rack = kind switch
        {
            nameof(IAppWidgetRepo.StoreRackItem) => Template(widgets.StoreRackItem.Id),
            nameof(IAppWidgetRepo.StoreRackBanner) => Template(widgets.StoreRackBanner.Id),
            _ => Template(widgets.StoreRackCurrency.Id),
        };
        var (grid, own) = rack switch
        {
            StoreRackItemWidget item => (item._grid, (IVirtualContentElement)itemRow),
            StoreRackBannerWidget banner => (banner._grid, bannerRow),
            _ => (((StoreRackCurrencyWidget)rack)._grid, goldRow),
        };
        IVirtualContentElement other = rack is StoreRackItemWidget ? goldRow : itemRow;

        var expected = grid.Padding.Top + grid.Padding.Bottom + grid.CellSize.Y * rows;
        Assert.Equal(expected, rack.GetEstimatedContentHeight(shelf));
        Assert.Equal(expected, rack.GetVirtualContentHeight(own, default));
        Assert.Equal(rack.VirtualContentHeight, rack.GetVirtualContentHeight(other, default));
        Assert.NotEqual(expected, rack.VirtualContentHeight);
    }

    private T Template<T>(AssetId<T> id)
        where T : Behaviour
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(id, assets.World, null);
        _host.Step();
        return loan.Fab.Val;
    }

    // Bundles of one item each but the last, which gives only gold and so has no first item to be inspected by,
    // unless every bundle is to give its item.
    private static (ICharacter Character, StoreRackBlock Shelf, IStoreBundle[] Bundles) Shelf(
        int count,
        bool lastGivesGold = true
    )
    {
        var goldAt = lastGivesGold ? count - 1 : -1;
        ICharacter character = new CharacterBlocks(
            new CharacterModel { Id = new("buyer") }.Whole(),
            Content
        ).AssembleMinimal(new UserBlock(new()));
        var item = Content.GetAll<Ingredient>().First();
        var context = new StorePurchasePrereqContext(Content, character.Some(), WallClock.UtcNow);
        IStoreBundle[] bundles =
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => new StoreBundleBlock(
                    Content,
                    new StoreBundle
                    {
                        Id = new(90 + i),
                        KestrumName = $"crate_{i}",
                        Frame = Content.GetAll<ItemFrame>().First().Id,
                        Items = i == goldAt ? [] : [new StoreItemStack(item.IdAsInventoryItem, 1)],
                        CurrencyPurchased = i == goldAt ? [new(Gold, 5)] : [],
                        Price = new(Gold, 0),
                    },
                    context
                )),
        ];
        var shelf = new StoreRackBlock(Content, "Herbs".ToPreResolvedLocId(), RackType.items, default, bundles);
        return (character, shelf, [.. shelf.GetAllContents()]);
    }

    private (
        StoreRackItemWidget Rack,
        IStoreBundle[] Bundles,
        List<(InventoryItem Item, IStoreBundle Bundle)>
    ) ItemRack(int count)
    {
        var (character, shelf, bundles) = Shelf(count);
        var inspected = new List<(InventoryItem, IStoreBundle)>();
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.StoreRackItem.Id, assets.World, null);
        _host.Step();
        var rack = loan.Fab.Val;
        rack.Set(new(character, character, shelf, (i, b, _) => inspected.Add((i, b)), (_, _) => { }));
        return (rack, bundles, inspected);
    }
}
