/*
 * Holds the common flow of a rack element, generic over the model. Subclasses expose the viewer,
 * bundle and select action through abstract properties and build their own display in
 * CreateContents. Set fills the texts, works out affordability, requests the currency model, calls
 * CreateContents and finally subscribes to wallet changes and purchases. The price colour depends
 * on the cached _canAfford, so that flag is renewed before each redraw.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// What the two elements of a store rack share: the bundle's title, its price with the currency's model, red while
/// the viewer's wallet cannot pay it, and the purchases left of its nearest limit. What they show of the contents is
/// their own.
/// </summary>
public abstract class StoreRackElementWidget<T> : MControllerBehaviour<T>
    where T : struct, IFlowModel
{
    [ResolveStatic]
    protected readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    protected readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    protected readonly IPools _pools = null!;

    internal UiTransform _slotFootprint = null!;
    internal VexarButton _selectButton = null!;
    internal UiTextLerper _titleText = null!;
    internal TmpUiTextLerper _currencyText = null!;
    internal UiTransform _currencyAnatomyFootprint = null!;
    internal SceneObject _currencyAnatomyFootprintGo = null!;
    internal TmpUiTextLerper _remainingPurchasesText = null!;
    internal SceneObject _remainingPurchasesGo = null!;
    /// <summary>
    /// Used for an affordable price and for a remaining count other than zero.
    /// </summary>
    internal Color _defaultPurchaseTextColor = Palette.White;

    /// <summary>
    /// Private so that only RefreshCanAfford changes it; others read it through CanAfford.
    /// </summary>
    private bool _canAfford;
    private CancelBundle _cancels = new();

    /// <summary>
    /// RefreshCurrency puts its pooled reference here, and references added by a subclass are
    /// disposed along with it.
    /// </summary>
    public List<AssetPoolRef> Fabs { get; } = [];
    public bool CanAfford => _canAfford;

    /// <summary>
    /// This and the next two properties are read again at each refresh, so they have to reflect the
    /// current model.
    /// </summary>
    protected abstract ICharacter Viewer { get; }
    protected abstract IStoreBundle Bundle { get; }
    protected abstract Action OnSelect { get; }

    public override void Set(T m)
    {
        // Runs before the abstract properties are read, so that a subclass can answer them from
        // the stored model.
        base.Set(m);
        _titleText.TextLerp.Set(TitleOf(Bundle));
        var price = Bundle.M.Price.Value;
        // A price of 120 reads "120" and 0 reads "FREE".
        _currencyText.TextLerp.Set(price >= 1 ? price.ToString(CultureInfo.InvariantCulture) : "FREE");
        RefreshUiForRemainingPurchases();
        RefreshCanAfford();
        RefreshUiForCanAfford(AnimProtocol.Skip);
        RefreshCurrency();
        // Called after the shared parts are drawn, so a subclass can already rely on CanAfford
        // here.
        CreateContents();
        _cancels += Viewer.Wallet.OnCurrencyChanged.Subscribe(_ =>
        {
            RefreshCanAfford();
            RefreshUiForCanAfford(AnimProtocol.Do);
        });
        _cancels += Bundle.OnPurchased.Subscribe(RefreshUiForRemainingPurchases);
    }

    public void OnSelectClicked()
    {
        if (HasM)
            OnSelect();
    }

    public void RefreshCanAfford() =>
        _canAfford = Viewer.Wallet.GetQuantity(Bundle.M.Price.CurrencyId, 0) >= Bundle.M.Price.Value;

    public void RefreshUiForCanAfford(AnimProtocol p)
    {
        // Relies on the cached flag, so RefreshCanAfford has to be called first whenever the
        // balance may have changed.
        var color = _canAfford ? _defaultPurchaseTextColor : Palette.ScaryRed;
        if (p == AnimProtocol.Skip)
            _currencyText.Tmp.Color = color;
        else
            _currencyText.ColorLerp.Set(color, Timing.ShortEase, p);
    }

    public virtual void RefreshUiForRemainingPurchases()
    {
        // Without a limit the counter is hidden and the out values go unused. With one, "1/4"
        // means one of four purchases is left, and zero left turns the text red.
        var hasLimit = Bundle.TryGetMostImmediatePurchaseLimit(out var remaining, out var limit, out _);
        _remainingPurchasesGo.SetActive(hasLimit);
        if (!hasLimit)
            return;
        _remainingPurchasesText.TextLerp.Set(
            $"{remaining.ToString(CultureInfo.InvariantCulture)}/{limit.ToString(CultureInfo.InvariantCulture)}"
        );
        _remainingPurchasesText.Tmp.Color = remaining != 0 ? _defaultPurchaseTextColor : Palette.ScaryRed;
    }

    public void RefreshCurrency()
    {
        // The footprint stays hidden until the pool delivers a model, and for good if the currency
        // is unknown.
        ShowCurrencyAnatomy(false);
        if (!_contentRepo.TryGetOut(Bundle.M.Price.CurrencyId, out var currency))
        {
            Log.Info(
                $"{GetType().Name} could not find currency '{Bundle.M.Price.CurrencyId}' for bundle '{Bundle.M.Id}'"
            );
            return;
        }
        // Lets the callback recognise an answer to a request made for an earlier model and ignore
        // it.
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

    /// <summary>
    /// A subclass with more objects tied to the currency model can override this to switch them
    /// too; it is called with false before each request and with true on arrival.
    /// </summary>
    protected virtual void ShowCurrencyAnatomy(bool show) => _currencyAnatomyFootprintGo.SetActive(show);

    protected virtual string TitleOf(IStoreBundle bundle) => _locRepo.Get(bundle.M.Title);

    /// <summary>
    /// Runs once in each Set. Pooled references made here belong in Fabs if DisposeM is to release
    /// them.
    /// </summary>
    protected abstract void CreateContents();

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(OnSelectClicked);
    }

    protected override void DisposeM()
    {
        Fabs.ForEach(fab => fab.Dispose());
        Fabs.Clear();
        _cancels.Clear();
    }
}
