/*
 * Decides at start-up whether to check the asset catalogues, and brings the core assets onto the
 * device before the main scene loads. DoLoad reads the stored preferences, then either goes
 * straight to DoLoad_MainScene or runs UpdateCatalogues and OfferDownload, which asks the player
 * first when the download is large. DoLoad_DlCore then fetches the label groups in order. Failed
 * operations come back as values and end in a dialog, which offers to go on without updating only
 * when the catalogue check fails on a device that has downloaded before.
 */
using static Vexar.Core.App.AddressablesConsts;

namespace Vexar.Core.App;

public partial class StartupSceneBootstrap
{
    private const int DaysBetweenChecks = 7;
    /// <summary>
    /// In bytes, and compared strictly: 1,000,000 downloads without a question, 1,000,001 asks.
    /// </summary>
    private const long LargestUnaskedDownload = 1_000_000;

    // Each question to the asset service is expected to take this long, in seconds.
    private const float OperationExpectedTime = 3;

    /// <summary>
    /// Fetched from top to bottom, one group at a time. The times only pace the progress estimate
    /// and cut nothing off: 100 seconds into the first group, with nothing reported yet, the bar
    /// stands a little under a quarter.
    /// </summary>
    private static readonly (LoadingPhase Phase, float ExpectedTime, string[] Labels)[] CoreDownloads =
    [
        (LoadingPhase.DlCoreRoot, 400, [CoreSoundsLabel, CoreTexturesLabel, CoreSpritesLabel, CoreModelsLabel]),
        (LoadingPhase.DlCoreSecondary, 100, [CoreMaterialsLabel, CoreAnimatorControllersLabel]),
        (LoadingPhase.DlCorePrefabs, 100, [CorePrefabsLabel, CoreViewsLabel, CoreWidgetsLabel, CoreScenesLabel]),
    ];

    /// <summary>Asks which catalogues have a newer version than the device holds.</summary>
    internal Func<AssetHandle<List<string>>> CheckCatalogues { get; set; } = AssetService.CheckForCatalogueUpdates;

    /// <summary>Brings the named catalogues up to date.</summary>
    internal Func<IEnumerable<string>, AssetHandle<List<AssetCatalogue>>> RefreshCatalogues { get; set; } =
        AssetService.UpdateCatalogues;

    /// <summary>Asks how many bytes of a label are not yet on the device.</summary>
    internal Func<string, AssetHandle<long>> GetDownloadSize { get; set; } = AssetService.GetDownloadSize;

    /// <summary>
    /// Being async void, it cannot be awaited, and its caller cannot catch what it throws. Failures
    /// of the operations therefore have to arrive as values from HandleStartupOp.
    /// </summary>
    private async void DoLoad()
    {
        Log.Info($"{Owner}::DoLoad starting Load");
        var lastBuild = PlayerPrefsKeys.LastCatalogueCheckBuild.Get("");
        var lastCheck = PlayerPrefsKeys.LastCatalogueCheckDate.Get(AppConsts.InauguralContentDate);
        var hasDownloaded = PlayerPrefsKeys.HasDownloadedContentSuccessfullyBefore.Get(false);
        var hasNewContent = PlayerPrefsKeys.NewAddressableContentExists.Get(false);
        Log.Info(
            $"{Owner}::DoLoad last build = '{lastBuild}', last check date: '{lastCheck}', "
                + $"has downloaded successfully before: '{hasDownloaded}', "
                + $"new addressable content exists: '{hasNewContent}', force cat check: '{ForceCatCheck}'"
        );

        // Days drops the part day, so a check 6 days and 23 hours old is still recent and one
        // exactly 7 days old is not. A different build number makes any check out of date.
        var isRecent = lastBuild == _appInfoM.BuildNumber && (WallClock.UtcNow - lastCheck).Days < DaysBetweenChecks;
        if (hasDownloaded && isRecent && !hasNewContent && !ForceCatCheck)
        {
            Log.Info($"{Owner}::DoLoad no change, skipping catalogue check");
            _splash.HideWhenSeen();
            DoLoad_MainScene();
            return;
        }

        _console.ShowInitialImages();
        if ((await UpdateCatalogues()).HasValOut(out var catalogues, out var failure))
            await OfferDownload(catalogues);
        else if (!hasDownloaded)
            HandleError(failure!);
        else
            HandleChoice(
                hasNewContent ? _loc.FailedToCheckUpdate : _loc.FailedToCheckUpdateNoKnownUpdates,
                _loc.ContinueWithoutUpdating,
                _loc.Exit,
                Palette.HappyGreen,
                Palette.ScaryRed,
                DoLoad_MainScene,
                Application.Quit
            );
    }

    /// <summary>Yields the catalogues that had a newer version.</summary>
    private async Task<ValOrE<List<string>>> UpdateCatalogues()
    {
        SetLoadPhaseAndDoMessage(LoadingPhase.CheckingCatalogues);
        AddQueuedMessageToConsole(outputEntireMessageInstantly: true);
        var check = await HandleStartupOp(
            "addressables check for catalogue updates",
            CheckCatalogues,
            OperationExpectedTime
        );
        // Comes before the result is looked at, so that success and failure both pass through it.
        _splash.HideWhenSeen();
        if (!check.HasValOut(out var catalogues, out _))
            return check;
        // An empty list is still a success, so DoLoad goes on to OfferDownload: assets can be
        // missing from the device though no catalogue has changed.
        if (catalogues.Count == 0)
        {
            Log.Info($"{Owner}::{nameof(DoLoad)} no catalogue updates (cat: '{check}')");
            return check;
        }

        SetLoadPhaseAndDoMessage(LoadingPhase.CheckingCatalogues);

        AddQueuedMessageToConsole(outputEntireMessageInstantly: true);
        // The refresh is passed as a function because HandleStartupOp calls it inside its own try,
        // which turns a throw at the start into a returned failure.
        var update = await HandleStartupOp(
            "addressables update catalogs",
            () => RefreshCatalogues(catalogues),
            OperationExpectedTime
        );
        // The refreshed catalogues are dropped. The caller gets the names from the check, which
        // the download prompt lists.
        return update.HasValOut(out _, out var failure) ? check : new(failure);
    }

    private async Task OfferDownload(List<string> catalogues)
    {
        var answer = await HandleStartupOp(
            "addressables check dl size",
            () => GetDownloadSize(CoreLabel),
            OperationExpectedTime
        );
        if (!answer.HasValOut(out var size, out var failure))
            HandleError(failure!);
        else if (size > LargestUnaskedDownload)
            AskToDownload(size, string.Join('\n', catalogues.Where(id => !string.IsNullOrWhiteSpace(id))));
        else
            DoLoad_DlCore(0);
    }

    private void AskToDownload(long size, string newData)
    {
        var info = AddressablesUtilities.GetDlSizeInfo(size);
        _analyticsReporter.ValOr(null)?.Report(new StartupDlAddressablesPromptEvent(size));
        HandleChoice(
            "To provide you the best dimensional travel experience possible, VEXAR needs to download additional data totalling approximately "
                + $"{info.DlSizeStr} {info.DlSizeUnitStr}.\n\n{(newData == "" ? "" : $"new data: ({newData})\n\n")}"
                + "Norvale recommends doing this while your device has a stable wifi or ethernet connection.\n\nProceed with Download?",
            _loc.DoWhatThouWilt,
            _loc.No,
            Palette.HappyGreen,
            Palette.ScaryRed,
            Accept,
            Deny
        );

        void Accept()
        {
            _analyticsReporter.ValOr(null)?.Report(new StartupDlAddressablesAcceptedEvent(size));
            DoLoad_DlCore(size);
        }

        // The pop-up closes a choice's dialog before running its action, so the exit message has
        // to open it again, this time without buttons.
        void Deny()
        {
            _analyticsReporter.ValOr(null)?.Report(new StartupDlAddressablesDeniedEvent(size));
            HandlePopUpNoContinue("VEXAR will now exit.");
            Application.Quit();
        }
    }

    /// <summary>
    /// The size serves only the completion event and does not affect what is downloaded.
    /// </summary>
    private async void DoLoad_DlCore(float dlSize)
    {
        var start = WallClock.UtcNow;
        foreach (var (phase, expectedTime, labels) in CoreDownloads)
        {
            SetLoadPhaseAndDoMessage(phase);
            // A value here means failure, the reverse of the other HasValOut tests: LoadAtLabel
            // yields nothing when the group succeeds. Returning leaves the later groups unstarted
            // and the main scene unloaded.
            if ((await LoadAtLabel(expectedTime, labels)).HasValOut(out var failure))
            {
                HandleError(failure);
                return;
            }
        }
        _analyticsReporter
            .ValOr(null)
            ?.Report(new StartupDlAddressablesCompletedEvent(dlSize, (float)(WallClock.UtcNow - start).TotalSeconds));
        DoLoad_MainScene();
    }

    /// <summary>
    /// The dialog's one button quits, so callers start nothing more after this.
    /// </summary>
    private void HandleError(Exception failure)
    {
        var message = $"{_loc.UhOh}\n\n{failure.Message}";
        Log.Error(message, failure);
        _popUp.HandleError(message, _loc.Exit);
    }
}
