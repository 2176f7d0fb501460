/*
 * Pulls the store behind a loading screen, then shows it as a page and waits for the player to
 * leave. Handle starts the pull, and its success callback passes the store to Open. The request is
 * answered in one of two places, after the alert for a failed pull or at the end of the exit
 * callback. Both answer End, so the caller cannot tell a failure from a closed store.
 */
namespace Vexar.Core.Map;

/// <summary>
/// Opens a travelling merchant's store over the wallpaper, under the pin's name. The merchant's playable names only
/// its store, so the store's racks, with what is left of each limit for this character, come from the server first.
/// Closing the store ends the playable.
/// </summary>
public sealed class StorePlayableHandler : MapspacePlayableHandler<TravelingMerchantPlayableModel>
{
    [ResolveStatic]
    private readonly ISharedUserHeaderUi _sharedUserHeaderUi = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly ISharedWallpaperUi _sharedWallpaperUi = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IStoreApi _storeApi = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    public StorePlayableHandler() => Resolve.Auto(this);

    public override void Handle(
        TravelingMerchantPlayableModel subject,
        IPlayableSession session,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    )
    {
        _sharedUserHeaderUi.SetLayout(HeaderLayout.Screen, AnimProtocol.Do);
        if (context.MapUserControl.HasValOut(out var control))
            control.AllowPinSelection = false;
        // Without a subject pin the title is null, which SomeNotNull in Open turns into an empty
        // option, so the store still opens, only without a pin name.
        var title = context.SubjectPin.HasValOut(out var pin) ? _locRepo.Get(pin.PinModel.DisplayName, []) : null;
        var character = context.SubjectCharacter;
        // The pull starts inside the loading screen's callback, so each way out of it has to call
        // End on that screen, or it would stay up.
        _sharedLoadingUi.Do(
            LoadingUiStyle.Shoppe,
            () =>
                _storeApi.PullStore(
                    subject.StoreDeployment.Id,
                    character.LocalShoppe.GetLocalStoreBundles(),
                    character.Id,
                    new FailableRequest<StoreDeployment>(
                        store =>
                        {
                            // Ended before the store is opened, so the loading screen does not lie
                            // over the new page.
                            _sharedLoadingUi.End();
                            Open(store, title, character, r);
                        },
                        failure =>
                            _alertUi.Do(
                                failure,
                                () =>
                                {
                                    // Runs in the alert's callback, so the loading screen stays up
                                    // behind the alert until then, and the playable ends only
                                    // afterwards.
                                    _sharedLoadingUi.End();
                                    r.Respond(PlayableConclusion.End);
                                }
                            )
                    )
                )
        );
    }

    private void Open(StoreDeployment store, string? title, ICharacter character, Request<PlayableConclusion> r)
    {
        // The current time is read once, as the store opens, and goes into the block's context.
        // The block belongs to this method, which disposes it in the exit callback.
        var block = new StoreDeploymentBlock(
            _contentRepo,
            store,
            new(_contentRepo, character.Some(), _deviceLocalTime.UtcNow)
        );
        _sharedWallpaperUi.Do(_uiTransit.Show(ScreenPos.Right));
        _appNavigator.Append(
            _appFlow.Store,
            new StoreNavNode.Model(
                ScreenPos.Right,
                title.SomeNotNull(),
                block,
                true,
                new(
                    UiGoBackIconStyle.Exit,
                    goBack =>
                    {
                        // The order matters: the wallpaper and the page go first, then the back
                        // request is answered, and only then is the block disposed, since the page
                        // was built on it. The conclusion comes last, so that whatever the caller
                        // starts next finds the store already closed.
                        _sharedWallpaperUi.End();
                        _appNavigator.Clear(_appFlow.DefaultEnd);
                        goBack.Respond();
                        block.Dispose();
                        r.Respond(PlayableConclusion.End);
                    }
                )
            ),
            _appFlow.DefaultStart
        );
    }
}
