/*
 * Sells an item from its inspection pop-up while the map is set. The registration hangs on
 * _cancels, which DisposeM clears, so Set makes it again for each opening. PurchaseInStoreModel
 * turns the inspection context into the widget's model, and that model carries the callbacks for a
 * press: a purchase through the bundle UI, or an alert when the limit is reached or the currency
 * falls short. Each callback has to see its Request answered, at once or when the purchase or the
 * alert is over, because the answer decides whether the pop-up closes.
 */
namespace Vexar.Core.Flows;

public partial class MapFlow
{
    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    [ResolveStatic]
    private readonly IInspectStoreBundleUi _inspectStoreBundleUi = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    /// <summary>
    /// Files the item inspection's buy button while the map is set: it buys the item's best bundle for in-game
    /// currency, as many as the pop-up's picker says.
    /// </summary>
    public void RegisterInspectItemActionImplementations() =>
        _cancels += _inspectItemUi.RegisterImplementation(
            ItemAction.PurchaseInStore,
            InspectItemUtil.CreateActionRequest<
                InspectItemActionTransactionWidget,
                InspectItemActionTransactionWidget.Model
            >(
                "purchase_in_store",
                _appResourceRepo.Widgets.InspectItemActionTransaction,
                context => context.BestStoreBundle.HasVal,
                PurchaseInStoreModel
            )
        );

    internal InspectItemActionTransactionWidget.Model PurchaseInStoreModel(InspectItemContext context)
    {
        var purchase = _locRepo.GetAsEngineKey(AppLocKey.InspectItem_Purchase, []);
        // Read before the viewer is checked, so a context with a bundle but no viewer still shows
        // the price.
        var cost = context.BestStoreBundle.HasValOut(out var best) ? best.M.Price.Some() : default;
        // The button stays selectable here although no bundle goes into the model; with no viewer,
        // a press ends in OnPurchaseInStore, which only closes the pop-up.
        if (!context.BestStoreBundle.HasValOut(out var bundle) || !context.ViewerO.HasVal)
            return PurchaseInStoreModel(context, purchase, true, cost, default);
        // A price of 0 reads "FREE" and a price of 5 the localised purchase text; whether the
        // button can be selected depends on the bundle's evals alone, not on the price.
        return PurchaseInStoreModel(
            context,
            bundle.M.Price.Value > 0 ? purchase : "FREE",
            bundle.AreAllEvalsMet,
            cost,
            bundle.Some()
        );
    }

    /// <summary>
    /// The last callback captures the context, so a press buys for the viewer and the bundle that
    /// this model was built from, while the quantity and the start time come with the press.
    /// </summary>
    private InspectItemActionTransactionWidget.Model PurchaseInStoreModel(
        InspectItemContext context,
        string purchaseText,
        bool canSelect,
        Option<CurrencyValueModel> cost,
        Option<IStoreBundle> bundle
    ) =>
        new(
            _userPresence.LocalCharacterO,
            context.InspectStartTimeUtc,
            purchaseText,
            default,
            default,
            canSelect,
            false,
            1,
            cost,
            bundle,
            OnPurchaseNoMoreLeft,
            OnPurchaseNotEnoughCurrency,
            (invoke, request) => OnPurchaseInStore(context, invoke, request)
        );

    private void OnPurchaseInStore(
        InspectItemContext context,
        InspectItemActionInvokeParams invoke,
        Request<InspectItemActionResult> request
    )
    {
        // Nobody to buy for: the request is answered without a purchase being tried.
        if (!context.ViewerO.HasVal)
        {
            request.Respond(InspectItemActionResult.ClosePopUp);
            return;
        }
        // A failure has been shown by the purchase itself, and the pop-up stays for another try. It is still answered:
        // while the button is busy the pop-up's back button and Escape are held off, and they must stay usable.
        _inspectStoreBundleUi.TryPurchaseBundle(
            _inspectStoreBundleUi.GetContext(context.ViewerO, default, default),
            context.BestStoreBundle.Val,
            new(invoke.Quantity),
            invoke.InspectStartTime,
            new FailableRequest(
                () => request.Respond(InspectItemActionResult.ClosePopUp),
                _ => request.Respond(InspectItemActionResult.None)
            )
        );
    }

    private void OnPurchaseNoMoreLeft(InspectItemActionInvokeParams invoke, Request<InspectItemActionResult> request) =>
        ShowCannotPurchase(
            _locRepo.GetAsEngineKey(AppLocKey.Store_PurchaseLimit_Title, []),
            _locRepo.GetAsEngineKey(AppLocKey.Store_DailyLimitReached, []),
            _alertUi.LimitExceededStyle,
            request
        );

    /// <summary>
    /// The currency's own name is localised first and then goes into the message as its argument,
    /// so the alert says which currency is short.
    /// </summary>
    private void OnPurchaseNotEnoughCurrency(
        InspectItemActionInvokeParams invoke,
        CurrencyModel currency,
        Request<InspectItemActionResult> request
    )
    {
        if (ShowLog)
            Log.Info($"{Owner} purchase in store not enough currency");
        ShowCannotPurchase(
            _locRepo.GetAsEngineKey(AppLocKey.Store_CannotPurchaseNotEnoughCurrency_Title, []),
            _locRepo.GetAsEngineKey(
                AppLocKey.Store_CannotPurchaseNotEnoughCurrency_CannotPurchaseMore,
                [_locRepo.Get(currency.CurrencyName, [])]
            ),
            _alertUi.InsufficientFundsStyle,
            request
        );
    }

    // The alert closes the pop-up behind it once it is read.
    private void ShowCannotPurchase(
        string title,
        string message,
        AlertStyle style,
        Request<InspectItemActionResult> request
    )
    {
        // The emblem is held for as long as the alert shows it and is disposed in the alert's
        // callback; disposing it earlier would take it from an alert still on screen.
        var emblem = _emblemFactory.Get(_appResourceRepo.Sprites.EmblemNoMoney.Id);
        _alertUi.Do(
            emblem,
            title,
            message,
            style,
            () =>
            {
                emblem.Dispose();
                request.Respond(InspectItemActionResult.ClosePopUp);
            }
        );
    }
}
