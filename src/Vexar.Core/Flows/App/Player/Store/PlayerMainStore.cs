using System.Globalization;

namespace Vexar.Core.Flows;

/// <summary>
/// The main store as the character's eye opens it: behind the loading screen while its racks come from the server, then
/// the store as a node of its own beside this one, which keeps the shop's music until both end. A store that cannot be
/// reached is told, and the screen before it comes back.
/// </summary>
public sealed class PlayerMainStore
{
    [ResolveStatic]
    private readonly IStoreApi _storeApi = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    private readonly PlayerScreens _screens;
    private readonly Host _host;
    private UiAdHocNavNode? _navNode;

    // The racks on show, which follow the character until the visit ends however it ends.
    private StoreDeploymentBlock? _racks;

    /// <param name="screens">What every one of the character's screens shares.</param>
    /// <param name="host">What the store asks of the character's screens around it.</param>
    public PlayerMainStore(PlayerScreens screens, Host host)
    {
        _screens = screens;
        _host = host;
        Resolve.Auto(this);
    }

    /// <summary>The racks that the store shows, while it does.</summary>
    public StoreDeploymentBlock? Racks => _racks;

    public UiAdHocNavNode NavNode =>
        _navNode ??= new UiAdHocNavNode(
            PlayerFlow.GoToMainStoreNodeName,
            NavToMainStore,
            (model, context) =>
            {
                _sharedLoadingUi.End();
                _screens.Wallpaper.End();
                _racks?.Dispose();
                _racks = null;
                return _screens.End(model, context, header: true);
            }
        );

    private UiNavSession NavToMainStore(IScreenDirNavModel model, NavContext context)
    {
        _host.EndDirectory();
        _screens.LookUp();
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        var music = _screens.Music.AppendAndPlay(
            new PlaylistMusicHandler(AppConsts.UiShopMusicLabel, _screens.Resources.Audio.UiShopThemes.Val),
            Timing.ShortEase,
            AnimProtocol.Do
        );
        _screens.Wallpaper.Do(Palette.WallStore);
        var character = _userPresence.CurrentLocalCharacter!;
        _sharedLoadingUi.Do(
            LoadingUiStyle.Shoppe,
            _screens.Transit.Show(model.Dir),
            () =>
            {
                var local = character.LocalShoppe.GetLocalStoreBundles();
                Log.Info(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "{0}::player_go_to_main_store ",
                        typeof(PlayerFlow).FullName
                    ) + $"localBundleIds: '{local.ToGroceryList()}'"
                );
                MainStore.Pull(
                    _storeApi,
                    _contentRepo,
                    character,
                    local,
                    new FailableRequest<StoreDeployment>(
                        store => Show(store, character, block),
                        failure =>
                            _alertUi.Do(
                                failure,
                                () =>
                                {
                                    _sharedLoadingUi.End();
                                    _screens.Wallpaper.End();
                                    block.Cancel();
                                    _appNavigator.GoBack(_appFlow.GoBackStart, _appFlow.GoBackEndPipe, context);
                                }
                            )
                    )
                );
            }
        );
        return new UiNavSession(new UiTokenBundle(), music);
    }

    private void Show(StoreDeployment store, ICharacter character, CancelToken block)
    {
        // Screens closed meanwhile show nothing, but the input is let go.
        if (!_host.IsOpen())
        {
            block.Cancel();
            return;
        }
        _host.ShowDirectory();
        _sharedLoadingUi.End();
        block.Cancel();
        var racks = MainStore.Racks(_contentRepo, store, character, _deviceLocalTime);
        _racks?.Dispose();
        _racks = racks;
        _appNavigator.Append(
            _appFlow.Store,
            new StoreNavNode.Model(
                ScreenPos.Right,
                default,
                racks,
                false,
                new UiGoBack(
                    UiGoBackIconStyle.Exit,
                    request =>
                    {
                        _sharedLoadingUi.End();
                        _screens.Wallpaper.End();
                        request.Respond();
                        _host.BackToMap();
                    }
                )
            ),
            _appFlow.DefaultStart
        );
    }

    /// <param name="IsOpen">Whether the character's screens are still open, so that a late store shows nothing.</param>
    /// <param name="EndDirectory">Puts the eye of the character's screens away.</param>
    /// <param name="ShowDirectory">Brings the eye back, with nothing marked, beside the store.</param>
    /// <param name="BackToMap">Leaves the character's screens for the map.</param>
    public sealed record Host(Func<bool> IsOpen, Action EndDirectory, Action ShowDirectory, Action BackToMap);
}
