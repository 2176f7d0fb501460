namespace Vexar.Assets;

/// <summary>The store: its screen, the pop-up of a bundle, its racks and the banners and elements on them.</summary>
internal sealed class StoreTemplates : IAssetSource
{
    /// <summary>A banner's height as a row of its own in the store's list, and as a cell of a banner rack.</summary>
    public const float BannerHeight = 700;

    // The list's rows are 912 wide: two or four cells to a row, with a gap between them.
    private static readonly Vector2 ItemCell = new(448, 560);
    private static readonly Vector2 BannerCell = new(448, BannerHeight);
    private static readonly Vector2 CurrencyCell = new(216, 440);

    public void Register(AssetRegistrar assets)
    {
        assets.View<PlayerStoreViewController>(nameof(IAppViewRepo.PlayerStore), Store);
        assets.View<PopUpInspectStoreBundleViewController>(nameof(IAppViewRepo.PopUpInspectStoreBundle), Bundle);
        assets.Widget<StoreBannerWidget>(nameof(IAppWidgetRepo.StoreBannerDefault), Banner);
        // The banners that the store shows, kept ready in the pools from the start.
        assets.Entry(
            Folders.Prefab,
            nameof(IAppPrefabRepo.StoreBannerWidgets),
            GameAssets.Key(Folders.Widget, nameof(IAppWidgetRepo.StoreBannerDefault))
        );
        assets.Widget<StoreRackItemWidget>(
            nameof(IAppWidgetRepo.StoreRackItem),
            rack => rack._grid = Rack(rack, 2, ItemCell)
        );
        assets.Widget<StoreRackBannerWidget>(
            nameof(IAppWidgetRepo.StoreRackBanner),
            rack => rack._grid = Rack(rack, 2, BannerCell)
        );
        assets.Widget<StoreRackCurrencyWidget>(
            nameof(IAppWidgetRepo.StoreRackCurrency),
            rack => rack._grid = Rack(rack, 4, CurrencyCell)
        );
        assets.Widget<StoreRackItemElementWidget>(nameof(IAppWidgetRepo.StoreRackItemElement), ItemElement);
        assets.Widget<StoreRackCurrencyElementWidget>(nameof(IAppWidgetRepo.StoreRackCurrencyElement), CurrencyElement);
        assets.Widget<VirtualContentSpacerWidget>(
            nameof(IAppWidgetRepo.VirtualContentSpacer),
            spacer =>
                (spacer._rect, spacer._layoutElement) = (
                    (UiTransform)spacer.Transform,
                    spacer.Get<LayoutSize>() ?? spacer.SceneObject.Add<LayoutSize>()
                )
        );
    }

    private static void Store(PlayerStoreViewController view)
    {
        var screen = view.Screen();
        // The user header's own strip, which stays over the store.
        screen.UnderUserHeader();
        var header = screen.Box("header").Tall(120);
        var titleBg = header.Plate(Theme.Raised).Covering(new Padding(Theme.Margin, 0));
        view._titleBgGo = titleBg.SceneObject;
        view._titleBgAlphaLerper = titleBg.Fader();
        view._titleText = header.Title().Centered().OneLine().Shrinking().Covering().Lerped();
        var tabs = GameAssets.Widget<PlayerCategorySelectorWidget>("PlayerCategorySelector");
        view._categorySelector = screen.Transform.Nest("tabs", tabs);
        // The eye stands below the list's frame, so the last rack needs no room kept under it.
        view._storeScroller = screen.VirtualList(Theme.Pad, new Padding(Theme.Gap));
        // The store is one of the character's screens too, whose eye stays at the foot: its way back keeps to the
        // corner, as theirs does, and not under the eye.
        view._back = view.CornerBack();
        view._clipboardGo = view.IconButton("copy").At(Alignment.Bottom, Theme.Touch, Theme.Touch, 220, 92).SceneObject;
    }

    // The rack is as tall as its grid: the title lies over the grid's top padding, so that the grid's padding and its
    // rows of cells are the whole of the rack's height.
    private static GridLayout Rack(StoreRackWidget rack, int columns, Vector2 cell)
    {
        const float titleHeight = 80;
        rack.AsColumn(0);
        var grid = rack.Grid(columns, cell.X, Theme.Gap).Named("grid");
        rack._t = grid;
        var layout = grid.Get<GridLayout>()!;
        layout.CellSize = cell;
        layout.Spacing = new(Theme.Gap, 0);
        layout.Padding = new(0, titleHeight + Theme.Gap, 0, 0);
        var title = rack.Box("title").Across(Alignment.Top, titleHeight);
        rack._titleImage = title.Plate(Theme.Raised).Covering();
        rack._titleImageGo = rack._titleImage.SceneObject;
        rack._titleText = title.Heading().Centered().OneLine().Covering().Lerped();
        rack._layout = rack.Get<LayoutSize>() ?? rack.SceneObject.Add<LayoutSize>();
        return layout;
    }

    private static void Banner(StoreBannerWidget banner)
    {
        var card = banner.Card().Covering();
        banner.Tall(BannerHeight);
        banner._layout = banner.Get<LayoutSize>()!;
        var title = card.Box("title").Tall(96);
        banner._titleBgImage = title.Plate().Covering();
        banner._applyBundleFrameColorToTitle = true;
        banner._titleText = InspectPanel.TitleOn(title);
        var highlight = banner.Icon("sparkles", 56, Theme.Gold).At(Alignment.TopRight, 56, 56, -16, -16);
        (banner._hasHighlightGo, banner._highlightGo) = (true, highlight.SceneObject);

        var stage = card.Box("stage").Growing();
        stage.Picture("glow", Theme.Accent with { A = 0.35f }).At(Alignment.Center, 420, 420);
        // A slot keeps room for a name below its square, which the banner does not show: the row starts that much
        // lower, so that the squares themselves stand in the middle, on the glow.
        banner._bundleContentLayout = stage
            .Row(Theme.Gap, Alignment.Center)
            .Named("contents")
            .Covering(new Padding(0, ItemSlotTemplates.LabelHeight, 0, 0));
        banner._itemPreviewParent = stage.ItemStand(260);

        var limit = card.Row(Theme.Gap, Alignment.Center).Named("limit").Tall(48);
        limit.Note("Left:").OneLine();
        banner._purchaseLimitRemainingText = limit.Label(size: Theme.SmallSize).Bold().OneLine().Lerped();
        (banner._hasPurchaseLimitGo, banner._purchaseLimitGo) = (true, limit.SceneObject);

        var buy = card.Button("", color: Theme.Accent).Tall(Theme.Touch);
        banner._purchaseButton = buy;
        var face = buy.Caption.Transform.Parent!;
        buy.Caption.SceneObject.SetActive(false);
        var price = face.Row(Theme.Gap, Alignment.Center).Named("price").Covering();
        banner._priceAnatomyFootprint = price.Box("currency").Sized(64).ItemStand(64);
        banner._purchaseText = price.Label(size: Theme.HeadingSize).Bold().OneLine().Lerped();
    }

    private static void ItemElement(StoreRackItemElementWidget element)
    {
        var card = element.Card().Covering();
        element._titleText = card.Label().Bold().Centered().OneLine().Shrinking().Tall(56).Lerped();
        // As on a banner, the slot's room for a name stays empty here: the row keeps it above, so that the square
        // stands halfway between the title and the price.
        element._slotFootprint = card.Box("slot")
            .Tall(Theme.SlotSize + ItemSlotTemplates.LabelHeight)
            .AsRow(padding: new(0, ItemSlotTemplates.LabelHeight, 0, 0), align: Alignment.Center);
        element._slotFootprint.SceneObject.Get<StackLayout>()!.ChildAlignment = Alignment.Center;
        var parts = Price(card);
        (element._remainingPurchasesText, element._remainingPurchasesGo) = (parts.Remaining, parts.RemainingGo);
        (element._currencyAnatomyFootprint, element._currencyAnatomyFootprintGo) = (parts.Stand, parts.StandGo);
        element._currencyText = parts.Price;
        element._selectButton = card.Pressable(Theme.Raised);
        var highlight = element.Icon("sparkles", 48, Theme.Gold).At(Alignment.TopRight, 48, 48, -12, -12);
        (element._hasHighlightGo, element._highlightGo) = (true, highlight.SceneObject);
    }

    private static void CurrencyElement(StoreRackCurrencyElementWidget element)
    {
        // Four to a row, the cards keep a narrow margin, so that a title such as "Daily Allowance" and the price
        // beside its coin still fit.
        var card = element.Card().AsColumn(padding: new(Theme.Gap)).Covering();
        var preview = card.Box("preview").Tall(96);
        element._slotFootprint = preview.ItemStand(96);
        element._titleText = card.Label(size: Theme.SmallSize).Bold().Centered().Shrinking().Tall(84).Lerped();
        var parts = Price(card);
        (element._remainingPurchasesText, element._remainingPurchasesGo) = (parts.Remaining, parts.RemainingGo);
        (element._currencyAnatomyFootprint, element._currencyAnatomyFootprintGo) = (parts.Stand, parts.StandGo);
        element._currencyText = parts.Price;
        var spacer = parts.Spacer;
        element._hasCurrencyAnatomySpacerGo = spacer;
        element._selectButton = card.Pressable(Theme.Raised);
    }

    /// <summary>The price with its currency's model, and the purchases left, at the foot of an element.</summary>
    private readonly record struct PriceParts(
        TmpUiTextLerper Remaining,
        SceneObject RemainingGo,
        UiTransform Stand,
        SceneObject StandGo,
        SceneObject Spacer,
        TmpUiTextLerper Price
    );

    private static PriceParts Price(Image card)
    {
        var limit = card.Row(Theme.Gap, Alignment.Center).Named("limit").Tall(44);
        var remaining = limit.Label(size: Theme.SmallSize).Bold().Centered().OneLine().Lerped();
        var price = card.Row(Theme.Gap, Alignment.Center).Named("price").Tall(72);
        var stand = price.Box("currency").Sized(60);
        var footprint = stand.ItemStand(60);
        var spacer = price.Box("spacer").Sized(Theme.Gap, 1);
        var amount = price.Label(size: Theme.HeadingSize).Bold().OneLine().Lerped();
        return new(remaining, limit.SceneObject, footprint, stand.SceneObject, spacer.SceneObject, amount);
    }

    private static void Bundle(PopUpInspectStoreBundleViewController view)
    {
        // The store stays open behind the bundle: dimmed, so that its own cross does not read as this one's.
        view._offPanelDismissButton = view.Picture(null, Theme.Scrim).Named("outside").Clickable();
        var dialog = view.Dialog(960);
        dialog.Transform.LocalPosition += new Vector3(0, 60, 0);
        view._titleText = InspectPanel.TitleOn(dialog.Plate(Theme.Raised).Tall(96));

        var stage = dialog.Box("stage").Tall(300);
        view._emblemGo = stage.SceneObject;
        view._slotBackgroundImage = stage.Picture("glow").At(Alignment.Center, 400, 400);
        view._pipImageLerpers = InspectPanel.Sparkles(stage);
        view._usageGo = stage.Icon("question", 48).At(Alignment.TopRight, 48, 48).SceneObject;
        (view._emblemRoot, view._emblemDrag) = InspectPanel.Turner(stage, 300, 260);
        view._noEmblemSpacerGo = dialog.Box("no_emblem").Tall(Theme.Gap).SceneObject;

        var details = dialog.List().Tall(520);
        var column = details.Content;
        view._descriptionText = column.Label().Centered().Lerped();
        view._descriptionGo = view._descriptionText.SceneObject;
        view._descriptionSpacer = column.Box("description_spacer").Tall(Theme.Gap).SceneObject;
        view._dailyPurchaseLimitText = column.Label().Bold().Centered().Lerped();
        view._dailyPurchaseLimitGo = view._dailyPurchaseLimitText.SceneObject;
        view._dailyPurchaseLimitSpacer = column.Box("limit_spacer").Tall(Theme.Gap).SceneObject;
        var contents = column.Column(0);
        (view._bundleContentsGo, view._bundleContentsLayout) = (contents.SceneObject, contents);
        view._bundleContentsSpacer = column.Box("contents_spacer").Tall(Theme.Gap).SceneObject;
        view._evalText = column.Label().Centered().Colored(Theme.Gold).Lerped();
        view._evalGo = view._evalText.SceneObject;
        view._evalSpacer = column.Box("eval_spacer").Tall(Theme.Gap).SceneObject;
        view._developerText = column.Note().Centered().Terminal().Lerped();
        view._developerGo = view._developerText.SceneObject;

        (view._quantityGo, view._quantityMinusButton, view._quantityText, view._quantityPlusButton) =
            InspectPanel.AmountRow(dialog);
        view._quantitySpacer = dialog.Box("quantity_spacer").Tall(1).SceneObject;

        (view._transactionWidget, view._actionCastBlock) = InspectPanel.TransactionRow(dialog, "buy");

        view._back = view.Back();
        view._clipboardButton = view.IconButton("copy").At(Alignment.Bottom, Theme.Touch, Theme.Touch, 220, 92);
        view._clipboardGo = view._clipboardButton.SceneObject;
    }
}
