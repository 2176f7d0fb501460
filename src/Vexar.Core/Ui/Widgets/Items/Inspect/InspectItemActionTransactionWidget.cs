/*
 * Keeps the price, affordability and look of a button that spends currency. Set takes a model,
 * resets the state, borrows the currency's model from the pool, works out whether any are left and
 * then runs SetQuantity, which refreshes affordability, colours and price text in that order.
 * While a viewer is present, changes in the wallet refresh affordability and colours again.
 * DisposeM ends that subscription and returns the loans. The click handlers read CanAfford,
 * AreAnyLeftToBuy and Quantity to choose a callback, and share IsBusy and _canClick with the code
 * here.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>A buy or craft button with its price: the currency's model, the amount for the chosen quantity, red when short.</summary>
public partial class InspectItemActionTransactionWidget
    : MControllerBehaviour<InspectItemActionTransactionWidget.Model>,
        IInspectItemActionWidget
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    internal UiTransform _currencyFootprint = null!;
    internal UiTextLerper _prefixText = null!;
    internal SceneObject _prefixGo = null!;
    internal UiTextLerper _currencyText = null!;
    internal ImageColorLerper[] _leftColorLerpers = [];
    internal ImageColorLerper[] _rightColorLerpers = [];
    internal Color _defaultPurchaseTextColor = Palette.White;
    internal Color _defaultPipColor = Palette.HappyGreen;

    /// <summary>
    /// Made once in OnWake and handed to whichever callback a confirmed click chooses; its answer
    /// clears IsBusy.
    /// </summary>
    private Request<InspectItemActionResult> _selectRequest = null!;
    /// <summary>
    /// Holds the wallet subscription that Set adds when there is a viewer, until DisposeM clears
    /// it.
    /// </summary>
    private CancelBundle _cancels = new();
    /// <summary>
    /// True while the button is interactable and not busy, as last worked out; a cancelled click
    /// uses it to choose the background exposure.
    /// </summary>
    private bool _canClick;

    public SubEvent<bool> OnIsBusyChanged { get; } = new();
    public SubEvent<InspectItemActionResult> OnSelectionResult { get; } = new();

    /// <summary>The button's colour in effect, which also tints its click effects.</summary>
    [NotCopied]
    public Color Color;

    public bool CanAfford { get; private set; }
    public bool AreAnyLeftToBuy { get; private set; }
    public bool IsInteractable { get; private set; }
    public bool IsBusy { get; private set; }
    public int Quantity { get; private set; }

    /// <summary>The loans of the currency's model, given back when the button is released.</summary>
    [NotCopied]
    public readonly List<AssetPoolRef> CurrencyFabs = [];

    public override void Set(Model m)
    {
        base.Set(m);
        (IsInteractable, IsBusy) = (true, false);
        // The override wins, else the default pip colour. RefreshColors may paint the pips red
        // later but does not write Color, so the click effects keep this one.
        Color = m.ColorOverride | _defaultPipColor;
        _leftColorLerpers.Concat(_rightColorLerpers).SetAll(Color, null, AnimProtocol.Skip);
        _leftExposureLerpers.Concat(_rightExposureLerpers).SetAll(Palette.UiInertExposure, null, AnimProtocol.Skip);
        _bgExposureLerpers.SetAll(Palette.UiBgInertExposure, null, AnimProtocol.Skip);
        // Hidden first, so that a button reused for a model without a cost does not show the last
        // currency.
        _currencyFootprint.SceneObject.SetActive(false);
        if (m.Cost.HasValOut(out var cost))
            ShowCurrency(cost.CurrencyId);

        // True without a bundle, true when the bundle reports no limit, and otherwise true only if
        // something remains: 2 left gives true, 0 gives false. Wallet changes and SetQuantity do
        // not work it out again.
        AreAnyLeftToBuy =
            !m.BundleO.HasValOut(out var bundle)
            || !bundle.TryGetMostImmediatePurchaseLimit(out var remaining, out _, out _)
            || remaining > 0;
        // Comes after the state above is reset, since it ends by deriving _canClick from IsBusy
        // and IsInteractable.
        SetQuantity(m.InitialQuantity, AnimProtocol.Skip);
        _canClick = !IsBusy && IsInteractable;
        // Without a viewer there is no wallet to watch, and affordability changes only through
        // SetQuantity. The price text is left out of the handler because it depends on cost and
        // quantity, not on the wallet.
        if (m.ViewerO.HasValOut(out var viewer))
            _cancels += viewer.Wallet.OnCurrencyChanged.Subscribe(_ =>
            {
                RefreshCanAfford();
                RefreshColors(AnimProtocol.Do);
            });
    }

    public void SetQuantity(int quantity, AnimProtocol p)
    {
        Quantity = quantity;
        // Has to run before RefreshColors, which reads CanAfford to choose between the normal and
        // the warning colour.
        RefreshCanAfford();
        RefreshColors(p);
        RefreshPriceText();
    }

    public void SetInteractable(bool isInteractable, AnimProtocol p)
    {
        if (isInteractable == IsInteractable)
            return;
        IsInteractable = isInteractable;
        _canClick = !IsBusy && isInteractable;
    }

    protected override void DisposeM()
    {
        // The wallet handler reads M, so it is unsubscribed before the base class disposes of the
        // model.
        _cancels.Clear();
        CurrencyFabs.ConsumeAndClear();
        base.DisposeM();
    }

    private void ShowCurrency(Id<CurrencyModel> currencyId)
    {
        _currencyFootprint.SceneObject.SetActive(false);
        // An unknown currency is logged and leaves the footprint hidden; the button itself still
        // works out its price and affordability.
        if (!_contentRepo.TryGetOut(currencyId, out var currency))
        {
            Log.Info($"{GetType().Name} encountered null currency '{currencyId}'");
            return;
        }

        var loan = _pools.GetForUi(
            currency.AnatomyId.As<InventoryItemAnatomy>(),
            _currencyFootprint,
            response =>
            {
                // A response without a model leaves the footprint hidden; it is shown only once
                // there is something to put in it.
                if (!response.HasFabOut(out var anatomy))
                    return;
                _currencyFootprint.SceneObject.SetActive(true);
                anatomy.SetContext(
                    ScalingSpace.Ui,
                    1,
                    InventoryItemAnatomyState.Active,
                    InventoryItemAnatomyRefNode.Slot
                );
            }
        );
        // Kept so that DisposeM can give the loan back.
        CurrencyFabs.Add(loan.Ref);
    }

    private void RefreshCanAfford()
    {
        if (!M.Cost.HasValOut(out var cost))
        {
            // Nothing to pay counts as affordable, with or without a viewer.
            CanAfford = true;
            return;
        }

        // At a price of 25 and a quantity of 3 the need is 75: a wallet of 75 affords it, one of
        // 74 does not. A quantity of 0 needs 0, which an empty wallet meets.
        var need = cost.Value * Quantity;
        var have = M.ViewerO.HasValOut(out var viewer) ? viewer.Wallet.GetQuantity(cost.CurrencyId, 0) : 0;
        CanAfford = have >= need;
    }

    private void RefreshColors(AnimProtocol p)
    {
        // The first match wins: an override colours both text and pips, even when the viewer is
        // short. Next, a shortfall turns both red. An affordable price keeps its normal text, and
        // CanSelect then decides only whether the pips are normal or red.
        var (text, pips) =
            M.ColorOverride.HasValOut(out var fixedColor) ? (fixedColor, fixedColor)
            : !CanAfford ? (Palette.ScaryRed, Palette.ScaryRed)
            : M.CanSelect ? (_defaultPurchaseTextColor, _defaultPipColor)
            : (_defaultPurchaseTextColor, Palette.ScaryRed);
        // Only the text follows the caller's animation; the pips change at once.
        _currencyText.ColorLerp.Set(text, Timing.ShortEase.Some<ILerp>(), p);
        _leftColorLerpers.Concat(_rightColorLerpers).SetAll(pips, null, AnimProtocol.Skip);
    }

    private void RefreshPriceText()
    {
        _prefixGo.SetActive(false);
        // A missing or free cost shows the model's words in place of a number.
        if (!M.Cost.HasValOut(out var cost) || cost.IsFree)
            _currencyText.TextLerp.Set(M.PurchaseDefaultText);
        else
        {
            // Shows the total, not the unit price: 25 at a quantity of 3 reads "75". The invariant
            // culture keeps the digits and signs the same on machines with other regional
            // settings.
            _currencyText.TextLerp.Set((cost.Value * Quantity).ToString(CultureInfo.InvariantCulture));
            if (M.CostPrefixText.HasValOut(out var prefix))
                _prefixText.TextLerp.Set(prefix);
        }

        _canClick = !IsBusy && IsInteractable;
    }

    public readonly record struct Model : IFlowModel
    {
        public Model(
            Option<ICharacter> viewerO,
            DateTime inspectStartTimeUtc,
            string purchaseDefaultText,
            Option<string> costPrefixText,
            Option<Color> colorOverride,
            bool canSelect,
            bool canInteractIfCannotAfford,
            int initialQuantity,
            Option<CurrencyValueModel> cost,
            Option<IStoreBundle> bundleO,
            Action<InspectItemActionInvokeParams, Request<InspectItemActionResult>> onNoMoreLeft,
            Action<InspectItemActionInvokeParams, CurrencyModel, Request<InspectItemActionResult>> onNotEnoughCurrency,
            Action<InspectItemActionInvokeParams, Request<InspectItemActionResult>> onSelect
        )
        {
            ViewerO = viewerO;
            InspectStartTimeUtc = inspectStartTimeUtc;
            PurchaseDefaultText = purchaseDefaultText;
            CostPrefixText = costPrefixText;
            ColorOverride = colorOverride;
            CanSelect = canSelect;
            CanInteractIfCannotAfford = canInteractIfCannotAfford;
            InitialQuantity = initialQuantity;
            Cost = cost;
            BundleO = bundleO;
            OnNoMoreLeft = onNoMoreLeft;
            OnNotEnoughCurrency = onNotEnoughCurrency;
            OnSelect = onSelect;
        }

        /// <summary>Whose wallet pays; none is a wallet of nothing.</summary>
        public readonly Option<ICharacter> ViewerO;
        /// <summary>
        /// Passed back unchanged in the parameters of a confirmed click, beside the quantity at
        /// that moment.
        /// </summary>
        public readonly DateTime InspectStartTimeUtc;

        /// <summary>The price's words when there is no cost, or it is free.</summary>
        public readonly string PurchaseDefaultText;
        public readonly Option<string> CostPrefixText;

        /// <summary>One colour for the button, the price and the pips, in place of the ones that tell affordability.</summary>
        public readonly Option<Color> ColorOverride;

        /// <summary>Whether an affordable button shows its own pip colour rather than the warning one.</summary>
        public readonly bool CanSelect;
        public readonly bool CanInteractIfCannotAfford;
        /// <summary>
        /// Only the starting value; SetQuantity replaces it in Quantity without touching the model.
        /// </summary>
        public readonly int InitialQuantity;

        /// <summary>The price of one.</summary>
        public readonly Option<CurrencyValueModel> Cost;

        /// <summary>The bundle bought, whose purchase limit says whether any are left.</summary>
        public readonly Option<IStoreBundle> BundleO;
        public readonly Action<InspectItemActionInvokeParams, Request<InspectItemActionResult>> OnNoMoreLeft;
        /// <summary>
        /// Also receives the currency that is short, looked up from the cost's id. As with the
        /// other two callbacks, the button stays busy until the request is answered.
        /// </summary>
        public readonly Action<
            InspectItemActionInvokeParams,
            CurrencyModel,
            Request<InspectItemActionResult>
        > OnNotEnoughCurrency;
        public readonly Action<InspectItemActionInvokeParams, Request<InspectItemActionResult>> OnSelect;
    }
}
