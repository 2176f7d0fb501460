/*
 * Takes the player from the character's screens into the main store. Navigating to the node runs
 * NavToMainStore, which blocks input, starts the shop's music and asks the server for the racks
 * from behind the loading screen. A store that arrives goes to ShowMainStore, which lifts the
 * screen and the block and appends the store's own node; a failure is alerted, then undone by
 * going back. The racks live in _mainStore, which the node's end callback disposes and clears.
 */
namespace Vexar.Core.Flows;

public sealed partial class PlayerFlow
{
    [ResolveStatic]
    private readonly IStoreApi _storeApi = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    private UiAdHocNavNode _goToMainStoreNavNode = null!;

    // The racks of the store on show, which follow the character until the visit ends however it ends.
    private StoreDeploymentBlock? _mainStore;

    /// <summary>
    /// Built on first read and kept, so each later read gives the same node.
    /// </summary>
    private UiAdHocNavNode GoToMainStoreNavNode =>
        _goToMainStoreNavNode ??= new UiAdHocNavNode(
            GoToMainStoreNodeName,
            NavToMainStore,
            (model, context) =>
            {
                _sharedLoadingUi.End();
                _sharedWallpaperUi.End();
                _mainStore?.Dispose();
                // Cleared so that the next ShowMainStore finds null and does not dispose the same
                // racks twice.
                _mainStore = null;
                return EndWith(model, context, header: true);
            }
        );

    // The main store, behind the loading screen while its racks come from the server. The store itself is a node of its
    // own, appended beside this one, which stays with the shop's music until both end.
    private UiNavSession NavToMainStore(IScreenDirNavModel model, NavContext context)
    {
        DirectoryUi.End(_uiTransit.Hide(ScreenPos.Down));
        LookUp();
        // Outlives this method: the callbacks below carry it until the store is shown or the
        // failure alert is answered.
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        var music = _music.AppendAndPlay(
            new PlaylistMusicHandler(AppConsts.UiShopMusicLabel, _appResourceRepo.Audio.UiShopThemes.Val),
            Timing.ShortEase,
            AnimProtocol.Do
        );
        _sharedWallpaperUi.Do(Palette.WallStore);
        // Read once and captured, so the request and the racks concern the same character even if
        // the current one changes while waiting. There must be one, as the operator only quiets
        // the compiler.
        var character = _userPresence.CurrentLocalCharacter!;
        _sharedLoadingUi.Do(
            LoadingUiStyle.Shoppe,
            _uiTransit.Show(model.Dir),
            () =>
            {
                var local = character.LocalShoppe.GetLocalStoreBundles();
                var manifest = _contentRepo.GetTheOnly<ContentItemManifest>();
                Log.Info(
                    $"{typeof(PlayerFlow).FullName}::{GoToMainStoreNodeName} localBundleIds: '{local.ToGroceryList()}'"
                );
                _storeApi.PullStore(
                    manifest.MainStoreId,
                    local,
                    character.Id,
                    new FailableRequest<StoreDeployment>(
                        store => ShowMainStore(store, character, block),
                        failure =>
                            _alertUi.Do(
                                failure,
                                () =>
                                {
                                    // Runs once the alert is answered, so the loading screen and
                                    // the block stay up behind it until then.
                                    _sharedLoadingUi.End();
                                    _sharedWallpaperUi.End();
                                    block.Cancel();
                                    _appNavigator.GoBack(_appFlow.GoBackStart, _appFlow.GoBackEndPipe, context);
                                }
                            )
                    )
                );
            }
        );
        // The bundle is empty because this node has no view of its own; the loading screen and
        // wallpaper are ended by the node's callbacks, not by the session.
        return new UiNavSession(new UiTokenBundle(), music);
    }

    private void ShowMainStore(StoreDeployment store, ICharacter character, CancelToken block)
    {
        if (NoM)
            return;
        DoDirectory(Entry.None);
        _sharedLoadingUi.End();
        block.Cancel();
        var deployment = new StoreDeploymentBlock(
            _contentRepo,
            store,
            new StorePurchasePrereqContext(_contentRepo, character.Some(), _deviceLocalTime.UtcNow)
        );
        // Racks left from an earlier showing are let go before the field takes the new ones; on a
        // first visit it is null.
        _mainStore?.Dispose();
        _mainStore = deployment;
        _appNavigator.Append(
            _appFlow.Store,
            new StoreNavNode.Model(
                ScreenPos.Right,
                default,
                deployment,
                false,
                new UiGoBack(
                    UiGoBackIconStyle.Exit,
                    request =>
                    {
                        _sharedLoadingUi.End();
                        _sharedWallpaperUi.End();
                        // Answered before DoBackToMap, which clears the navigator and hands
                        // control to the model's OnBack.
                        request.Respond();
                        DoBackToMap();
                    }
                )
            ),
            _appFlow.DefaultStart
        );
    }
}
