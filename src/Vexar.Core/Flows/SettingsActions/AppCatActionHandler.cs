/*
 * Carries out the app category's buttons, mostly by opening a pop-up and answering the caller's
 * request when it closes. The longer flows, ReloadContentForServer and CheckAddressables, put up a
 * loading view that starts the work from its callback, and take it down in a local closing
 * function that their endings share. SetCustomRoute and ResetContentSyncTime answer with a value
 * the caller can show or store, while the links, the credits and the socket reconnect have no
 * request to answer. View tokens and blockers live in locals captured by the callbacks, so each
 * run cleans up its own.
 */
using System.Globalization;
using TextValidation = Vexar.Core.Ui.PopUpInputFieldViewController.ValidationResult;

namespace Vexar.Core.Flows;

/// <summary>What the app's buttons do: servers and their routes, content and resources, mutators, links and credits.</summary>
public class AppCatActionHandler
{
    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IChoiceUi _choiceUi = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private readonly ISharedWallpaperUi _sharedWallpaperUi = null!;

    [ResolveStatic]
    private readonly IPullContent _pullContent = null!;

    [ResolveStatic]
    private readonly IServerConnection _serverConnection = null!;

    [ResolveStatic]
    private readonly IReraririConnection _reraririConnection = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IConfigCanSetMutators _mutators = null!;

    [ResolveStatic]
    private readonly IDevicePlayerPrefs _devicePlayerPrefs = null!;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly ITestMutatorRepo _testMutatorRepo = null!;

    [ResolveStatic]
    private readonly IConfigCanGetSetUser _userConfig = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    /// <summary>
    /// The service fields hold null until Resolve.Auto has filled them.
    /// </summary>
    public AppCatActionHandler() => Resolve.Auto(this);

    /// <summary>Asks how many bytes of a label are not yet on the device.</summary>
    internal Func<string, AssetHandle<long>> GetDownloadSize { get; init; } = AssetService.GetDownloadSize;

    /// <summary>Fetches what a label names onto the device.</summary>
    internal Func<string, AssetHandle> Download { get; init; } = AssetService.Download;

    /// <summary>
    /// Pulls content with the OnlyLocalCache protocol behind a loading view. There is no request
    /// parameter, so the caller does not learn when the pull ends or whether it worked.
    /// </summary>
    public void ReloadContentForServer(ServerTarget server)
    {
        // Blocker, wallpaper and loading view belong together: Close takes down all three, on
        // success and on failure alike.
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        var show = _uiTransit.Show(ScreenPos.Right);
        var wallpaper = _ui.Do(
            _appResourceRepo.Views.PopUpWallpaperCosmos,
            new PopUpWallpaperViewController.Model(default),
            UiSortLayer.PopUp,
            show
        );
        IUiToken? loading = null;
        // The pull starts from the callback given to the loading view, and its progress goes to
        // that same shared view through SetWork.
        loading = _sharedLoadingUi.Do(
            LoadingUiStyle.Shoppe,
            $"Loading {server} Content",
            show,
            () =>
                _pullContent.PullAllContent(
                    _serverConnection.ServerTarget,
                    ContentPullProtocol.OnlyLocalCache,
                    new Option<Action<WorkProgress>>(_sharedLoadingUi.SetWork),
                    _sharedLoadingUi.SetWork,
                    new FailableRequest<PullContentSummary>(
                        _ =>
                        {
                            // The language is set only after a pull that worked, once the views
                            // have been told to leave. After a failure the language stays as it
                            // is, and the views remain until the alert is closed.
                            Close(ScreenPos.Left);
                            _locRepo.SetLanguage(new Id<LanguageLocalizationSet>(0));
                        },
                        failure => _alertUi.Do(failure, () => Close(ScreenPos.Right))
                    )
                )
        );

        void Close(ScreenPos to)
        {
            var hide = _uiTransit.Hide(to);
            block.Cancel();
            wallpaper.End(hide);
            // The token is declared before the call that fills it, because the callbacks inside
            // that call already refer to it through Close.
            loading?.End(hide);
        }
    }

    /// <summary>
    /// The "u" pattern is sortable, in the form yyyy-MM-dd HH:mm:ssZ. It appends the Z without
    /// converting the time, so the value passed in should already be UTC.
    /// </summary>
    public static string GetDateTimeLogStr(DateTime dt) => dt.ToString("u", CultureInfo.InvariantCulture);

    /// <summary>
    /// Both ways out answer with the sync time that then applies, as text: the inaugural date after
    /// a reset, or the stored time after going back. If nothing is stored under the key, going back
    /// gives the inaugural date too.
    /// </summary>
    public void ResetContentSyncTime(ServerTarget server, DeviceStorageKey<DateTime> key, IRequest<string> r) =>
        _choiceUi.DoHorizontalList(
            $"{server} Content Sync Time Reset".Some(),
            (
                $"Would you like to reset last {server} Content Sync time? "
                + "You will have to download all content next time you log in."
            ).Some(),
            [
                new(
                    default,
                    "RESET",
                    () =>
                    {
                        // Stored before the answer, so a caller that reads the key on being
                        // answered finds the new value.
                        _devicePlayerPrefs.Set(key, AppConsts.InauguralContentDate);
                        r.Respond(GetDateTimeLogStr(AppConsts.InauguralContentDate));
                    }
                ),
            ],
            () => r.Respond(GetDateTimeLogStr(_devicePlayerPrefs.Get(key, AppConsts.InauguralContentDate)))
        );

    /// <summary>
    /// Asks for a new base address of one custom server. Any text is taken: a developer may point the game anywhere,
    /// and an unusable address shows as the failures of the calls that follow.
    /// </summary>
    public void SetCustomRoute(string customRouteName, string originalRoute, IRequest<Option<string>> r)
    {
        // Stays up while the address is being typed. Each of the two ways out cancels it, and a
        // third would have to do so as well.
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        IUiToken? view = null;
        view = _ui.Do(
            _appResourceRepo.Views.PopUpInputField,
            _ => new PopUpInputFieldViewController.Model(
                AssetPoolResult<IEmblemWidget>.Invalid,
                customRouteName,
                ("Enter New " + customRouteName + "\nMust be a valid IP Address").Some(),
                originalRoute,
                SetCustomRoute_OnValidate,
                (text, confirmation) =>
                {
                    block.Cancel();
                    confirmation.Respond();
                    view?.End(_uiTransit.Hide(ScreenPos.Left));
                    // The caller gets the address before the server target is set again. If it
                    // stores the address in its answer, those who start over read the new one; in
                    // the opposite order they could pick up the old one.
                    r.Respond(text.Some());
                    // Setting the same target again still tells every user of the addresses to start over.
                    _serverConnection.SetServerTarget(_config.Get(Configs.VexarApiServerTarget));
                },
                new UiGoBack(
                    UiGoBackIconStyle.Exit,
                    goBack =>
                    {
                        goBack.Respond();
                        view?.End(_uiTransit.Hide(ScreenPos.Right));
                        block.Cancel();
                        // An option without a value tells the caller that the prompt was left,
                        // which differs from confirming a text, even an empty one.
                        r.Respond(default);
                    }
                )
            ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Right)
        );
    }

    /// <summary>The prompt asks for an address, but every text is let through.</summary>
    internal static void SetCustomRoute_OnValidate(string text, IRequest<TextValidation> validation) =>
        validation.Respond(TextValidation.Valid);

    /// <summary>
    /// The result goes to a dummy request, so neither success nor failure is shown to anyone from
    /// here.
    /// </summary>
    public void ReconnectSockets() => _reraririConnection.Reconnect(FailableRequest.Dummy);

    /// <summary>
    /// Asks the asset service how much of the core content is still to be fetched, and fetches it once the player
    /// agrees. What the game draws ships with it, so the size is 0, but it is asked and told as for any content.
    /// </summary>
    public void CheckAddressables(IRequest r)
    {
        // Both operations, the size check and the download, run through this one factory.
        var assets = new AsyncOpFactory(showLog: true);
        IUiToken? loading = null;
        // The loading view stays up through the question, the download and the alerts, until Done
        // ends it.
        loading = _sharedLoadingUi.Do(
            LoadingUiStyle.Shoppe,
            () =>
                assets.OpAsRequest(
                    "addressables check dl size",
                    () => GetDownloadSize(AddressablesConsts.CoreLabel),
                    new FailableRequest<long>(AskToDownload, Fail)
                )
        );

        // The question is put whatever the size, with no shortcut for 0. Agreeing starts the
        // download, and declining goes straight to Done.
        void AskToDownload(long size)
        {
            // Splits the byte count into a number and a unit as separate strings, which the
            // message joins with a space.
            var info = AddressablesUtilities.GetDlSizeInfo(size);
            _choiceUi.DoYesNo(
                "Resource Update".Some(),
                $"dlSize: {info.DlSizeStr} {info.DlSizeUnitStr}".Some(),
                () =>
                    assets.OpAsRequest(
                        "addressables core dl",
                        () => Download(AddressablesConsts.CoreLabel),
                        new FailableRequest(Downloaded, Fail)
                    ),
                Done
            );
        }

        void Downloaded()
        {
            var sprites = _appResourceRepo.Sprites.ClientSuccessEmblems.Id;
            // Picks one of the success emblems at random. Next excludes its upper bound, so with 4
            // sprites the index runs from 0 to 3.
            var emblem = _emblemFactory.Get(sprites[Rand.Source.Next(sprites.Length)]);
            _alertUi.Do(
                emblem,
                "Resource Update",
                "resource update complete!",
                _alertUi.GenericSuccessStyle,
                () =>
                {
                    // The emblem is on show until the alert closes, so it is disposed here and not
                    // right after the call.
                    emblem.Dispose();
                    Done();
                }
            );
        }

        // Serves the size check and the download alike; the view and the request are dealt with
        // once the alert is closed.
        void Fail(VexarException failure) => _alertUi.Do(failure, Done);

        // Declining, a finished download and a failure all end here, which is what gets the
        // loading view removed and r answered on each path.
        void Done()
        {
            loading?.End();
            r.Respond();
        }
    }

    /// <summary>
    /// The text is built once from the mutators active at the moment of opening. r is handed to the
    /// console view, and nothing here answers it.
    /// </summary>
    public void ShowAllMutators(IRequest r) =>
        _ui.ShowConsole(
            _appResourceRepo,
            "Mutators",
            MutatorUtils.GetStrFromMutators(_mutators.GetAllActiveMutators()),
            r
        );

    /// <summary>Ticks the test mutators; the chosen names take effect with the next refresh of the configuration.</summary>
    public void SetMutators(Request r)
    {
        // Stays up while the list is open; both confirming and going back cancel it.
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        IUiToken? view = null;
        // Each option starts ticked if its mutator is active now. Ticking does nothing by itself,
        // as the change callback is empty: only confirming writes to the configuration.
        view = _ui.Do(
            _appResourceRepo.Views.PopUpCheckList,
            _ => new PopUpCheckListViewController.Model(
                _locRepo.GetAsEngineKey("settings/mutators/select", []),
                [
                    .. _testMutatorRepo.AllMutators.Select(mutator => new PopUpCheckListViewController.CheckOption(
                        default,
                        mutator.Name,
                        _mutators.IsActive(mutator),
                        mutator
                    )),
                ],
                (_, _) => { },
                ticked =>
                {
                    view?.End(_uiTransit.Hide(ScreenPos.Left));
                    block.Cancel();
                    // Replaces the stored list with exactly the ticked names, so confirming with
                    // nothing ticked stores an empty list. The option's message is the mutator's
                    // name, which is why Message can be saved; changing the label shown would
                    // change what is stored.
                    _userConfig.ActiveUserConfig.Set(
                        Configs.ActiveMutatorNames,
                        [.. ticked.Select(option => option.Message)]
                    );
                    r.Respond();
                },
                new UiGoBack(
                    UiGoBackIconStyle.Exit,
                    goBack =>
                    {
                        // Going back drops the ticks and leaves the stored names alone, but r is
                        // answered just as after confirming.
                        view?.End(_uiTransit.Hide(ScreenPos.Right));
                        block.Cancel();
                        goBack.Respond();
                        r.Respond();
                    }
                )
            ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Right)
        );
    }

    // The category offers these rows only where this build names their pages.
    public void JoinDiscord() => Application.OpenAddress(AppConsts.DiscordLink);

    public void ShowTermsOfService() => Application.OpenAddress(AppConsts.TermsOfServiceLink);

    public void ShowPrivacyPolicy() => Application.OpenAddress(AppConsts.PrivacyPolicyLink);

    public void ShowSupport() => _alertUi.Do("todo", "sorry, support coming soon :)", _alertUi.GenericFailureStyle);

    public void ShowFaq() => _alertUi.Do("todo", "sorry, faq coming soon :)", _alertUi.GenericFailureStyle);

    public void ShowCredits()
    {
        // The wallpaper outlives this method, and its token is held only by the callback below, so
        // leaving the credits has to run that callback for the wallpaper to end.
        var wallpaper = _sharedWallpaperUi.Do(Palette.WallSettings);
        _appNavigator.Replace(
            _appFlow.Credits,
            new CreditsNavNode.Model(
                ScreenPos.Right,
                new Action(() =>
                {
                    // The wallpaper is told to leave before the navigation goes back.
                    wallpaper.End(_uiTransit.Hide(ScreenPos.Left));
                    _appNavigator.GoBack(_appFlow.GoBack);
                }).Some()
            ),
            _appFlow.Default
        );
    }
}
