/*
 * Draws one bundle and keeps its price colour and remaining count current. Set stores the model,
 * fills the texts, works out affordability, and then asks the pools for the currency's model and
 * the preview. Pool callbacks compare the MId taken at the request with the current one, so an
 * answer meant for an earlier model is ignored. Wallet changes and purchases rerun only the parts
 * they affect. DisposeM releases what Fabs and _cancels have gathered.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// A bundle of a currency rack: its title, its price with the currency's model, red while the viewer's wallet cannot
/// pay it, the purchases left of its nearest limit, and a turning model of what it gives.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class StoreRackCurrencyElementWidget : MControllerBehaviour<StoreRackCurrencyElementWidget.Model>
{
    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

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
    /// Serves both the price while it is affordable and the remaining count while it is not zero.
    /// </summary>
    internal Color _defaultPurchaseTextColor = Palette.White;
    /// <summary>
    /// Shown and hidden together with the currency footprint, so the gap beside the price exists
    /// only when a model fills it.
    /// </summary>
    internal SceneObject _hasCurrencyAnatomySpacerGo = null!;

    /// <summary>
    /// Written by RefreshCanAfford and read by RefreshUiForCanAfford, which therefore has to run
    /// second.
    /// </summary>
    internal bool _canAfford;
    private CancelBundle _cancels = new();

    /// <summary>Every pooled instance the element made; running state, so a copy of the template starts without any.</summary>
    [NotCopied]
    public readonly List<AssetPoolRef> Fabs = [];

    public override void Set(Model m)
    {
        // Comes first because the refresh methods below read M, not the parameter.
        base.Set(m);
        _titleText.TextLerp.Set(_locRepo.Get(m.Bundle.M.Title, []));
        var price = m.Bundle.M.Price.Value;
        // A price of 80 reads "80"; 0 reads "FREE".
        _currencyText.TextLerp.Set(price >= 1 ? price.ToString(CultureInfo.InvariantCulture) : "FREE");
        RefreshUiForRemainingPurchases();
        RefreshCanAfford();
        // The first colouring skips the easing, while later wallet changes use Do.
        RefreshUiForCanAfford(AnimProtocol.Skip);
        RefreshCurrency();
        CreateItemPreview();
        _cancels += m.Viewer.Wallet.OnCurrencyChanged.Subscribe(_ =>
        {
            RefreshCanAfford();
            RefreshUiForCanAfford(AnimProtocol.Do);
        });
        // Only the count is redrawn after a purchase; the price follows the wallet's own event.
        _cancels += m.Bundle.OnPurchased.Subscribe(RefreshUiForRemainingPurchases);
    }

    public void RefreshUiForRemainingPurchases()
    {
        // The out values matter only when a limit exists, so ShowRemaining receives the flag with
        // them.
        var hasLimit = M.Bundle.TryGetMostImmediatePurchaseLimit(out var remaining, out var limit, out _);
        ShowRemaining(hasLimit, remaining, limit);
    }

    /// <summary>The bundle's own preview, or else the model of the item it mainly gives.</summary>
    public void CreateItemPreview()
    {
        var bundle = M.Bundle;
        AssetId<InventoryItemAnatomy> preview;
        // The choices are tried in order. The bundle's own preview wins; otherwise the main item
        // must be known and its prefab must exist. If neither holds, an error is logged and the
        // footprint stays empty.
        if (bundle.PreviewItemIdO.HasValOut(out var own))
            preview = own;
        else if (
            bundle.TryGetPrimaryOutputId().HasValOut(out var outputId)
            && _contentRepo.TryGetOut(outputId, out var item)
            && _assetRepo.Prefabs.Exists.Has(item.AnatomyId)
        )
            preview = item.AnatomyId.As<InventoryItemAnatomy>();
        else
        {
            Log.Error($"{GetType().Name}::CreateItemPreview could not handle bundle '{bundle.M.KestrumName}'");
            return;
        }

        // Captured before the request, because the callback has to tell whether the element still
        // shows the same model when the answer comes.
        var mId = MId;
        // The reference is stored whatever the answer turns out to be, so DisposeM can release it
        // even if no model appears.
        Fabs.Add(
            _pools
                .GetForUi(
                    preview,
                    _slotFootprint,
                    response =>
                    {
                        if (HasM && mId == MId && response.FabO.HasValOut(out var anatomy))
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

    public void OnSelectClicked()
    {
        // The button stays subscribed between models, so a click without one is dropped.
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
        // Hidden until a model really arrives; an unknown currency or an empty answer therefore
        // leaves the price text alone, without a gap.
        ShowCurrencyAnatomy(false);
        if (!_contentRepo.TryGetOut(bundle.M.Price.CurrencyId, out var currency))
        {
            Log.Info(
                $"{GetType().Name} could not find currency '{bundle.M.Price.CurrencyId}' for bundle '{bundle.M.Id}'"
            );
            return;
        }
        var mId = MId;
        Fabs.Add(
            _pools
                .GetForUi(
                    currency.AnatomyId.As<InventoryItemAnatomy>(),
                    _currencyAnatomyFootprint,
                    response =>
                    {
                        // Nothing is shown for a missing instance or for an answer that belongs to
                        // an earlier model.
                        if (NoM || mId != MId || !response.FabO.HasValOut(out var anatomy))
                            return;
                        ShowCurrencyAnatomy(true);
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
        // Not added to _cancels, so the click subscription is kept when a model is disposed.
        _selectButton.OnClicked.Subscribe(OnSelectClicked);
    }

    protected override void DisposeM()
    {
        Fabs.ForEach(fab => fab.Dispose());
        // Emptied after disposal, so the next model starts its own list and no reference is
        // disposed twice.
        Fabs.Clear();
        _cancels.Clear();
        base.DisposeM();
    }

    private void ShowRemaining(bool hasLimit, int remaining, int limit)
    {
        // Without a limit the whole counter disappears. With one, three of ten left reads "3/10",
        // and "0/10" is drawn in red.
        _remainingPurchasesGo.SetActive(hasLimit);
        if (!hasLimit)
            return;
        _remainingPurchasesText.TextLerp.Set(
            $"{remaining.ToString(CultureInfo.InvariantCulture)}/{limit.ToString(CultureInfo.InvariantCulture)}"
        );
        _remainingPurchasesText.Tmp.Color = remaining != 0 ? _defaultPurchaseTextColor : Palette.ScaryRed;
    }

    private void ShowCurrencyAnatomy(bool show)
    {
        _currencyAnatomyFootprintGo.SetActive(show);
        _hasCurrencyAnatomySpacerGo.SetActive(show);
    }

    public readonly record struct Model : IFlowModel
    {
        public Model(ICharacter viewer, ICharacter owner, IStoreBundle bundle, Action onSelect)
        {
            Viewer = viewer;
            Owner = owner;
            Bundle = bundle;
            OnSelect = onSelect;
        }

        /// <summary>Whose wallet the price is held against.</summary>
        public readonly ICharacter Viewer;
        public readonly ICharacter Owner;
        public readonly IStoreBundle Bundle;
        public readonly Action OnSelect;
    }
}
