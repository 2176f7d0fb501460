/*
 * Shows a store deployment as one scrolling list of racks and passes taps on to the callbacks in
 * its model. Set prepares the title, back button and category tabs and subscribes to purchases;
 * OneFrameAfterSet then has FillStore turn the racks into rows through TryGetRackFab.
 * CurrentContents and _bannerRacks describe those rows afterwards: OnCatSelected searches them for
 * the first row of a category, and OnStorePurchase takes out banners whose bundle is no longer
 * visible. DisposeM ends the subscription and empties the scroller while the model can still be
 * read.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// The store: a title, a back button, a tab for each category and one long list with a row for each rack. A tap on
/// a bundle or an item buys nothing here; the opener inspects it, and the pop-ups that it opens do the buying.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PlayerStoreViewController : ViewController<PlayerStoreViewController.Model>
{
    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IStoreApi _storeApi = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    internal UiTextLerper _titleText = null!;
    internal SceneObject _titleBgGo = null!;
    internal FloatLerper _titleBgAlphaLerper = null!;
    internal VirtualScrollerBehaviour _storeScroller = null!;
    internal BackWidget _back = null!;
    internal PlayerCategorySelectorWidget _categorySelector = null!;
    internal SceneObject _clipboardGo = null!;

    /// <summary>
    /// Holds the purchase subscription made in Set. DisposeM clears it, or a later purchase would
    /// still reach OnStorePurchase for a store that is no longer shown.
    /// </summary>
    private CancelBundle _cancels = new();

    // A banner row's model names its bundle only: the rack it stands for is kept here for the category tabs.
    private readonly Dictionary<IVirtualContentElement, IStoreRack> _bannerRacks = [];

    public bool AlwaysShowLog => true;
    public bool ShowLog => true;

    /// <summary>The list's rows from the last fill; none until the first.</summary>
    public Option<VirtualContentCollection> CurrentContents;

    public override void Set(Model m)
    {
        base.Set(m);
        _analyticsReporter.Report(new StoreOpenedEvent(m.Store.Id, m.Store.DebugName.Some()));
        _titleBgGo.SetActive(false);
        _titleText.TextLerp.Set(
            m.TitleOverride.HasValOut(out var title) ? title : _locRepo.GetAsEngineKey(AppLocKey.Store_Title, [])
        );
        _clipboardGo.SetActive(false);
        _back.Set(new(m.GoBack, true));
        PlayerCategoryWidget.Model[] tabs =
        [
            .. m
                .Store.GetCats()
                .Select(cat =>
                {
                    // Copied to a local for each category, so the tab's callback carries its own
                    // id to OnCatSelected together with the request of the tap.
                    var id = cat.CategoryModel.Id;
                    return new PlayerCategoryWidget.Model(
                        _locRepo.Get(cat.CategoryModel.Title, []),
                        cat.CategoryModel.Priority,
                        cat.CategoryModel.KestrumName ?? "",
                        id.Some(),
                        default,
                        cat.HasHighlight,
                        Palette.CategorySelectedColor,
                        Palette.CategoryDeselectedColor,
                        r => OnCatSelected(id, r)
                    );
                }),
        ];
        _cancels += _storeApi.OnPurchase.Subscribe(OnStorePurchase);
        _categorySelector.Set(new(PlayerCategorySelectorWidget.LayoutStyle.Grid, 0, tabs, true, new(false, true)));
    }

    /// <summary>Makes the list's rows, one for each rack with something to buy, and shows them from the top.</summary>
    public void FillStore(IEnumerable<IStoreRack> racks)
    {
        // Has to come before the rows are made: the spread below runs TryGetRackFab at once for
        // each rack, and BannerRow adds its row here. Clearing later would lose the racks of the
        // new banners, and their tabs would find nothing.
        _bannerRacks.Clear();
        var contents = new VirtualContentCollection([
            .. racks.Select(TryGetRackFab).Where(row => row.HasVal).Select(row => row.Val),
        ]);
        _storeScroller.SetContent(contents.Some<IVirtualScrollerContent>());
        _storeScroller.ResetInput();
        CurrentContents = contents.Some();
    }

    /// <summary>The row of one rack, or none when it has nothing to sell or is of a kind this screen cannot show.</summary>
    public Option<IVirtualContentElement> TryGetRackFab(IStoreRack rack)
    {
        if (!rack.HasAnyPurchasable())
        {
            Log.Info($"{Log.At(GetType().Name)} rack '{rack.Title}' has 0 purchasable bundles");
            return default;
        }
        var widgets = _appResourceRepo.Widgets;
        var label = $"item_rack_{rack.Title}";
        // The fourth argument handles a tap on an item. A gold rack ignores which item was tapped
        // and inspects the whole bundle; other kinds inspect the item and name its bundle as well.
        // The last argument handles a tap on the bundle. Each closure keeps this rack, because the
        // widget hands back only the item, the bundle and the request. BannerRow builds a model of
        // its own instead.
        var model = new StoreRackWidget.Model(
            M.Viewer,
            M.Owner,
            rack,
            rack.RackType == RackType.gold
                ? (_, bundle, r) => InspectBundle(bundle, rack, r)
                : (item, bundle, r) => InspectItem(item, bundle, rack, r),
            (bundle, r) => InspectBundle(bundle, rack, r)
        );
        switch (rack.RackType)
        {
            case RackType.banner:
                return BannerRow(rack);
            case RackType.items:
                return ItemRackRow(rack, label, model);
            case RackType.bannerRack:
                return Row(new StoreRackBannerWidget.Virtual(_assetPool, widgets.StoreRackBanner.Id, label, model));
            case RackType.gold:
                return Row(new StoreRackCurrencyWidget.Virtual(_assetPool, widgets.StoreRackCurrency.Id, label, model));
            // A kind without a case costs only its own row: the error is logged, none is returned
            // and the other racks are still listed.
            default:
                Log.Error($"{Log.At(GetType().Name)} could not handle {nameof(RackType)} '{rack.RackType}'");
                return default;
        }
    }

    /// <summary>Moves the list to the first rack of the category; without one it stays where it is.</summary>
    public void OnCatSelected(Id<UiCategoryModel> targetCatId, IRequest catSelectR)
    {
        if (CurrentContents.HasValOut(out var contents))
        {
            // RackOf gives null for a row without a known rack, and null compared with true is
            // false, so such a row never matches. With rows of categories A, B, B, a tap on B
            // gives index 1; a category without rows gives -1, which the check below rejects.
            var index = contents.Content.ToList().FindIndex(row => RackOf(row)?.CatId.FastEquals(targetCatId) == true);
            if (index >= 0)
                _storeScroller.SetScrollerToIndex(index);
        }
        // Answered on each path, whether or not the list moved, so that the tab does not wait for
        // a reply.
        catSelectR.Respond();
    }

    /// <summary>A banner whose bundle can no longer be bought leaves the list; racks follow their bundles themselves.</summary>
    public void OnStorePurchase(IStoreBundle purchasedBundle)
    {
        if (!CurrentContents.HasValOut(out var contents))
            return;
        var visible = purchasedBundle.IsVisibleInStore.Now;
        Log.Info($"{GetType().Name}::OnStorePurchase '{purchasedBundle.DebugName}' still visible: {visible}");
        if (visible)
            return;
        // From the top down; a removed banner's place is taken by the row after it, which is looked at next.
        for (var i = 0; i < contents.Content.Count; )
            switch (contents.Content[i])
            {
                // Compared by bundle id and not by reference. The loop goes on after a hit, since
                // more than one banner may show that bundle.
                case StoreBannerWidget.Virtual banner when banner.M.Bundle.M.Id == purchasedBundle.M.Id:
                    // The count before the removal shows whether the row really went. From rows X,
                    // Y, Z, removing X at 0 puts Y at 0, so i stays; if the count is unchanged, i
                    // must move on, or the loop would meet the same banner for ever.
                    var count = contents.Content.Count;
                    contents.RemoveContent(i);
                    if (contents.Content.Count == count)
                        i++;
                    break;
                case StoreBannerWidget.Virtual
                or StoreRackBannerWidget.Virtual
                or StoreRackItemWidget.Virtual
                or StoreRackCurrencyWidget.Virtual:
                    i++;
                    break;
                case var other:
                    Log.Error($"{Log.At(GetType().Name)} could not handle {other.GetType().Name} '{other}'");
                    i++;
                    break;
            }
    }

    /// <summary>
    /// Runs later than Set, by which time the model may be gone. FillStore must not run without it,
    /// because TryGetRackFab reads the viewer and owner from M.
    /// </summary>
    protected override void OneFrameAfterSet()
    {
        if (NoM)
            return;
        FillStore(M.Store.GetAllRacks());
    }

    /// <summary>
    /// The background is made active before the fade starts, since Set left it inactive. A store
    /// that closed before the intro ended has no model, and then nothing is shown.
    /// </summary>
    public override void HandleIntroFinished()
    {
        base.HandleIntroFinished();
        if (NoM || !M.ShowTitleBg)
            return;
        _titleBgGo.SetActive(true);
        _titleBgAlphaLerper.Set(0, 1, Timing.NormalEase, AnimProtocol.Do);
    }

    /// <summary>
    /// Undoes Set and FillStore. The base call comes last because M.ShowTitleBg is still read here.
    /// </summary>
    protected override void DisposeM()
    {
        _cancels.Clear();
        _categorySelector.End();
        _storeScroller.ClearContent();
        _bannerRacks.Clear();
        if (M.ShowTitleBg)
            _titleBgAlphaLerper.Set(0, Timing.NearInstantEase, AnimProtocol.Do);
        _back.End();
        base.DisposeM();
    }

    private static Option<IVirtualContentElement> Row(IVirtualContentElement row) => row.Some();

    // An item rack asks again: its bundles may have run out while the list was being made.
    private Option<IVirtualContentElement> ItemRackRow(IStoreRack rack, string label, StoreRackWidget.Model model)
    {
        if (!rack.HasAnyPurchasable())
        {
            Log.Info($"{Log.At(GetType().Name, nameof(TryGetRackFab))} rack '{rack.Title}' has no purchasable");
            return default;
        }
        return Row(
            new StoreRackItemWidget.Virtual(_assetPool, _appResourceRepo.Widgets.StoreRackItem.Id, label, model)
        );
    }

    /// <summary>
    /// Shows the first visible bundle of the rack; without one there is no row, even though the
    /// rack passed the purchasable check. The widget is the bundle's own if it names one, else the
    /// default. If the prefab of a named widget does not exist, a warning is logged and the default
    /// takes its place, so a missing asset costs the special look and not the banner.
    /// </summary>
    private Option<IVirtualContentElement> BannerRow(IStoreRack rack)
    {
        if (rack.GetVisibleContents().FirstOrDefault() is not { } bundle)
            return default;
        var fallback = _appResourceRepo.Widgets.StoreBannerDefault.Id;
        var asset = bundle.BannerWidgetIdO.HasValOut(out var own) ? own : fallback;
        if (!_assetRepo.Prefabs.Exists.Has(asset))
        {
            Log.Warning(
                $"{Log.At(GetType().Name, nameof(TryGetRackFab))} could not resolve store banner widget '{asset}'"
            );
            asset = fallback;
        }
        var row = new StoreBannerWidget.Virtual(
            _assetPool,
            asset,
            $"banner_{rack.Title}",
            new(
                M.Viewer,
                M.Owner,
                bundle,
                (item, r) => InspectItem(item, bundle, rack, r),
                (tapped, r) => InspectBundle(tapped, rack, r)
            )
        );
        // Recorded under the row itself, because RackOf has only the row to go by when a category
        // tab is tapped.
        _bannerRacks[row] = rack;
        return Row(row);
    }

    // Held as a typed array: a bare collection expression for a sequence makes a read-only list instead.
    private void InspectItem(InventoryItem item, IStoreBundle bundle, IStoreRack rack, Request r)
    {
        // The tapped bundle is passed twice: as the best bundle and as the only relevant one.
        IStoreBundle[] relevant = [bundle];
        M.OnInspectItem(new(item, bundle.Some(), relevant, rack), r);
    }

    private void InspectBundle(IStoreBundle bundle, IStoreRack rack, Request r) =>
        M.OnInspectStoreBundle(new(bundle, rack, M.Store), r);

    /// <summary>
    /// Three kinds of row carry the rack in their model; a banner is looked up in _bannerRacks. The
    /// result is null for a banner that was not recorded and for an unknown kind, and callers have
    /// to expect that.
    /// </summary>
    private IStoreRack? RackOf(IVirtualContentElement row) =>
        row switch
        {
            StoreRackBannerWidget.Virtual rack => rack.M.Rack,
            StoreRackItemWidget.Virtual rack => rack.M.Rack,
            StoreRackCurrencyWidget.Virtual rack => rack.M.Rack,
            StoreBannerWidget.Virtual banner => _bannerRacks.GetValueOrDefault(banner),
            _ => null,
        };

    public readonly struct Model : IFlowModel
    {
        public Model(
            ICharacter viewer,
            ICharacter owner,
            bool showTitleBg,
            IStoreDeployment store,
            Option<string> titleOverride,
            Action<InspectItemData, Request> onInspectItem,
            Action<InspectBundleData, Request> onInspectStoreBundle,
            UiGoBack goBack
        )
        {
            Viewer = viewer;
            Owner = owner;
            ShowTitleBg = showTitleBg;
            Store = store;
            TitleOverride = titleOverride;
            OnInspectItem = onInspectItem;
            OnInspectStoreBundle = onInspectStoreBundle;
            GoBack = goBack;
        }

        public readonly ICharacter Viewer;
        public readonly ICharacter Owner;
        public readonly bool ShowTitleBg;
        public readonly IStoreDeployment Store;
        public readonly Option<string> TitleOverride;
        /// <summary>
        /// Gets the request of the tap unanswered; this screen does not respond to it itself, so
        /// the opener has to.
        /// </summary>
        public readonly Action<InspectItemData, Request> OnInspectItem;
        public readonly Action<InspectBundleData, Request> OnInspectStoreBundle;
        public readonly UiGoBack GoBack;
    }

    /// <summary>An item tapped in a rack or banner, with the bundle it was tapped in.</summary>
    public readonly struct InspectItemData
    {
        public InspectItemData(
            InventoryItem item,
            Option<IStoreBundle> bestBundleO,
            IEnumerable<IStoreBundle> relevantStoreBundles,
            IStoreRack rack
        )
        {
            Item = item;
            BestBundleO = bestBundleO;
            RelevantStoreBundles = relevantStoreBundles;
            Rack = rack;
        }

        public readonly InventoryItem Item;
        public readonly Option<IStoreBundle> BestBundleO;
        public readonly IEnumerable<IStoreBundle> RelevantStoreBundles;
        public readonly IStoreRack Rack;
    }

    /// <summary>A bundle tapped in a rack or banner.</summary>
    public readonly struct InspectBundleData
    {
        public InspectBundleData(IStoreBundle bundle, IStoreRack rack, IStoreDeployment store)
        {
            Bundle = bundle;
            Rack = rack;
            Store = store;
        }

        public readonly IStoreBundle Bundle;
        public readonly IStoreRack Rack;
        public readonly IStoreDeployment Store;
    }
}
