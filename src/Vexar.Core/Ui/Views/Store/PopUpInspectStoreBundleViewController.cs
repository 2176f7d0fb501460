/*
 * Presents one store bundle and lets the player choose an amount and confirm the purchase. Set
 * fills each section from the bundle, hides the ones with nothing to show, and fetches the preview
 * model and the content rows from the asset pool; DisposeM consumes these again. The plus and
 * minus buttons go through StepQuantity, which keeps _quantity within its limits and passes it to
 * the label and the transaction widget. A confirmed purchase comes back from that widget to
 * OnPurchaseClicked, which gives _quantity to the model's callback and blocks the way back until
 * the request is answered.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// One store bundle before it is bought: its model to turn, what it gives, its nearest limit, an amount to pick and
/// the buy button. It never buys by itself; it hands the purchase to its opener and stays busy until that answers.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpInspectStoreBundleViewController : ViewController<PopUpInspectStoreBundleViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IDeviceClipboard _clipboard = null!;

    internal BackWidget _back = null!;
    internal Button _offPanelDismissButton = null!;
    internal Image[] _pipImageLerpers = [];
    internal SceneObject _actionCastBlock = null!;
    internal UiTextLerper _titleText = null!;
    internal SceneObject _emblemGo = null!;
    internal SceneObject _noEmblemSpacerGo = null!;
    internal UiTransform _emblemRoot = null!;
    internal DraggableOrbitController _emblemDrag = null!;
    internal Image _slotBackgroundImage = null!;
    internal SceneObject _usageGo = null!;
    internal UiTextLerper _developerText = null!;
    internal SceneObject _developerGo = null!;
    internal UiTextLerper _descriptionText = null!;
    internal SceneObject _descriptionGo = null!;
    internal SceneObject _descriptionSpacer = null!;
    internal UiTransform _bundleContentsLayout = null!;
    internal SceneObject _bundleContentsGo = null!;
    internal SceneObject _bundleContentsSpacer = null!;
    internal TmpUiTextLerper _dailyPurchaseLimitText = null!;
    internal SceneObject _dailyPurchaseLimitGo = null!;
    internal SceneObject _dailyPurchaseLimitSpacer = null!;
    internal UiTextLerper _evalText = null!;
    internal SceneObject _evalGo = null!;
    internal SceneObject _evalSpacer = null!;
    internal InspectItemActionTransactionWidget _transactionWidget = null!;
    internal SceneObject _quantityGo = null!;
    internal SceneObject _quantitySpacer = null!;
    internal VexarButton _quantityPlusButton = null!;
    internal VexarButton _quantityMinusButton = null!;
    internal UiTextLerper _quantityText = null!;
    internal VexarButton _clipboardButton = null!;
    internal SceneObject _clipboardGo = null!;

    public bool IsBusy;
    /// <summary>
    /// The amount that OnPurchaseClicked sends. Set starts it at the model's initial value and
    /// StepQuantity alone changes it afterwards, so it has a value even when the picker is hidden.
    /// </summary>
    private int _quantity;
    private Option<AssetPoolResult<InventoryItemAnatomy>> _itemFab;
    /// <summary>
    /// One entry for each content row. Set only adds to it, so DisposeM has to empty it, or the
    /// rows of the last bundle would stay beside those of the next.
    /// </summary>
    private readonly List<AssetPoolResult<InspectStoreItemStackWidget>> _tooltipFabs = [];
    private CancelBundle _cancels = new();

    internal int Quantity => _quantity;

    public override void Set(Model m)
    {
        base.Set(m);
        var bundle = m.Bundle;
        var record = bundle.M;
        _back.Set(new(m.GoBack, true));
        _usageGo.SetActive(false);
        _titleText.TextLerp.Set(_locRepo.Get(record.Title, []));
        _actionCastBlock.SetActive(false);
        _quantity = m.Quantity.InitialVal;
        _clipboardGo.SetActive(_config.Get(Configs.ShowUserSafeDataCopyButtons));
        ShowDeveloperText(record);

        var frame = _contentRepo.Get(record.Frame, ItemFrame.Default);
        _slotBackgroundImage.Color = frame.BackgroundColor;
        foreach (var pip in _pipImageLerpers)
            pip.Color = frame.ShineColor;

        // A missing key gives an empty text, and a text of blanks counts as empty too. Panel and
        // spacer go on or off together, so a hidden description leaves no gap.
        var description = _locRepo.Has(record.Description) ? _locRepo.Get(record.Description, []) : "";
        var hasDescription = !string.IsNullOrWhiteSpace(description);
        _descriptionGo.SetActive(hasDescription);
        _descriptionSpacer.SetActive(hasDescription);
        if (hasDescription)
            _descriptionText.TextLerp.Set(description);

        ShowLimit(bundle);

        var hasContents = bundle.ItemsPurchased.Length > 0;
        _bundleContentsGo.SetActive(hasContents);
        _bundleContentsSpacer.SetActive(hasContents);
        for (var i = 0; i < bundle.ItemsPurchased.Length; i++)
            CreateItemStackTooltip(i % 2 == 0, bundle.ItemsPurchased[i]);

        // With a maximum of 1 there is nothing to choose, so the picker appears from 2 upwards.
        // While it is hidden, _quantity keeps its initial value, and that is what gets bought.
        var showQuantity = m.Quantity.ShouldShow && m.Quantity.Max >= 2;
        _quantityGo.SetActive(showQuantity);
        _quantitySpacer.SetActive(showQuantity);
        if (showQuantity)
            OnQuantityChanged(_quantity, AnimProtocol.Skip);

        CreateItemPreview();
        // A price of zero or less shows the fixed word FREE in place of the localised label. Of
        // the last three callbacks, only the purchase passes through the busy handling here; sold
        // out and too little currency go straight to the opener.
        _transactionWidget.Set(
            new(
                m.ViewerO,
                m.InspectStartTimeUtc,
                record.Price.Value <= 0 ? "FREE" : _locRepo.GetAsEngineKey(AppLocKey.InspectItem_Purchase, []),
                default,
                default,
                bundle.AreAllEvalsMet,
                false,
                1,
                record.Price.Some(),
                bundle.Some(),
                (_, r) => m.OnNoMoreLeft(Dismissing(r)),
                (_, currency, r) => m.OnNotEnoughCurrency(currency, Dismissing(r)),
                (_, r) => OnPurchaseClicked(Dismissing(r))
            )
        );

        // The query runs only when string.Join reads it. Two messages make two lines; an eval
        // without a message adds none.
        var messages = bundle
            .Evals.Where(eval => eval.Message.HasVal)
            .Select(eval => _locRepo.Get(eval.Message.Val, []));
        _evalGo.SetActive(bundle.HasEvalMessage);
        _evalSpacer.SetActive(bundle.HasEvalMessage);
        if (bundle.HasEvalMessage)
            _evalText.TextLerp.Set(string.Join("\n", messages));
        // Clears a busy state left by the bundle before. A purchase answered after its pop-up had
        // gone does not reset it, so without this line the new bundle would start with its way
        // back blocked.
        RefreshForIsBusy(false, null, AnimProtocol.Skip);

        // Lets the opener answer with a plain request: its response reaches the widget as
        // ClosePopUp, whatever the outcome was.
        static Request Dismissing(Request<InspectItemActionResult> r) =>
            new(() => r.Respond(InspectItemActionResult.ClosePopUp));
    }

    /// <summary>Hands the purchase to the opener and stays busy, so that it cannot be closed, until it answers.</summary>
    public void OnPurchaseClicked(Request r)
    {
        if (!HasM)
            return;
        // Must come before the callback, which may answer at once. Set afterwards, the busy state
        // would outlast that answer and nothing would end it.
        RefreshForIsBusy(true, Timing.NearInstantEase, AnimProtocol.Do);
        var mId = MId;
        M.OnPurchase(
            new PurchaseParams(_quantity),
            new Request(() =>
            {
                // Goes first, since this is the answer that tells the widget to close the pop-up.
                // The check after it then sees whether the model is still there.
                r.Respond();
                // An answer that comes once the pop-up has gone, or shows another bundle, leaves the screen alone.
                if (HasM && mId == MId)
                    RefreshForIsBusy(false, Timing.NormalEase, AnimProtocol.Do);
            })
        );
    }

    public void OnQuantityPlusClicked(AnimProtocol p) => StepQuantity(1, p);

    public void OnQuantityMinusClicked(AnimProtocol p) => StepQuantity(-1, p);

    /// <summary>
    /// Shows an amount and gives it to the transaction widget, but does not store it; StepQuantity
    /// does that. A fraction goes to the nearest whole number and a half to the even one, so 2.5
    /// gives 2 and 3.5 gives 4. With 3 chosen of 10, the label reads Amount: 3/10.
    /// </summary>
    public void OnQuantityChanged(float val, AnimProtocol p)
    {
        var n = (int)Math.Round(val, MidpointRounding.ToEven);
        _quantityText.TextLerp.Set(
            $"Amount: {n.ToString(CultureInfo.InvariantCulture)}/{M.Quantity.Max.ToString(CultureInfo.InvariantCulture)}"
        );
        _transactionWidget.SetQuantity(n, p);
    }

    public void RefreshForIsBusy(bool isBusy, ILerp? l, AnimProtocol p)
    {
        IsBusy = isBusy;
        _back.SetIsContextBusy(isBusy, l, p);
    }

    /// <summary>
    /// These handlers are not tied to a model and DisposeM does not remove them, so a click may
    /// come while there is none. For that reason each path checks for a model before it reads M.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        _offPanelDismissButton.Clicked += OnOffPanelDismissClicked;
        _clipboardButton.OnClicked.Subscribe(OnClipboardButtonClicked);
        _quantityPlusButton.OnClicked.Subscribe(() => OnQuantityPlusClicked(AnimProtocol.Do));
        _quantityMinusButton.OnClicked.Subscribe(() => OnQuantityMinusClicked(AnimProtocol.Do));
    }

    protected override void DisposeM()
    {
        _tooltipFabs.ConsumeAndClear();
        // CreateItemPreview writes this field only when it finds a prefab, so the old preview has
        // to go here, or it would still be held while a bundle without one is shown.
        _itemFab = _itemFab.Consume();
        _transactionWidget.End();
        _back.End();
        _cancels.Clear();
        base.DisposeM();
    }

    /// <summary>
    /// Clamp keeps the result within the picker's range. At a maximum of 5, a plus tap makes 6,
    /// which is brought back to 5; as that equals the old amount, neither label nor widget is
    /// updated.
    /// </summary>
    private void StepQuantity(int step, AnimProtocol p)
    {
        if (NoM)
            return;
        var next = M.Quantity.Clamp(_quantity + step);
        if (next == _quantity)
            return;
        _quantity = next;
        OnQuantityChanged(next, p);
    }

    // A tap outside stands for a press on the close button, and so is refused while the button could not be pressed:
    // while a purchase runs, or the way back has already been asked for.
    private void OnOffPanelDismissClicked()
    {
        if (HasM && !_back.IsBusy)
            _back.Click();
    }

    private void OnClipboardButtonClicked()
    {
        if (HasM)
            _clipboard.Copy(M.Bundle.M.GetUserClipboardStr(_contentRepo, _locRepo).ToString(Formatting.Indented));
    }

    private void ShowLimit(IStoreBundle bundle)
    {
        var hasLimit = bundle.TryGetMostImmediatePurchaseLimit(out var remaining, out _, out var type);
        _dailyPurchaseLimitGo.SetActive(hasLimit);
        _dailyPurchaseLimitSpacer.SetActive(hasLimit);
        if (!hasLimit)
            return;
        var count = remaining.ToString(CultureInfo.InvariantCulture);
        // Kind and availability choose the text together. A daily limit with 3 left uses the daily
        // key with 3 filled in; with 0 left it uses the key for none available, which takes no
        // count, and the text turns red below.
        var text = (type, remaining >= 1) switch
        {
            (StorePurchaseLimitType.PerCharacterLimit, true) => Key(AppLocKey.InspectItem_CharacterLimit, count),
            (StorePurchaseLimitType.PerCharacterLimit, false) => Key(AppLocKey.InspectItem_CharacterLimitNoneAvailable),
            (StorePurchaseLimitType.DailyLimit, true) => Key(AppLocKey.InspectItem_DailyLimit, count),
            (StorePurchaseLimitType.DailyLimit, false) => Key(AppLocKey.InspectItem_DailyLimitNoneAvailable),
            (StorePurchaseLimitType.TotalQuantity, true) => Key(AppLocKey.InspectItem_TotalQuantity, count),
            (StorePurchaseLimitType.TotalQuantity, false) => Key(AppLocKey.InspectItem_TotalQuantityNoneAvailable),
            _ => Unhandled(GetType().Name, type, count),
        };
        _dailyPurchaseLimitText.TextLerp.Set(text);
        _dailyPurchaseLimitText.Tmp.Color = remaining < 1 ? Palette.ScaryRed : Palette.White;

        string Key(string key, params object[] args) => _locRepo.GetAsEngineKey(key, args);

        // Gives the switch a value for a kind without a text: the error is logged and the bare
        // number is shown, so 4 left reads 4.
        static string Unhandled(string owner, StorePurchaseLimitType type, string count)
        {
            Log.Error($"{Log.At(owner, nameof(Set))} cannot handle {nameof(StorePurchaseLimitType)} '{type}'");
            return count;
        }
    }

    private void ShowDeveloperText(StoreBundle record)
    {
        var show = _config.Get(Configs.DebugUiShowKestrumNamesAndIds);
        _developerGo.SetActive(show);
        if (!show)
            return;
        var items = record.Items.Select(stack =>
            InspectItemRows.DeveloperLine(_contentRepo, stack.InventoryItemId, stack.Quantity)
        );
        var currencies = record.CurrencyPurchased.Select(amount =>
            InspectItemRows.DeveloperLine(_contentRepo, amount.CurrencyId, amount.Value)
        );
        _developerText.TextLerp.Set(
            $"{record.KestrumName}\n{IdText(record.Id)}\n\nCONTAINS\n\n"
                + string.Join("\n\n", items)
                + string.Join("\n\n", currencies)
        );
    }

    public void CreateItemStackTooltip(bool isEven, ItemAndQuantity itemStack)
    {
        if (!_contentRepo.TryGetOut(itemStack.InventoryItemId, out var item))
        {
            Log.Error($"{Log.At(GetType().Name)} could not resolve item @ {itemStack.InventoryItemId}");
            return;
        }
        var frame = _contentRepo.Get(item.FrameId, ItemFrame.Default);
        var title = _locRepo.Get(item.Localization.Title, []);
        if (itemStack.Quantity >= 2)
            title += $" x{itemStack.Quantity.ToString(CultureInfo.InvariantCulture)}";
        // Taken from M now, so that a later tap calls the callback of the model this row was made
        // for and does not read M then.
        var onSelected = M.OnItemStackSelected;
        _tooltipFabs.Add(
            _assetPool.Get(
                _appResourceRepo.Widgets.InspectStoreItemStack.Id,
                _bundleContentsLayout,
                (_, row) =>
                    row.Set(
                        new(
                            isEven,
                            title,
                            frame.BackgroundColor.Some(),
                            frame.ShineColor.Some(),
                            () => onSelected(itemStack)
                        )
                    ),
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );
    }

    /// <summary>
    /// Tries two sources in order. The bundle's own preview wins if its prefab exists; otherwise
    /// the primary output is used, provided that the item is known and its anatomy prefab exists. A
    /// preview id without a prefab thus falls through to the second source and not to an empty
    /// space. If both fail, the emblem makes way for the spacer.
    /// </summary>
    public void CreateItemPreview()
    {
        var bundle = M.Bundle;
        if (bundle.PreviewItemIdO.HasValOut(out var preview) && _assetRepo.Prefabs.Exists.Has(preview))
            CreateItemPreview_ItemAnatomy(preview);
        else if (
            bundle.TryGetPrimaryOutputId().HasValOut(out var outputId)
            && _contentRepo.TryGetOut(outputId, out var item)
            && _assetRepo.Prefabs.Exists.Has(item.AnatomyId)
        )
            CreateItemPreview_ItemAnatomy(item.AnatomyId.As<InventoryItemAnatomy>());
        else
        {
            _emblemGo.SetActive(false);
            _noEmblemSpacerGo.SetActive(true);
        }
    }

    /// <summary>
    /// Expects an id whose prefab exists and does not check it again; CreateItemPreview does so
    /// before each of its calls.
    /// </summary>
    public void CreateItemPreview_ItemAnatomy(AssetId<InventoryItemAnatomy> itemAnatomyId)
    {
        _emblemGo.SetActive(true);
        _noEmblemSpacerGo.SetActive(false);
        _itemFab = _assetPool
            .Get(
                itemAnatomyId,
                _emblemRoot,
                (_, anatomy) =>
                {
                    anatomy.SetContext(
                        ScalingSpace.Ui,
                        1.45f,
                        InventoryItemAnatomyState.Active,
                        InventoryItemAnatomyRefNode.Slot
                    );
                    var turn = anatomy.ItemSlotRefNode.LocalRotation.Euler;
                    // The slot node's own rotation is cancelled: a node turned by 30 degrees about
                    // an axis gives an offset of -30 there.
                    _emblemDrag.DragRotOffsetForContents = -turn;
                },
                AssetPoolLogMode.LogValidAndMissingIds
            )
            .Some();
    }

    private static string IdText<T>(Id<T> id)
        where T : IContentModel => InspectItemRows.IdText(id);

    /// <summary>
    /// Who buys and which bundle, when the inspection began, and what a tapped row, a purchase, a sold-out bundle and a
    /// lack of currency do. The amount picker follows the bundle's nearest purchase limit.
    /// </summary>
    public readonly struct Model : IFlowModel
    {
        public Model(
            Option<ICharacter> viewerO,
            IStoreBundle bundle,
            DateTime inspectStartTimeUtc,
            Action<ItemAndQuantity> onItemStackSelected,
            Action<PurchaseParams, Request> onPurchase,
            Action<Request> onNoMoreLeft,
            Action<CurrencyModel, Request> onNotEnoughCurrency,
            UiGoBack goBack
        )
        {
            ViewerO = viewerO;
            Bundle = bundle;
            Quantity = new InspectQuantitySettings(bundle.Some(), 1);
            InspectStartTimeUtc = inspectStartTimeUtc;
            OnItemStackSelected = onItemStackSelected;
            OnPurchase = onPurchase;
            OnNoMoreLeft = onNoMoreLeft;
            OnNotEnoughCurrency = onNotEnoughCurrency;
            GoBack = goBack;
        }

        public readonly Option<ICharacter> ViewerO;
        public readonly IStoreBundle Bundle;
        public readonly InspectQuantitySettings Quantity;
        public readonly DateTime InspectStartTimeUtc;
        public readonly Action<ItemAndQuantity> OnItemStackSelected;
        /// <summary>
        /// Gets the chosen amount. Answering the request ends the busy state and closes the pop-up,
        /// so an opener that does not answer, even after a failure, leaves the way back blocked.
        /// </summary>
        public readonly Action<PurchaseParams, Request> OnPurchase;
        public readonly Action<Request> OnNoMoreLeft;
        public readonly Action<CurrencyModel, Request> OnNotEnoughCurrency;
        public readonly UiGoBack GoBack;
    }
}
