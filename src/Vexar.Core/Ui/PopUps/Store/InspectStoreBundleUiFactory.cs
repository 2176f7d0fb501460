/*
 * Drives a bundle from inspection to purchase through nested callbacks. Do opens the pop-up and
 * hands its view local functions, of which OnPurchase calls TryPurchaseBundle; that one raises the
 * covers and calls Purchase, which checks, asks the server and applies the result. Outcomes travel
 * back the same way, each layer cleaning up what it opened before it answers the request it was
 * given. The class keeps no state per purchase: everything lives in the captured variables of one
 * call. The resolved fields must be filled by the second init pass before any of this runs.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// Opens the pop-up of a store bundle and buys bundles: the client checks funds and limits first, the server takes
/// the purchase, and only then is the bundle given locally, so that nothing is granted that was not paid for. The
/// blocker, the waiting wallpaper and the loading screen cover everything until the purchase is over.
/// </summary>
public partial class InspectStoreBundleUiFactory : IInspectStoreBundleUi, ISystemHasInitSecondPass
{
    /// <summary>
    /// Prefix for log lines, taken from the runtime type, so a derived class would log under its
    /// own name.
    /// </summary>
    private string Owner => GetType().Name;

    /// <summary>What the loading screen says while the server takes a purchase.</summary>
    private const string ProcessingMessage = "Processing Purchase. Please do not exit VEXAR!";

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IStoreApi _storeApi = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    [ResolveStatic]
    private readonly ILootsplosionFactory _lootsplosionFactory = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    public void SystemInit_SecondPass()
    {
        Resolve.Auto(this);
    }

    public InspectStoreBundleContext GetContext(ICharacter? viewer, IStoreRack? rack, IStoreDeployment? store) =>
        new(viewer, rack, store);

    public InspectStoreBundleContext GetContext(
        Option<ICharacter> viewerO,
        Option<IStoreRack> rackO,
        Option<IStoreDeployment> storeO
    ) => new(viewerO, rackO, storeO);

    /// <summary>
    /// A first opening enters from the right and leaves to the left; returning from an item's page
    /// uses other sides, which is why the overload below takes them.
    /// </summary>
    public void Do(InspectStoreBundleContext context, IStoreBundle bundle, IRequest inspectR) =>
        Do(context, bundle, ScreenPos.Right, ScreenPos.Left, inspectR);

    /// <summary>
    /// Opens the pop-up and wires its callbacks. The request inspectR is handed on, not answered,
    /// when the player looks at an item, because that path ends by calling this method again. Only
    /// a finished purchase attempt or going back answers it.
    /// </summary>
    internal void Do(
        InspectStoreBundleContext context,
        IStoreBundle bundle,
        ScreenPos showPos,
        ScreenPos hidePos,
        IRequest inspectR
    )
    {
        // Taken anew at each opening, so after a return from an item's page the inspection time
        // counts from that return. It must come from WallClock, because the durations are later
        // measured against WallClock.
        var start = WallClock.UtcNow;
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        _analyticsReporter.Report(new StoreBundleInspectStartedEvent(bundle, context.StoreO, context.RackO));
        // Declared ahead of the call because the model built inside that call captures Close,
        // which reads the token. Until the call has returned, the token is null and Close has
        // nothing to end.
        UiToken? token = null;
        token = _ui.Do(
            _appResourceRepo.Views.PopUpInspectStoreBundle,
            _ => new PopUpInspectStoreBundleViewController.Model(
                context.ViewerO,
                bundle,
                _deviceLocalTime.UtcNow,
                OnItemStackSelected,
                OnPurchase,
                OnNoMoreLeft,
                OnNotEnoughCurrency,
                new UiGoBack(UiGoBackIconStyle.Exit, OnBack)
            ),
            UiSortLayer.PopUp,
            _uiTransit.Show(showPos)
        );

        // Ends the view and releases the cast block together. Every way out of the pop-up has to
        // pass here, or the block taken at the opening would stay in force.
        void Close()
        {
            token?.End(_uiTransit.Hide(hidePos));
            block.Cancel();
        }

        void OnItemStackSelected(ItemAndQuantity stack)
        {
            // The pop-up closes before the item is looked up, so both outcomes start from a closed
            // view and the failure path below has to open it again.
            Close();
            if (!_contentRepo.TryGetOut(stack.InventoryItemId, out var item))
            {
                Log.Error($"{Owner}::Do could not resolve item @ {stack.InventoryItemId}");
                // Reopening keeps inspectR alive: returning without it would leave the caller
                // waiting with no pop-up on the screen.
                Do(context, bundle, ScreenPos.Left, ScreenPos.Left, inspectR);
                return;
            }
            // The go-back action opens a fresh bundle pop-up with the same context and request. It
            // passes Left as the entry side, the side to which a first opening leaves.
            _inspectItemUi.Do(
                _inspectItemUi.GetContext(context.ViewerO, default, item),
                InspectItemSettings.DismissableWithCastBlock,
                InspectItemStyle.Default,
                ((Action)(() => Do(context, bundle, ScreenPos.Left, ScreenPos.Left, inspectR))).Some(),
                ScreenPos.Right,
                ScreenPos.Right,
                UiGoBackIconStyle.GoBack,
                [],
                []
            );
        }

        // Both outcomes do the same three things in the same order: close the pop-up, answer the
        // view's request, then answer inspectR. The caller of Do therefore learns that the
        // inspection is over, but not whether anything was bought.
        void OnPurchase(PurchaseParams purchaseParams, Request viewR) =>
            TryPurchaseBundle(
                context,
                bundle,
                purchaseParams,
                start,
                new FailableRequest(
                    () =>
                    {
                        Close();
                        Log.Info(Owner + "::Do purchase SUCCESS");
                        viewR.Respond();
                        inspectR.Respond();
                    },
                    // A failed purchase closes the pop-up as well: its alerts have been shown by then.
                    _ =>
                    {
                        Close();
                        Log.Info(Owner + "::Do purchase FAILURE");
                        viewR.Respond();
                        inspectR.Respond();
                    }
                )
            );

        // Shows the limit alert over the pop-up. Only viewR is answered on dismissal, so the
        // pop-up stays open and inspectR remains pending.
        void OnNoMoreLeft(Request viewR)
        {
            var emblem = _emblemFactory.Get(_appResourceRepo.Sprites.EmblemNoMoney.Id);
            _alertUi.Do(
                emblem,
                _locRepo.GetAsEngineKey(AppLocKey.Store_PurchaseLimit_Title, []),
                _locRepo.GetAsEngineKey(AppLocKey.Store_DailyLimitReached, []),
                _alertUi.LimitExceededStyle,
                () =>
                {
                    // The emblem is made for this one alert and is disposed only on dismissal,
                    // since the alert displays it until then.
                    emblem.Dispose();
                    viewR.Respond();
                }
            );
        }

        // Works like OnNoMoreLeft: the pop-up stays open behind the alert and only the view's
        // request is answered. The text differs from the one that Purchase shows for the same
        // shortage, because here the player is looking at the bundle.
        void OnNotEnoughCurrency(CurrencyModel currency, Request viewR)
        {
            Log.Info($"{Owner} inspect bundle not enough currency");
            var emblem = _emblemFactory.Get(_appResourceRepo.Sprites.EmblemNoMoney.Id);
            _alertUi.Do(
                emblem,
                _locRepo.GetAsEngineKey(AppLocKey.Store_CannotPurchaseNotEnoughCurrency_Title, []),
                _locRepo.GetAsEngineKey(AppLocKey.Store_CannotPurchaseNotEnoughCurrency_PurchaseMoreAlreadyInStore, []),
                _alertUi.InsufficientFundsStyle,
                () =>
                {
                    emblem.Dispose();
                    viewR.Respond();
                }
            );
        }

        // Leaving without buying is the one path that reports the inspection as abandoned. The
        // caller is answered last, after Close has ended the view and cancelled the block, so
        // whatever it opens next does not meet this pop-up's block.
        void OnBack(Request viewR)
        {
            _analyticsReporter.Report(
                new StoreBundleInspectEndedEvent(
                    bundle,
                    context.StoreO,
                    context.RackO,
                    (float)(WallClock.UtcNow - start).TotalSeconds,
                    StoreBundleInspectEndedEvent.Resolution.Abandoned
                )
            );
            viewR.Respond();
            Close();
            inspectR.Respond();
        }
    }

    /// <summary>
    /// Puts up three covers, runs Purchase beneath them and takes them down before answering
    /// purchaseRequest. It does not depend on the pop-up: inspectStart is only used to compute the
    /// inspection time for analytics, and has to be a WallClock UTC time.
    /// </summary>
    public void TryPurchaseBundle(
        InspectStoreBundleContext context,
        IStoreBundle bundle,
        PurchaseParams purchaseParams,
        DateTime inspectStart,
        IFailableRequest purchaseRequest
    )
    {
        // Without a viewer there is no wallet to charge and nobody to receive the items. The
        // request fails here, before any cover is up, so nothing needs taking down.
        if (!context.ViewerO.HasValOut(out var character))
        {
            purchaseRequest.Respond(new MissingCharacterVexarException());
            return;
        }

        var block = _castBlockUi.Do(UiSortLayer.MainPlusOne);
        var wallpaper = _ui.Do(
            _appResourceRepo.Views.PopUpWallpaperPendingPurchase,
            new PopUpWallpaperViewController.Model(default),
            UiSortLayer.PopUp
        );
        // The purchase starts inside the loading screen's callback, not after this call, so the
        // server is not asked before the loading screen has called back.
        _sharedLoadingUi.Do(
            LoadingUiStyle.Shoppe,
            () =>
            {
                _sharedLoadingUi.SetMessage(ProcessingMessage);
                Log.Info($"{Owner}::Do purchase START");
                Purchase(
                    context,
                    bundle,
                    character,
                    purchaseParams,
                    inspectStart,
                    new FailableRequest(
                        () =>
                        {
                            // The covers go first, so the code that handles the answer runs with
                            // the block and wallpaper already ended.
                            TearDown();
                            Log.Info(Owner + "::TryPurchaseBundle purchase SUCCESS");
                            purchaseRequest.Respond();
                        },
                        // The cause has had its own alert; this one says how the purchase ended, and the
                        // cover stays up until the player has read it.
                        failure =>
                            _alertUi.Do(
                                failure,
                                () =>
                                {
                                    TearDown();
                                    Log.Info(Owner + "::TryPurchaseBundle purchase FAILURE");
                                    purchaseRequest.Respond(failure);
                                }
                            )
                    )
                );
            }
        );

        // Shared by success and failure, each of which must reach it. A cover added at the top of
        // the method needs its ending here as well, or it would outlive the purchase.
        void TearDown()
        {
            block.Cancel();
            wallpaper.End();
            _sharedLoadingUi.End();
        }
    }

    /// <summary>
    /// Checks funds, then limits, then asks the server. A failed check shows its own alert and
    /// answers inner only when that alert is dismissed, so each early return leaves the answer to
    /// the alert's callback. Neither check reports analytics, because the events start only after
    /// both have passed.
    /// </summary>
    private void Purchase(
        InspectStoreBundleContext context,
        IStoreBundle bundle,
        ICharacter character,
        PurchaseParams purchaseParams,
        DateTime inspectStart,
        IFailableRequest inner
    )
    {
        // The price for the whole quantity is what the wallet is measured against. Holding exactly
        // the total is enough: with a total of 150, a balance of 149 is stopped and 150 goes on.
        var total = bundle.M.Price.GetMultWithQuantity(purchaseParams.Quantity);
        var wallet = character.Wallet;

        // A wallet that has never held the currency is left for the server to judge.
        if (wallet.Has(total.CurrencyId) && wallet.GetQuantity(total.CurrencyId, 0) < total.Value)
        {
            _alertUi.Do(
                _locRepo.GetAsEngineKey(AppLocKey.Store_CannotPurchaseNotEnoughCurrency_Title, []),
                _locRepo.GetAsEngineKey(AppLocKey.Store_CannotPurchaseNotEnoughCurrency_PurchaseMore, []),
                _alertUi.InsufficientFundsStyle,
                () =>
                    inner.Respond(
                        new StorePurchaseVexarException(
                            PurchaseFailureType.InsufficientCurrency,
                            StorePurchaseLimitType.None
                        )
                    )
            );
            return;
        }

        // No limit found means nothing to check. Otherwise the quantity must fit entirely: with 2
        // remaining, buying 2 passes and buying 3 is refused as a whole, not cut down to 2. The
        // limit type chooses the alert text and also travels in the exception.
        if (bundle.TryGetMostImmediatePurchaseLimit(out var remaining, out _, out var limitType))
            if (remaining < purchaseParams.Quantity)
            {
                _alertUi.Do(
                    _locRepo.GetAsEngineKey(AppLocKey.Alert_ClientFail_Title, []),
                    _locRepo.GetAsEngineKey(LimitMessageKey(limitType), []),
                    _alertUi.LimitExceededStyle,
                    () =>
                        inner.Respond(new StorePurchaseVexarException(PurchaseFailureType.PurchaseLimitMet, limitType))
                );
                return;
            }

        // Marks the end of the inspection once the client's checks have passed, before the server
        // has answered. Whether the purchase went through is told by the completed or failed event
        // further down.
        _analyticsReporter.Report(
            new StoreBundleInspectEndedEvent(
                bundle,
                context.StoreO,
                context.RackO,
                (float)(WallClock.UtcNow - inspectStart).TotalSeconds,
                StoreBundleInspectEndedEvent.Resolution.Purchased
            )
        );
        var purchaseStart = _deviceLocalTime.UtcNow;
        _analyticsReporter.Report(new StoreBundlePurchaseStartedEvent(bundle, context.StoreO, context.RackO));
        // Adds the closing analytics event to inner. Each branch answers inner first and reports
        // afterwards, so the measured seconds include whatever that answer does before returning.
        // On failure they also include the time the server failure's alert was up, because its
        // dismissal is what triggers this request.
        var wrapped = new FailableRequest(
            () =>
            {
                inner.Respond();
                _analyticsReporter.Report(
                    new StoreBundlePurchaseCompletedEvent(
                        bundle,
                        context.StoreO,
                        context.RackO,
                        _deviceLocalTime.SecondsSinceUtc(purchaseStart)
                    )
                );
            },
            failure =>
            {
                inner.Respond(failure);
                _analyticsReporter.Report(
                    new StoreBundlePurchaseFailedEvent(
                        bundle,
                        context.StoreO,
                        context.RackO,
                        _deviceLocalTime.SecondsSinceUtc(purchaseStart),
                        failure.Message.Some()
                    )
                );
            }
        );

        // The server's failure is shown in an alert as it came. What travels on afterwards is a
        // BadConnection exception whatever the cause, so the failed event and the second alert in
        // TryPurchaseBundle carry that exception and not the server's message.
        _storeApi.PurchaseBundle(
            bundle.M.Id,
            purchaseParams.Quantity,
            character.Id,
            new FailableRequest(
                () =>
                {
                    // Answered before the bundle is applied: the covers come down first, and code
                    // that reacts to this answer at once must not count on the items being on the
                    // character yet.
                    wrapped.Respond();
                    // Runs only in the server's success branch, which is what keeps a refused
                    // purchase from granting anything.
                    _storeApi.ApplyStoreBundleToCharacter(
                        bundle,
                        character,
                        purchaseParams,
                        new(_contentRepo, character.Some(), _deviceLocalTime.UtcNow)
                    );
                    // Comes last, so that the items are applied before a toast can be clicked to
                    // inspect them.
                    Celebrate(bundle, character, purchaseParams.Quantity);
                },
                failure =>
                    _alertUi.Do(
                        failure,
                        () =>
                            wrapped.Respond(
                                new StorePurchaseVexarException(
                                    PurchaseFailureType.BadConnection,
                                    StorePurchaseLimitType.None
                                )
                            )
                    )
            )
        );
    }

    /// <summary>The text key that says which limit a purchase ran into.</summary>
    private static string LimitMessageKey(StorePurchaseLimitType limitType) =>
        limitType switch
        {
            StorePurchaseLimitType.PerCharacterLimit => AppLocKey.Store_CharacterLimitReached,
            StorePurchaseLimitType.DailyLimit => AppLocKey.Store_DailyLimitReached,
            StorePurchaseLimitType.TotalQuantity => AppLocKey.Store_TotalQuantityLimitReached,
            _ => AppLocKey.Store_UnknownLimitReached,
        };
}
