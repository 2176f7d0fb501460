/*
 * Draws one bundle around a slot of its main item and makes both the element's button and that
 * slot select it. Set stores the model, fills the texts, works out affordability, and requests the
 * currency model and the slot from the pools. Afterwards a wallet change updates only the price
 * colour, and a purchase updates the remaining count and the highlight. Pooled references collect
 * in Fabs and subscriptions in _cancels, and DisposeM empties both.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// A bundle of an item rack: its title, its price with the currency's model, red while the viewer's wallet cannot
/// pay it, the purchases left of its nearest limit, and a slot with what it mainly gives.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class StoreRackItemElementWidget : MControllerBehaviour<StoreRackItemElementWidget.Model>
{
    [ResolveStatic]
    private readonly IItemSlotFactory _itemSlotFactory = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    internal UiTransform _slotFootprint = null!;
    internal VexarButton _selectButton = null!;
    internal UiTextLerper _titleText = null!;
    internal TmpUiTextLerper _currencyText = null!;
    internal UiTransform _currencyAnatomyFootprint = null!;
    internal SceneObject _currencyAnatomyFootprintGo = null!;
    internal TmpUiTextLerper _remainingPurchasesText = null!;
    internal SceneObject _remainingPurchasesGo = null!;
    /// <summary>
    /// Shared by the affordable price and by a remaining count other than zero.
    /// </summary>
    internal Color _defaultPurchaseTextColor = Palette.White;
    /// <summary>
    /// Must be true only when _highlightGo is assigned, because the object is then used without a
    /// null check.
    /// </summary>
    internal bool _hasHighlightGo;
    internal SceneObject? _highlightGo;
    /// <summary>
    /// Turns on an info log of the limit at each refresh of the remaining purchases.
    /// </summary>
    internal bool _showLog;

    /// <summary>
    /// The cached answer of RefreshCanAfford; the colour is drawn from it and not from the wallet
    /// directly.
    /// </summary>
    internal bool _canAfford;
    private CancelBundle _cancels = new();

    /// <summary>Every pooled instance the element made; running state, so a copy of the template starts without any.</summary>
    [NotCopied]
    public readonly List<AssetPoolRef> Fabs = [];
    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    public override void Set(Model m)
    {
        // Stores the model before the refresh methods, which take everything from M.
        base.Set(m);
        _titleText.TextLerp.Set(TitleOf(m.Bundle));
        var price = m.Bundle.M.Price.Value;
        // A price of 40 reads "40", and 0 reads "FREE".
        _currencyText.TextLerp.Set(price >= 1 ? price.ToString(CultureInfo.InvariantCulture) : "FREE");
        RefreshUiForRemainingPurchases();
        RefreshCanAfford();
        // The opening colour is set with Skip; only later wallet changes ask for an animated
        // change.
        RefreshUiForCanAfford(AnimProtocol.Skip);
        RefreshCurrency();
        CreateItemSlot();
        _cancels += m.Viewer.Wallet.OnCurrencyChanged.Subscribe(_ =>
        {
            RefreshCanAfford();
            RefreshUiForCanAfford(AnimProtocol.Do);
        });
        // The handler also decides the highlight, so buying the last permitted purchase switches
        // it off.
        _cancels += m.Bundle.OnPurchased.Subscribe(RefreshUiForRemainingPurchases);
    }

    public void RefreshUiForRemainingPurchases()
    {
        var bundle = M.Bundle;
        var hasLimit = bundle.TryGetMostImmediatePurchaseLimit(out var remaining, out var limit, out var type);
        // A highlight needs all three conditions: the bundle asks for it, its evals are met, and
        // something can still be bought. With "0/3" it is off; without any limit the last
        // condition holds by itself.
        if (_hasHighlightGo)
            _highlightGo!.SetActive(bundle.HasHighlight.Now && bundle.AreAllEvalsMet && (!hasLimit || remaining > 0));
        if (_showLog)
            Log.Info(
                $"{GetType().Name}::{nameof(RefreshUiForRemainingPurchases)} @ {bundle} "
                    + $"hasLimit: {hasLimit}, remaining: {remaining}, limit: {limit}, limitType: {type}"
            );
        ShowRemaining(hasLimit, remaining, limit);
    }

    /// <summary>A slot of the bundle's main item, which selects the element when it is clicked.</summary>
    public void CreateItemSlot()
    {
        var bundle = M.Bundle;
        // A bundle without a main output gets no slot, but its title, price and button keep
        // working.
        if (!bundle.TryGetPrimaryOutput().HasValOut(out var output))
        {
            Log.Info($"{GetType().Name} could not get primary output in bundle '{bundle.M.Id}'");
            return;
        }
        // The output may name an item that the content repo does not know; the slot is then left
        // out too.
        if (!_contentRepo.TryGetOut(output.InventoryItemId, out var item))
        {
            Log.Info($"{GetType().Name} could not find item '{output.InventoryItemId}' in bundle '{bundle.M.Id}'");
            return;
        }
        // An unknown frame id gives the default frame, so the slot still appears.
        var frame = _contentRepo.TryGetOut(item.FrameId, out var found) ? found : ItemFrame.Default;
        var title = _locRepo.Get(bundle.M.Title, []);
        // Unlike the heading, the slot takes only the bundle's own title, and a blank one is
        // passed as no value. A price of 0 is likewise passed as no price.
        var model = new ItemSlotWidget.Model(
            M.Viewer.Some(),
            M.Owner.Some(),
            M.Style,
            new(item.Some(), output.InventoryItemId.Some(), frame, default, output.Quantity),
            new(
                0,
                string.IsNullOrWhiteSpace(title) ? default : title.Some(),
                bundle.M.Price.Value > 0 ? bundle.M.Price.Some() : default
            ),
            AnimProtocol.Skip,
            _ => OnSelectClicked(),
            null
        );
        // The slot template depends on the item id, and the reference joins Fabs so that it is
        // released with the model.
        Fabs.Add(
            _pools.GetForUi(_itemSlotFactory.GetItemSlotId(output.InventoryItemId), _slotFootprint, model, null).Ref
        );
    }

    public void OnSelectClicked()
    {
        // Reached from both the button and the slot; a click while no model is set does nothing.
        if (HasM)
            M.OnSelect();
    }

    public void RefreshCanAfford() =>
        _canAfford = M.Viewer.Wallet.GetQuantity(M.Bundle.M.Price.CurrencyId, 0) >= M.Bundle.M.Price.Value;

    public void RefreshUiForCanAfford(AnimProtocol p)
    {
        // Through the lerper either way, so that a jump also ends an easing still under way.
        _currencyText.ColorLerp.Set(
            _canAfford ? _defaultPurchaseTextColor : Palette.ScaryRed,
            Timing.ShortEase.Some<ILerp>(),
            p
        );
    }

    public void RefreshCurrency()
    {
        var bundle = M.Bundle;
        // Hidden first, so an unknown currency or an answer without an instance leaves no empty
        // footprint beside the price.
        _currencyAnatomyFootprintGo.SetActive(false);
        if (!_contentRepo.TryGetOut(bundle.M.Price.CurrencyId, out var currency))
        {
            Log.Info(
                $"{GetType().Name} could not find currency '{bundle.M.Price.CurrencyId}' for bundle '{bundle.M.Id}'"
            );
            return;
        }
        // Identifies the model this request is made for; the callback compares it with the current
        // one.
        var mId = MId;
        Fabs.Add(
            _pools
                .GetForUi(
                    currency.AnatomyId.As<InventoryItemAnatomy>(),
                    _currencyAnatomyFootprint,
                    response =>
                    {
                        if (NoM || mId != MId || !response.FabO.HasValOut(out var anatomy))
                            return;
                        // Shown only now that an instance has arrived for the model still on
                        // display.
                        _currencyAnatomyFootprintGo.SetActive(true);
                        anatomy.SetContext(
                            ScalingSpace.Ui,
                            1,
                            InventoryItemAnatomyState.Active,
                            InventoryItemAnatomyRefNode.Slot
                        );
                    }
                )
                .Ref
        );
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Lives outside _cancels, so disposing a model does not disconnect the button.
        _selectButton.OnClicked.Subscribe(OnSelectClicked);
    }

    protected override void DisposeM()
    {
        // Covers both the currency model and the item slot, since both were added to the same
        // list.
        Fabs.ForEach(fab => fab.Dispose());
        Fabs.Clear();
        _cancels.Clear();
        base.DisposeM();
    }

    private void ShowRemaining(bool hasLimit, int remaining, int limit)
    {
        // Hiding the object is enough when there is no limit: the old text stays in it but is not
        // seen, and the next limit overwrites it.
        _remainingPurchasesGo.SetActive(hasLimit);
        if (!hasLimit)
            return;
        _remainingPurchasesText.TextLerp.Set(
            $"{remaining.ToString(CultureInfo.InvariantCulture)}/{limit.ToString(CultureInfo.InvariantCulture)}"
        );
        // With "2/3" the default colour applies; "0/3" turns red.
        _remainingPurchasesText.Tmp.Color = remaining != 0 ? _defaultPurchaseTextColor : Palette.ScaryRed;
    }

    // A bundle without a title of its own takes its main item's, which may name the bundle's words.
    private string TitleOf(IStoreBundle bundle)
    {
        // A title made only of spaces counts as missing and leads to the main item's title.
        var title = _locRepo.Get(bundle.M.Title, []);
        if (
            string.IsNullOrWhiteSpace(title)
            && bundle.TryGetPrimaryOutputId().HasValOut(out var id)
            && _contentRepo.TryGetOut(id, out var item)
        )
            return _locRepo.Get(item.Localization.Title, [title]);
        // Reached with a proper title, and also with a blank one when the main item is absent or
        // unknown; the heading is then blank.
        return title;
    }

    public readonly record struct Model : IFlowModel
    {
        public Model(ICharacter viewer, ICharacter owner, IStoreBundle bundle, SlotStyle style, Action onSelect)
        {
            Viewer = viewer;
            Owner = owner;
            Bundle = bundle;
            Style = style;
            OnSelect = onSelect;
        }

        /// <summary>Whose wallet the price is held against.</summary>
        public readonly ICharacter Viewer;

        /// <summary>Handed on to the item's slot.</summary>
        public readonly ICharacter Owner;
        public readonly IStoreBundle Bundle;
        /// <summary>
        /// Supplied by the caller and passed on to the item slot unchanged, so each rack can choose
        /// how its slots look and react.
        /// </summary>
        public readonly SlotStyle Style;
        public readonly Action OnSelect;
    }
}
