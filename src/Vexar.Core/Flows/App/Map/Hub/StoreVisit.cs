namespace Vexar.Core.Flows;

/// <summary>
/// Takes the player from the map into the main store: the wallpaper and the loading screen while the store's racks
/// come from the server, then the store itself. Its back button, or a store that cannot be reached, gives the map back.
/// </summary>
public sealed class StoreVisit
{
    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IStoreApi _storeApi = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private readonly ISharedWallpaperUi _sharedWallpaperUi = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    private readonly Action _onBack;
    private bool _isOpen;

    /// <param name="onBack">Gives the map back, once the store has gone.</param>
    public StoreVisit(Action onBack)
    {
        _onBack = onBack;
        Resolve.Auto(this);
    }

    /// <summary>Whether the store is open or opening, so that a second tap opens no second store.</summary>
    public bool IsOpen => _isOpen;

    /// <summary>Opens the main store for the character; <paramref name="r"/> is answered once it shows or has failed.</summary>
    public void Open(ICharacter character, IRequest r, bool atExchange = false)
    {
        if (_isOpen)
        {
            r.Respond();
            return;
        }
        _isOpen = true;
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        _sharedWallpaperUi.Do(Palette.WallStore);
        var local = character.LocalShoppe.GetLocalStoreBundles();
        Log.Info($"{nameof(StoreVisit)}::Open localBundleIds: '{local.ToGroceryList()}'");
        _sharedLoadingUi.Do(
            LoadingUiStyle.Shoppe,
            _uiTransit.Show(ScreenPos.Right),
            () =>
                MainStore.Pull(
                    _storeApi,
                    _contentRepo,
                    character,
                    local,
                    new FailableRequest<StoreDeployment>(
                        store =>
                        {
                            _sharedLoadingUi.End();
                            block.Cancel();
                            Show(store, character, atExchange);
                            r.Respond();
                        },
                        failure =>
                            _alertUi.Do(
                                failure,
                                () =>
                                {
                                    _sharedLoadingUi.End();
                                    _sharedWallpaperUi.End();
                                    block.Cancel();
                                    _isOpen = false;
                                    r.Respond();
                                    _onBack();
                                }
                            )
                    )
                )
        );
    }

    private void Show(StoreDeployment store, ICharacter character, bool atExchange)
    {
        var block = MainStore.Racks(_contentRepo, store, character, _deviceLocalTime);
        _appNavigator.Append(
            _appFlow.Store,
            new StoreNavNode.Model(
                ScreenPos.Right,
                default,
                block,
                false,
                new(
                    UiGoBackIconStyle.Exit,
                    goBack =>
                    {
                        _sharedWallpaperUi.End();
                        goBack.Respond();
                        _appNavigator.Clear(_appFlow.GoBackEnd);
                        block.Dispose();
                        _isOpen = false;
                        _onBack();
                    }
                ),
                atExchange
            ),
            _appFlow.DefaultStart
        );
    }
}
