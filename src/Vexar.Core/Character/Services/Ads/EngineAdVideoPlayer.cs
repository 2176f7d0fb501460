/*
 * Turns the callback style of an ad service into requests that are answered on the main thread.
 * SystemInit starts the service; Load and Play then each record one active request and call it.
 * The service's load and show callbacks only store a report under the lock, and Update later takes
 * one report and passes it to the matching handler, which clears the active request and responds.
 * One load and one play may be under way together, but not two of either.
 */
using System.Runtime.CompilerServices;

namespace Vexar.Core.Character;

/// <summary>Plays videos through the ad service, which may call back on any thread. Its results are answered one a frame.</summary>
public abstract class EngineAdVideoPlayer(bool disableCameras, bool testMode, bool showLog)
    : IAdVideoPlayer,
        IAdListener,
        ISystemHasInit,
        ISystemHasUpdate
{
    [ResolveStatic]
    private readonly IAdService _adService = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    /// <summary>The content, for players that choose their videos by it; the stores' own player does not read it.</summary>
    [ResolveStatic]
    protected readonly IContentRepo ContentRepo = null!;

    // The ad service may call back on any thread; what it reports waits here for the main thread.
    private readonly Lock _pending = new();

    /// <summary>How far the ad service has got with starting. It is not tried twice.</summary>
    public enum InitState
    {
        /// <summary>
        /// As the zero value this is also the state before SystemInit has run, so early requests
        /// are refused as not ready.
        /// </summary>
        Initializing,
        Failed,
        Ready,
    }

    public bool DisableCameras { get; } = disableCameras;
    public bool UseTestMode { get; } = testMode;
    public bool ShowLog { get; } = showLog;
    public InitState Init { get; private set; }
    /// <summary>
    /// Set from the call to Load until a load handler runs. While it has a value, another Load is
    /// refused; ActivePlayRequest does the same for Play.
    /// </summary>
    public Option<IFailableRequest<AdLoadResult>> ActiveLoadRequest { get; private set; }
    public Option<IFailableRequest<AdShowResult>> ActivePlayRequest { get; private set; }
    /// <summary>
    /// These four hold one report of each kind. Callbacks fill them and Update empties them, in
    /// both cases under the lock.
    /// </summary>
    public Option<EngineAdLoadSuccessInfo> PendingLoadSuccess { get; private set; }
    public Option<EngineAdLoadErrorInfo> PendingLoadFailure { get; private set; }
    public Option<EngineAdShowCompletionInfo> PendingShowCompletion { get; private set; }
    public Option<EngineAdShowErrorInfo> PendingShowFailure { get; private set; }
    /// <summary>
    /// Goes to the service once, at initialization, while AdUnitId is sent with each load and show.
    /// </summary>
    protected abstract string PlatformId { get; }
    protected abstract string AdUnitId { get; }

    public virtual void SystemInit()
    {
        // Must come first, since InitializeAds already calls the injected service.
        Resolve.Auto(this);
        (ActiveLoadRequest, ActivePlayRequest) = (default, default);
        (PendingLoadSuccess, PendingLoadFailure, PendingShowCompletion, PendingShowFailure) = (
            default,
            default,
            default,
            default
        );
        InitializeAds();
    }

    // One result a frame, the first waiting in this order.
    public virtual void Update(float tickScale)
    {
        // One report a frame, taken under the lock and handled outside it. Nothing is captured, since this runs in
        // every frame and almost always finds nothing.
        Option<EngineAdLoadSuccessInfo> loaded = default;
        Option<EngineAdLoadErrorInfo> notLoaded = default;
        Option<EngineAdShowCompletionInfo> shown = default;
        Option<EngineAdShowErrorInfo> notShown = default;
        lock (_pending)
        {
            // If a loaded ad and a finished show are both waiting, the load is handled in this
            // frame and the show in the next.
            if (PendingLoadSuccess.HasVal)
                (loaded, PendingLoadSuccess) = (PendingLoadSuccess, default);
            else if (PendingLoadFailure.HasVal)
                (notLoaded, PendingLoadFailure) = (PendingLoadFailure, default);
            else if (PendingShowCompletion.HasVal)
                (shown, PendingShowCompletion) = (PendingShowCompletion, default);
            else if (PendingShowFailure.HasVal)
                (notShown, PendingShowFailure) = (PendingShowFailure, default);
        }
        // At most one of the four locals was filled above, so this chain skips nothing.
        if (loaded.HasValOut(out var success))
            HandleLoadSuccess(success);
        else if (notLoaded.HasValOut(out var loadError))
            HandleLoadFailure(loadError);
        else if (shown.HasValOut(out var completion))
            HandleShowCompletion(completion);
        else if (notShown.HasValOut(out var showError))
            HandleShowFailure(showError);
    }

    public virtual void Load(IFailableRequest<AdLoadResult> loadRequest)
    {
        if (!CheckReady(loadRequest))
            return;
        if (ActiveLoadRequest.HasVal)
        {
            Log.Error(GetType().Name + "::Load already loading an ad, skipping");
            // The newcomer gets the failure, and the request already under way stays active and is
            // answered as usual.
            loadRequest.Respond(
                new AdPlayerDuplicateLoadFailure(this, AppLocKey.AdPlayerDuplicateLoad.ToEngineLocKey())
            );
            return;
        }

        if (ShowLog)
            Log.Info(GetType().Name + "::Load");
        // Recorded before the call because a service may report from inside it, as
        // CountdownAdService does. Even then the answer waits for Update.
        ActiveLoadRequest = new(loadRequest);
        _adService.Load(AdUnitId, this);
    }

    public virtual void Play(IFailableRequest<AdShowResult> playRequest)
    {
        if (!CheckReady(playRequest))
            return;
        if (ActivePlayRequest.HasVal)
        {
            Log.Error(GetType().Name + "::Play already playing an ad, skipping");
            playRequest.Respond(new AdPlayerNotReadyFailure(this, AppLocKey.AdPlayerDuplicatePlay.ToEngineLocKey()));
            return;
        }

        if (ShowLog)
            Log.Info(GetType().Name + "::Play");
        // Only the two show handlers switch the cameras back on and clear the play request. Until
        // one of them runs, further Play calls are refused.
        SetCamerasActive(false);
        ActivePlayRequest = new(playRequest);
        _adService.Show(AdUnitId, this);
    }

    public virtual void OnInitializationComplete()
    {
        if (ShowLog)
            Log.Info(GetType().Name + "::OnInitializationComplete");
        // Set directly, without waiting for Update, so requests are accepted from here on.
        Init = InitState.Ready;
    }

    public virtual void OnInitializationFailed(AdError error, string message)
    {
        Report($"e: '{error}'\n'{message}'");
        // From now on CheckReady answers each Load and Play with AdPlayerNotReadyFailure.
        Init = InitState.Failed;
    }

    public virtual void OnAdLoaded(string placementId)
    {
        Trace($"placementId: '{placementId}'");
        // Stores the report and nothing more; responding here could run the requester's code on
        // the service's thread.
        lock (_pending)
            PendingLoadSuccess = new(new EngineAdLoadSuccessInfo(placementId));
    }

    public virtual void OnAdFailedToLoad(string placementId, AdError error, string message)
    {
        Trace(string.Format("placementId: '{0}', error: '{1}', message: '{2}'", placementId, error, message));
        lock (_pending)
            PendingLoadFailure = new(new EngineAdLoadErrorInfo(placementId, error, message));
    }

    /// <summary>
    /// Start and click are only logged. The end of a show is decided by OnShowComplete or
    /// OnShowFailure.
    /// </summary>
    public virtual void OnShowStart(string placementId) => Trace($"placementId: '{placementId}'");

    public virtual void OnShowClick(string placementId) => Trace($"placementId: '{placementId}'");

    /// <summary>
    /// Skipped shows arrive here too, told apart by the state, and not through OnShowFailure.
    /// </summary>
    public virtual void OnShowComplete(string placementId, AdCompletionState showCompletionState)
    {
        Trace(string.Format("placementId: '{0}', showCompletionState: '{1}'", placementId, showCompletionState));
        lock (_pending)
            PendingShowCompletion = new(new EngineAdShowCompletionInfo(placementId, showCompletionState));
    }

    public virtual void OnShowFailure(string placementId, AdError error, string message)
    {
        Trace(string.Format("placementId: '{0}', error: '{1}', message: '{2}'", placementId, error, message));
        lock (_pending)
            PendingShowFailure = new(new EngineAdShowErrorInfo(placementId, error, message));
    }

    protected virtual void HandleLoadSuccess(EngineAdLoadSuccessInfo info)
    {
        // A report with no request to answer is logged as an error and dropped.
        if (!ActiveLoadRequest.HasValOut(out var request))
        {
            Report($"{nameof(ActiveLoadRequest)} is none! placementId: '{info.PlacementId}'");
            return;
        }

        if (ShowLog)
            Log.Info($"{GetType().Name}::HandleLoadSuccess placementId: '" + info.PlacementId + "'");
        // Cleared before responding, so the requester can call Load again from its response
        // without being refused as a duplicate.
        ActiveLoadRequest = default;
        request.Respond(new AdLoadResult(info.PlacementId, true));
    }

    protected virtual void HandleLoadFailure(EngineAdLoadErrorInfo info)
    {
        if (!ActiveLoadRequest.HasValOut(out var request))
        {
            Report($"{nameof(ActiveLoadRequest)} is none! placementId: '{info.PlacementId}'");
            return;
        }

        // Logged whether or not ShowLog is set, unlike the success above.
        Report($"e: '{info.Error}'\n'{info.Message}'");
        ActiveLoadRequest = default;
        request.Respond(new EngineAdLoadFailure(info.Error, info.Message));
    }

    protected virtual void HandleShowCompletion(EngineAdShowCompletionInfo info)
    {
        if (!ActivePlayRequest.HasValOut(out var request))
        {
            Log.Error(
                $"{GetType().Name}::HandleShowCompletion "
                    + string.Format(
                        "{0} is none! showCompletionState: '{1}'",
                        nameof(ActivePlayRequest),
                        info.ShowCompletionState
                    )
            );
            return;
        }

        Trace(
            string.Format("placementId: '{0}', showCompletionState: '{1}'", info.PlacementId, info.ShowCompletionState)
        );
        // Cameras and request are both restored before the response, so the requester finds the
        // scene visible and may call Play again.
        SetCamerasActive(true);
        ActivePlayRequest = default;
        // A skipped show is still a result and not a failure: Completed gives true, Skipped gives
        // false.
        request.Respond(new AdShowResult(info.PlacementId, info.ShowCompletionState == AdCompletionState.Completed));
    }

    protected virtual void HandleShowFailure(EngineAdShowErrorInfo info)
    {
        if (!ActivePlayRequest.HasValOut(out var request))
        {
            Log.Error(
                $"{GetType().Name}::HandleShowFailure ActivePlayRequest is none! "
                    + string.Format(
                        "id: '{0}', error: '{1}' message: '{2}'",
                        info.PlacementId,
                        info.Error,
                        info.Message
                    )
            );
            return;
        }

        // A failed show has to undo what Play did just as a finished one does, or the scene would
        // stay dark.
        SetCamerasActive(true);
        Report($"e: '{info.Error}'\n'{info.Message}'");
        ActivePlayRequest = default;
        request.Respond(new EngineAdShowFailure(info.Error, info.Message));
    }

    private void InitializeAds()
    {
        Trace($"useTestMode: {UseTestMode}");
        // Has to precede Initialize. CountdownAdService reports completion from inside that call,
        // and setting the state afterwards would overwrite Ready and block all requests.
        Init = InitState.Initializing;
        _adService.Initialize(PlatformId, UseTestMode, this);
        _adService.SetMetadata("privacy", "mode", "mixed");
        _adService.SetMetadata("user", "nonbehavioral", "true");
    }

    /// <summary>
    /// On false the request has already been answered, so the caller must simply return. The
    /// compiler fills operation with the calling method's name, Load or Play.
    /// </summary>
    private bool CheckReady<T>(IFailableRequest<T> request, [CallerMemberName] string operation = "")
    {
        if (Init == InitState.Ready)
            return true;

        // The name is passed on explicitly; otherwise Report would log CheckReady in place of the
        // method that was refused.
        Report($"init '{Init}' (not ready), skipping", operation);
        request.Respond(new AdPlayerNotReadyFailure(this, AppLocKey.AdPlayerNotInitialized.ToEngineLocKey()));
        return false;
    }

    /// <summary>
    /// Does nothing for a player built with disableCameras false, so callers needn't check.
    /// </summary>
    private void SetCamerasActive(bool areActive)
    {
        if (DisableCameras)
            _camMaster.SetSceneCamsActive(areActive);
    }

    /// <summary>
    /// Always logs, while Trace stays silent unless ShowLog is set. Both take the caller's name
    /// from the compiler.
    /// </summary>
    private void Report(string problem, [CallerMemberName] string operation = "") =>
        Log.Error($"{GetType().Name}::{operation} {problem}");

    private void Trace(string details, [CallerMemberName] string operation = "")
    {
        if (ShowLog)
            Log.Info($"{GetType().Name}::{operation} {details}");
    }
}

/// <summary>An ad loaded, waiting for the next frame.</summary>
public readonly record struct EngineAdLoadSuccessInfo(string PlacementId)
{
    /// <summary>
    /// Replaces the record's generated text, so logging this value prints the type name and not the
    /// placement id.
    /// </summary>
    public override string ToString() => GetType().FullName!;
}

/// <summary>An ad that could not load, waiting for the next frame.</summary>
public sealed record EngineAdLoadErrorInfo(string PlacementId, AdError Error, string Message);

/// <summary>An ad shown to its end or not, waiting for the next frame.</summary>
public readonly record struct EngineAdShowCompletionInfo(string PlacementId, AdCompletionState ShowCompletionState)
{
    public override string ToString() => GetType().FullName!;
}

/// <summary>An ad that could not be shown, waiting for the next frame.</summary>
public readonly record struct EngineAdShowErrorInfo(string PlacementId, AdError Error, string Message)
{
    public override string ToString() => GetType().FullName!;
}
