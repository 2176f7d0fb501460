/*
 * Runs the App settings' content actions against a connection stubbed to Staging and a stub pull
 * that records its calls and fetches nothing. The pull reports progress at once, but its request
 * is kept in a field, so the test decides when it ends and whether it fails. Sync times live in an
 * in-memory preference store that the tests fill beforehand and read afterwards. Tests run an
 * action, step the host and answer any dialog before checking the outcome.
 */
namespace Vexar.Core.Tests;

/// <summary>
/// The App settings' content actions: the last sync time shown and set back, and the content rebuilt from the cache.
/// </summary>
public sealed class ContentSyncTimeTests : IDisposable
{
    /// <summary>
    /// Held as UTC so that the shown text, which ends in Z, is the same in whatever zone the tests
    /// run.
    /// </summary>
    private static readonly DateTime Yesterday = new(2026, 12, 31, 8, 30, 0, DateTimeKind.Utc);

    private readonly HeadlessHost _host = new();
    private readonly KeptPrefs _prefs = new();
    private readonly List<string> _pulls = [];
    private readonly UiStage _stage;
    private IFailableRequest<PullContentSummary>? _pull;

    public ContentSyncTimeTests() =>
        _stage = new UiStage(
            _host,
            _prefs,
            Stub.Of<IServerConnection>(("ServerTarget", ServerTarget.Staging)),
            Stub.Of<IPullContent>(
                (
                    "PullAllContent",
                    (
                        ServerTarget server,
                        ContentPullProtocol protocol,
                        Option<Action<WorkProgress>> onDownload,
                        Action<WorkProgress>? onResponse,
                        IFailableRequest<PullContentSummary> request
                    ) =>
                    {
                        // Server and protocol are recorded as one string, such as "Staging
                        // OnlyLocalCache". Progress of 1 out of 3 is reported before the request
                        // is stored, so the loading screen has a value to show while the pull is
                        // pending.
                        _pulls.Add($"{server} {protocol}");
                        onResponse?.Invoke(new(1, 3));
                        _pull = request;
                    }
                )
            )
        );

    public void Dispose() => _host.Dispose();

    // The row shows the universal sortable form, so a reset reads as the inaugural date in UTC.
    [Fact]
    public void A_reset_sync_time_reads_as_the_inaugural_date_with_its_zone() =>
        Assert.Equal("1066-10-14 00:00:00Z", AppCatActionHandler.GetDateTimeLogStr(AppConsts.InauguralContentDate));

    // The row tells the time of the server the game speaks to, not of the one chosen in the settings; a server never
    // synchronised on this device reads as the inaugural date.
    [Theory]
    [InlineData(true, "2026-12-31 08:30:00Z")]
    [InlineData(false, "1066-10-14 00:00:00Z")]
    public void The_last_sync_shown_is_the_connected_servers(bool synced, string shown)
    {
        // The settings choose Production, whose stored time is a day earlier, while the connection
        // is to Staging. Reading the wrong server would show 2026-12-30 08:30:00Z, which neither
        // case expects.
        var config = _stage.Presentation.Config;
        config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        config.ActiveUserConfig.Set(Configs.VexarApiServerTarget, ServerTarget.Production);
        config.Refresh();
        _prefs.Set(ServerTarget.Production.GetLastPullKeyForServerTarget(), Yesterday.AddDays(-1));
        if (synced)
            _prefs.Set(ServerTarget.Staging.GetLastPullKeyForServerTarget(), Yesterday);

        var row = new AppCat(new AppCatActionHandler(), new(true, true, true, true))
            .GetContent(
                new DynamicConfigMutator("user", 1, []),
                new CancelBundle(),
                new(() => { }, _ => { }, () => { })
            )
            .OfType<SettingsButtonLabelWidget.Virtual>()
            .Single(row => row.M.Title == "settings/updates/last_content_sync".ToEngineLocKey());

        Assert.Equal(shown, row.M.InitialLabelVal);
    }

    // RESET stores the inaugural date under the environment's own key; going back stores nothing and tells the
    // time that stands.
    [Theory]
    [InlineData("RESET", "1066-10-14 00:00:00Z")]
    [InlineData(null, "2026-12-31 08:30:00Z")]
    public void Resetting_the_sync_time_stores_the_inaugural_date_and_going_back_keeps_the_time(
        string? choice,
        string shown
    )
    {
        var key = ServerTarget.Custom.GetLastPullKeyForServerTarget();
        // The literal pins the name the time is stored under; with another name, times already
        // saved on a device would no longer be found.
        Assert.Equal("last_custom_storage_pull_time", key.StrVal);
        _prefs.Set(key, Yesterday);
        var told = new List<string>();

        new AppCatActionHandler().ResetContentSyncTime(ServerTarget.Custom, key, new Request<string>(told.Add));
        _host.Wait(1);
        var ask = Assert.Single(Scenes.FindAll<PopUpChoiceViewController>(), view => view.Id.HasVal);
        Assert.Equal("Custom Content Sync Time Reset", ask._titleText.Text);
        Assert.Equal(
            "Would you like to reset last Custom Content Sync time? "
                + "You will have to download all content next time you log in.",
            ask._bodyText.Text
        );
        // A null choice stands for leaving the dialog by its back button.
        if (choice is null)
            ask._back.Click();
        else
            _host.Choose(choice);
        _host.Wait(1);

        Assert.Equal([shown], told);
        // The fallback is a date in year 1, so a key that had been cleared could not pass for
        // either expected time.
        Assert.Equal(choice is null ? Yesterday : AppConsts.InauguralContentDate, _prefs.Get(key, default(DateTime)));
        Assert.Empty(_host.Errors);
    }

    // The content is rebuilt from the cache of the connection's environment behind a loading screen that says which;
    // the language is chosen again after a rebuild, and a failure is told before the screens close.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reloading_rebuilds_from_the_cache_and_closes_its_screens_on_either_end(bool fails)
    {
        var loading = Resolve.Find<ISharedLoadingUi>()!;
        var language = (LocRepoSystem)Resolve.Find<ILocRepo>()!;
        // No language is active beforehand, so one found at the end must have been chosen by the
        // reload.
        Assert.True(language.ActiveLanguage.IsNone);

        new AppCatActionHandler().ReloadContentForServer(ServerTarget.Staging);
        _host.Wait(1);
        Assert.Equal(["Staging OnlyLocalCache"], _pulls);
        var screen = Assert.Single(Scenes.FindAll<PopUpLoadingViewController>(), view => view.Id.HasVal);
        Assert.Equal("Loading Staging Content", screen._messageText!.Text);
        Assert.Equal(new WorkProgress(1, 3), loading.WorkProgress().Now);
        Assert.True(IsOpen<PopUpWallpaperViewController>());
        Assert.True(IsOpen<PopUpCastBlockViewController>());

        // The pull ends only here, by answering the kept request; the checks above saw the screens
        // while it was still pending.
        if (fails)
            _pull!.Respond(new VexarException("the cache is unreadable"));
        else
            _pull!.Respond(new PullContentSummary());
        _host.Wait(1);
        // After a failure the loading screen stays open behind the alert, and dismissing the alert
        // is what lets the screens close.
        if (fails)
        {
            Assert.True(IsOpen<PopUpLoadingViewController>());
            Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal).OnDismissClicked();
            _host.Wait(1);
        }

        Assert.False(IsOpen<PopUpLoadingViewController>());
        Assert.False(IsOpen<PopUpWallpaperViewController>());
        Assert.False(IsOpen<PopUpCastBlockViewController>());
        // A successful reload leaves the language set with id 0 active, while a failed one leaves
        // none, which the null stands for.
        Assert.Equal(
            fails ? null : "0",
            language.ActiveLanguage.HasVal ? $"{language.ActiveLanguage.Val.Id.Value}" : null
        );
        Assert.Empty(_host.Errors);
    }

    private static bool IsOpen<T>()
        where T : PooledViewBehaviour => Scenes.FindAll<T>().Any(view => view.Id.HasVal);

    /// <summary>
    /// Values are kept under the key's string alone, so two keys with the same StrVal share an
    /// entry whatever their types. The cast on reading throws if the value was stored as an
    /// incompatible type, and an absent key gives an empty Option.
    /// </summary>
    private sealed class KeptPrefs : IDevicePlayerPrefs
    {
        private readonly Dictionary<string, object?> _kept = [];

        public Option<T> Get<T>(DeviceStorageKey<T> key) =>
            _kept.TryGetValue(key.StrVal, out var value) ? new((T)value!) : default;

        public T Get<T>(DeviceStorageKey<T> key, T fallback) => Get(key) | fallback;

        public void Set<T>(DeviceStorageKey<T> key, T value) => _kept[key.StrVal] = value;

        public void Clear<T>(DeviceStorageKey<T> key) => _kept.Remove(key.StrVal);
    }
}
