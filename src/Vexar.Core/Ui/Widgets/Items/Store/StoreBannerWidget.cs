/*
 * Presents a store bundle and forwards clicks to the callbacks in its Model. Set draws the bundle
 * through RefreshForBundle, works out whether the viewer can pay, colours the controls, and then
 * listens for wallet changes and purchases. RefreshForBundle records the bundle in _activeBundle,
 * which the affordability, limit and purchase methods read, so it has to run before them. Models
 * and slots come from IPools: a refresh releases the previous ones before it asks for new ones,
 * and DisposeM releases them together with the page dots and subscriptions.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// A store bundle shown as a wide picture: its title on its rarity's colour, what it gives, its price with the
/// currency's model, the purchases left, and a buy control coloured by whether the viewer can pay. The control does
/// not buy: it hands the bundle to the screen that inspects and buys bundles, and refreshes when that answers.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class StoreBannerWidget
    : MControllerBehaviour<StoreBannerWidget.Model>,
        IHasVirtualContentHeight,
        IStoreBannerKind
{
    /// <summary>How the banner's item slots look and react.</summary>
    public static readonly SlotStyle StoreItemSlotStyle = new(
        false,
        false,
        false,
        true,
        false,
        false,
        false,
        SlotColliderSize.HardToClick,
        SlotLockVisibilityProtocol.DisabledAlways,
        SlotMannequinIconVisibilityProtocol.IfSlotIsEmpty,
        SlotQuantityVisibilityProtocol.IfMoreThanOne,
        SlotQuantityStyle.Quantity,
        SlotOptionalWidgetStyle.None,
        SlotOptionalWidgetStyle.None,
        SlotInteractionRequirement.EnabledAlways,
        SlotInteractionRequirement.DisabledAlways
    );

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IItemSlotFactory _itemSlotFactory = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal LayoutSize _layout = null!;

    /// <summary>The meshes of the template itself, which are drawn among the interface.</summary>
    internal MeshRenderer[] Renderers = [];
    internal UiTextLerper _titleText = null!;
    internal Image? _titleBgImage;
    /// <summary>
    /// When this is true, _titleBgImage has to be assigned, because RefreshForBundle uses it
    /// without a null check.
    /// </summary>
    internal bool _applyBundleFrameColorToTitle;
    /// <summary>
    /// The flag and _highlightGo must be set together: the object is used unchecked wherever the
    /// flag is true.
    /// </summary>
    internal bool _hasHighlightGo;
    internal SceneObject? _highlightGo;
    /// <summary>
    /// False leaves out both the preview model and the content slots; the price and limit are still
    /// drawn.
    /// </summary>
    internal bool _showPreview = true;
    /// <summary>
    /// Forces a slot per purchased stack even for a bundle that has a preview item of its own.
    /// </summary>
    internal bool _alwaysUseBundleContents;
    internal UiTransform _bundleContentLayout = null!;
    internal UiTransform _itemPreviewParent = null!;
    internal UiTransform _priceAnatomyFootprint = null!;
    /// <summary>
    /// True promises that _dealGo, _normalPriceGo and _normalPriceText are all assigned.
    /// </summary>
    internal bool _hasDealGo;
    internal SceneObject? _dealGo;
    internal SceneObject? _normalPriceGo;
    internal UiTextLerper? _normalPriceText;
    internal UiTransform? _normalPriceAnatomyFootprint;
    internal ActionWidget? _purchaseAction;
    internal VexarButton? _purchaseButton;
    internal UiTextLerper? _purchaseText;
    internal bool _hasPurchaseLimitGo;
    internal SceneObject? _purchaseLimitGo;
    internal TmpUiTextLerper? _purchaseLimitRemainingText;
    /// <summary>
    /// Colours the remaining-purchases count while it is not zero; the count turns red at zero.
    /// </summary>
    internal Color _defaultPurchaseTextColor = Palette.White;

    private LocId _purchaseActionText;
    /// <summary>
    /// Cached by RefreshCanAfford and only read by the drawing code, so a new balance shows after
    /// both refresh steps have run.
    /// </summary>
    internal bool _canAfford;
    private ItemFrame _activeFrame = ItemFrame.Default;
    private Option<IStoreBundle> _activeBundle;
    /// <summary>
    /// Says which dot in PageIndicatorFabs is lit. The bundle shown comes from the model, not from
    /// this index.
    /// </summary>
    private int _activeBundleIndex;
    private Option<AssetPoolResult<InventoryItemAnatomy>> _itemPreviewFab;
    private Option<AssetPoolRef> _priceCurrencyFab;
    private Option<AssetPoolRef> _normalPriceCurrencyFab;
    internal readonly List<AssetPoolRef> _itemSlotFabs = [];
    /// <summary>
    /// Holds the subscriptions tied to the current model, which DisposeM clears.
    /// </summary>
    private CancelBundle _cancels = new();

    // Running state, set by each refresh: a copy of the template starts without it.
    [NotCopied]
    public string LocalizedPriceStr = "";

    /// <summary>The pooled page dots of a banner of several bundles; none is made here.</summary>
    [NotCopied]
    public readonly List<AssetPoolResult<PlayerContentPageIndicatorWidget>> PageIndicatorFabs = [];

    /// <summary>
    /// The larger of the two heights wins: a preferred 300 with a minimum of 400 gives 400.
    /// </summary>
    public float VirtualContentHeight => MathF.Max(_layout.PreferredHeight, _layout.MinHeight);

    public override void Set(Model m)
    {
        // The model has to be in place first, since the steps below read M as well as m.
        base.Set(m);
        // Order matters here: this sets _activeBundle, RefreshCanAfford compares its price with
        // the wallet, and the colouring then uses that result.
        RefreshForBundle(m.Bundle);
        RefreshCanAfford();
        RefreshUiForCanAfford(AnimProtocol.Skip);
        foreach (var renderer in Renderers)
            (renderer.SortingLayer, renderer.SortingOrder) = (SortingLayer.Ui, 1);
        // Built after the refreshes because it takes the price text and the affordability that
        // they have just worked out.
        _purchaseAction?.Set(
            new(
                _purchaseActionText,
                _appResourceRepo.Sprites.CharmIcon.Val.SomeNotNull(),
                Palette.White,
                _canAfford ? Palette.HappyGreen : Palette.ScaryRed,
                Palette.ScaryRed,
                true,
                OnPurchaseClicked
            )
        );
        _cancels += m.Viewer.Wallet.OnCurrencyChanged.Subscribe(_ => OnWalletChanged());
        // A purchase redraws the whole bundle, since its remaining count is part of what
        // RefreshForBundle shows.
        _cancels += m.Bundle.OnPurchased.Subscribe(() => RefreshForBundle(M.Bundle));
    }

    public override void Bake()
    {
        base.Bake();
        // Inactive children are included so that meshes hidden while baking also get the sorting
        // values that Set applies.
        Renderers = this.GetAllInChildren<MeshRenderer>(includeInactive: true);
    }

    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        VirtualContentHeight;

    /// <summary>Shows the bundle afresh: its colours, contents, prices and limit.</summary>
    public void RefreshForBundle(IStoreBundle bundle)
    {
        _activeBundle = bundle.Some();
        // Releasing comes before anything new is requested; otherwise each refresh would add
        // another set of slots and overwrite the references to the old models.
        ReleaseBundleFabs();
        var record = bundle.M;
        // An unknown frame id falls back to the default frame, so the title always has a colour to
        // take.
        _activeFrame = _contentRepo.TryGetOut(record.Frame, out var frame) ? frame : ItemFrame.Default;
        _titleText.TextLerp.Set(_locRepo.Get(record.Title, []));
        if (_applyBundleFrameColorToTitle)
            _titleBgImage!.Color = _activeFrame.BackgroundColor;
        if (_hasHighlightGo)
            _highlightGo!.SetActive(bundle.HasHighlight.Now);
        // A price of 250 reads "250", while 0 reads "FREE".
        LocalizedPriceStr =
            record.Price.Value >= 1 ? record.Price.Value.ToString(CultureInfo.InvariantCulture) : "FREE";

        // A bundle whose currency is unknown still shows its price as text; only the currency
        // models are left out.
        var hasCurrency = _contentRepo.TryGetOut(record.Price.CurrencyId, out var currency);
        if (!hasCurrency)
            Log.Info(
                $"{GetType().Name} handling StoreBundle {record.Id}encountered null currency @ '{record.Price.CurrencyId}'"
            );
        // The bundle's own price is the one charged for display above, and the sale supplies the
        // regular price beside it: for example 250 shown with 500 as the normal price.
        var onSale = bundle.SaleO.HasValOut(out var sale);
        if (_hasDealGo)
        {
            _dealGo!.SetActive(false);
            _normalPriceGo!.SetActive(onSale);
            if (onSale)
                _normalPriceText!.TextLerp.Set(sale.RegularPrice.Value.ToString(CultureInfo.InvariantCulture));
        }
        else
            _normalPriceGo?.SetActive(false);
        // The text is already final, so it is wrapped as a resolved id for the action widget,
        // which takes a LocId.
        _purchaseActionText = LocalizedPriceStr.ToPreResolvedLocId();
        _purchaseText?.TextLerp.Set(LocalizedPriceStr);

        if (hasCurrency)
        {
            // The main price's currency model is drawn at 1.7, larger than the regular price's
            // model, which uses 1.
            _priceCurrencyFab = Anatomy(currency!.AnatomyId.As<InventoryItemAnatomy>(), _priceAnatomyFootprint, 1.7f)
                .Ref.Some();
            if (onSale)
                _normalPriceCurrencyFab = Anatomy(
                    currency!.AnatomyId.As<InventoryItemAnatomy>(),
                    _normalPriceAnatomyFootprint!,
                    1
                )
                    .Ref.Some();
        }

        if (_showPreview)
        {
            // The else belongs to this if, not to the loop. It is reached only when HasValOut ran
            // and succeeded, so preview holds a value there.
            if (_alwaysUseBundleContents || !bundle.PreviewItemIdO.HasValOut(out var preview))
                foreach (var stack in bundle.ItemsPurchased)
                    DoItemSlot(bundle, stack, _bundleContentLayout);
            else
                _itemPreviewFab = Anatomy(preview, _itemPreviewParent, 1).Some();
        }

        for (var i = 0; i < PageIndicatorFabs.Count; i++)
            if (PageIndicatorFabs[i].Fab.HasValOut(out var dot))
                dot.SetPageIsActive(i == _activeBundleIndex);
        RefreshUiForLimit();
    }

    public void RefreshCanAfford()
    {
        // Without a bundle drawn there is no price to compare, so the earlier result stands.
        if (!_activeBundle.HasValOut(out var bundle))
            return;
        // An exact balance is enough: 250 held against a price of 250 counts as affordable, and a
        // price of 0 is met by a balance of 0.
        _canAfford = M.Viewer.Wallet.GetQuantity(bundle.M.Price.CurrencyId, 0) >= bundle.M.Price.Value;
    }

    public void RefreshUiForCanAfford(AnimProtocol p) =>
        _purchaseButton?.SetInteractableColor(_canAfford ? Palette.HappyGreen : Palette.ScaryRed, p);

    public void RefreshUiForLimit()
    {
        if (!_activeBundle.HasValOut(out var bundle) || !_hasPurchaseLimitGo)
            return;
        // With two of five purchases left the text reads "2/5". A bundle without a limit hides the
        // whole counter instead of showing an empty one.
        var hasLimit = bundle.TryGetMostImmediatePurchaseLimit(out var remaining, out var limit, out _);
        _purchaseLimitGo!.SetActive(hasLimit);
        if (!hasLimit)
            return;
        _purchaseLimitRemainingText!.TextLerp.Set(
            $"{remaining.ToString(CultureInfo.InvariantCulture)}/{limit.ToString(CultureInfo.InvariantCulture)}"
        );
        _purchaseLimitRemainingText.ColorLerp.Set(remaining == 0 ? Palette.ScaryRed : _defaultPurchaseTextColor);
    }

    /// <summary>Opens the purchase of the bundle; <paramref name="r"/> is answered when that is over.</summary>
    public void OnPurchaseClicked(Request r)
    {
        // The button's subscription outlives the model, so a click may arrive with nothing to buy.
        if (NoM || !_activeBundle.HasValOut(out var bundle))
            return;
        // The caller's request is wrapped, so the inspecting screen's answer first reaches the
        // caller and then redraws the limit and button here.
        M.OnInspectPurchase(
            bundle,
            new Request(() =>
            {
                r.Respond();
                Log.Info($"{GetType().Name}:OnPurchaseClicked request responded");
                // The wallet's own changes keep the affordability current; the answer only redraws it.
                RefreshUiForLimit();
                RefreshUiForCanAfford(AnimProtocol.Do);
            })
        );
    }

    public void OnWalletChanged()
    {
        // The cached flag has to be renewed before the colour is drawn from it.
        RefreshCanAfford();
        RefreshUiForCanAfford(AnimProtocol.Do);
    }

    public void OnNextBundleClicked()
    {
        // Wraps past the end: with three dots, index 2 goes to 0.
        if (HasM)
            OnPageIndicatorClicked(_activeBundleIndex + 1 < PageIndicatorFabs.Count ? _activeBundleIndex + 1 : 0);
    }

    public void OnPreviousBundleClicked()
    {
        // Wraps the other way: with three dots, index 0 goes to 2.
        if (HasM)
            OnPageIndicatorClicked(_activeBundleIndex - 1 < 0 ? PageIndicatorFabs.Count - 1 : _activeBundleIndex - 1);
    }

    public void OnPageIndicatorClicked(int index)
    {
        if (NoM)
            return;
        // Set before the redraw, because RefreshForBundle lights the dot that matches this index.
        _activeBundleIndex = index;
        RefreshForBundle(M.Bundle);
        RefreshCanAfford();
        RefreshUiForCanAfford(AnimProtocol.Skip);
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Subscribed on waking and kept out of _cancels, so it stays in place from one model to
        // the next. A plain button has no request of its own to answer, hence the dummy.
        _purchaseButton?.OnClicked.Subscribe(() => OnPurchaseClicked(FailableRequest.Dummy));
    }

    protected override void DisposeM()
    {
        _purchaseAction?.End();
        ReleaseVisuals();
        // The dots are released only here; a mere refresh keeps them and changes which one is lit.
        PageIndicatorFabs.ForEach(dot => dot.Ref.Dispose());
        PageIndicatorFabs.Clear();
        ReleaseSlots();
        _cancels.Clear();
        base.DisposeM();
    }

    private void ReleaseBundleFabs()
    {
        ReleaseSlots();
        ReleaseVisuals();
    }

    private void ReleaseVisuals()
    {
        // Each field takes back what Consume returns, so it no longer refers to the instance just
        // given up and the next refresh can fill it again.
        _itemPreviewFab = _itemPreviewFab.Consume();
        _priceCurrencyFab = _priceCurrencyFab.Consume();
        _normalPriceCurrencyFab = _normalPriceCurrencyFab.Consume();
    }

    private void ReleaseSlots()
    {
        _itemSlotFabs.ForEach(fab => fab.Dispose());
        // Clearing after disposal keeps a later release from disposing the same references twice.
        _itemSlotFabs.Clear();
    }

    private AssetPoolResult<InventoryItemAnatomy> Anatomy(
        AssetId<InventoryItemAnatomy> id,
        UiTransform parent,
        float scale
    )
    {
        // Remembered at the time of the request, so that an answer arriving after the model has
        // changed is ignored.
        var mId = MId;
        return _pools.GetForUi(
            id,
            parent,
            response =>
            {
                if (HasM && mId == MId && response.FabO.HasValOut(out var anatomy))
                    anatomy.SetContext(
                        ScalingSpace.Ui,
                        scale,
                        InventoryItemAnatomyState.Active,
                        InventoryItemAnatomyRefNode.Slot
                    );
            }
        );
    }

    private void DoItemSlot(IStoreBundle bundle, ItemAndQuantity stack, UiTransform parent)
    {
        // An unknown item loses only its own slot; the remaining stacks of the bundle are still
        // shown.
        if (!_contentRepo.TryGetOut(stack.InventoryItemId, out var item))
        {
            Log.Info($"{GetType().Name} could not find item '{stack.InventoryItemId}' in bundle '{bundle.M.Id}'");
            return;
        }
        var frame = _contentRepo.TryGetOut(item.FrameId, out var found) ? found : ItemFrame.Default;
        var title = _locRepo.Get(bundle.M.Title, []);
        // Taken out now, so the click handler uses this model's callback without reading M later.
        var onInspect = M.OnInspectItem;
        // The slot also carries the bundle's title and price: a blank title and a price of 0 are
        // both passed as no value.
        var model = new ItemSlotWidget.Model(
            M.Viewer.Some(),
            M.Owner.Some(),
            StoreItemSlotStyle,
            new(item.Some(), stack.InventoryItemId.Some(), frame, default, stack.Quantity),
            new(
                0,
                string.IsNullOrWhiteSpace(title) ? default : title.Some(),
                bundle.M.Price.Value > 0 ? bundle.M.Price.Some() : default
            ),
            AnimProtocol.Skip,
            _ =>
            {
                Log.Info($"banner slot clicked w '{item}'");
                onInspect(item, Request.Empty);
            },
            null
        );
        // The slot template is chosen by item id, and its reference is kept so that ReleaseSlots
        // can give it back.
        _itemSlotFabs.Add(
            _pools.GetForUi(_itemSlotFactory.GetItemSlotId(stack.InventoryItemId), parent, model, null).Ref
        );
    }

    /// <summary>A banner template that a store may show, as the resource manifest lists it.</summary>
    public class AssetReference(string? key) : ComponentReference<StoreBannerWidget>(key);

    /// <summary>A row of the store's list that shows one bundle as a banner.</summary>
    public class Virtual(IAssetPool assetPool, AssetId<StoreBannerWidget> asset, string debugLabel, Model m)
        : VirtualContentElement<StoreBannerWidget, Model>(assetPool, asset, debugLabel, m)
    {
        /// <summary>
        /// A fixed figure for the row, whereas a live banner derives VirtualContentHeight from its
        /// layout.
        /// </summary>
        public override float DefaultHeight => 1040;
    }

    public readonly record struct Model : IFlowModel
    {
        public Model(
            ICharacter viewer,
            ICharacter owner,
            IStoreBundle bundle,
            Action<InventoryItem, Request> onInspectItem,
            Action<IStoreBundle, Request> onInspectPurchase
        )
        {
            Viewer = viewer;
            Owner = owner;
            Bundle = bundle;
            OnInspectItem = onInspectItem;
            OnInspectPurchase = onInspectPurchase;
        }

        /// <summary>Whose wallet decides whether the price is within reach.</summary>
        public readonly ICharacter Viewer;

        /// <summary>Handed on to the item slots.</summary>
        public readonly ICharacter Owner;
        public readonly IStoreBundle Bundle;
        public readonly Action<InventoryItem, Request> OnInspectItem;

        /// <summary>Opens the purchase of the bundle; the request is answered when that is over.</summary>
        public readonly Action<IStoreBundle, Request> OnInspectPurchase;
    }
}
