using System.Collections.Concurrent;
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

    private readonly ConcurrentQueue<Action> _results = [];
    private IFailableRequest<AdLoadResult>? _activeLoadRequest;
    private IFailableRequest<AdShowResult>? _activePlayRequest;

    /// <summary>How far the ad service has got with starting. It is not tried twice.</summary>
    public enum InitState
    {
        Initializing,
        Failed,
        Ready,
    }

    public InitState Init { get; private set; }
    protected abstract string PlatformId { get; }
    protected abstract string AdUnitId { get; }

    public void SystemInit() => Resolve.Auto(this, InitializeAds);

    public void Update(float tickScale)
    {
        if (_results.TryDequeue(out var handle))
            handle();
    }

    public void Load(IFailableRequest<AdLoadResult> loadRequest)
    {
        if (!CheckReady(loadRequest))
            return;
        if (_activeLoadRequest is not null)
        {
            Report("already loading an ad, skipping");
            loadRequest.Respond(
                new AdPlayerDuplicateLoadFailure(this, AppLocKey.AdPlayerDuplicateLoad.ToEngineLocKey())
            );
            return;
        }

        Trace(AdUnitId);
        _activeLoadRequest = loadRequest;
        _adService.Load(AdUnitId, this);
    }

    public void Play(IFailableRequest<AdShowResult> playRequest)
    {
        if (!CheckReady(playRequest))
            return;
        if (_activePlayRequest is not null)
        {
            Report("already playing an ad, skipping");
            playRequest.Respond(new AdPlayerNotReadyFailure(this, AppLocKey.AdPlayerDuplicatePlay.ToEngineLocKey()));
            return;
        }

        Trace(AdUnitId);
        SetCamerasActive(false);
        _activePlayRequest = playRequest;
        _adService.Show(AdUnitId, this);
    }

    public void OnInitializationComplete()
    {
        Trace(PlatformId);
        Init = InitState.Ready;
    }

    public void OnInitializationFailed(AdError error, string message)
    {
        Report($"e: '{error}'\n'{message}'");
        Init = InitState.Failed;
    }

    public void OnAdLoaded(string placementId) =>
        _results.Enqueue(() => EndLoad()?.Respond(new AdLoadResult(placementId, true)));

    public void OnAdFailedToLoad(string placementId, AdError error, string message) =>
        _results.Enqueue(() =>
        {
            Report($"e: '{error}'\n'{message}'");
            EndLoad()?.Respond(new EngineAdLoadFailure(error, message));
        });

    public void OnShowStart(string placementId) => Trace($"placementId: '{placementId}'");

    public void OnShowClick(string placementId) => Trace($"placementId: '{placementId}'");

    public void OnShowComplete(string placementId, AdCompletionState showCompletionState)
    {
        Trace($"placementId: '{placementId}', showCompletionState: '{showCompletionState}'");
        _results.Enqueue(() =>
            EndPlay()?.Respond(new AdShowResult(placementId, showCompletionState == AdCompletionState.Completed))
        );
    }

    public void OnShowFailure(string placementId, AdError error, string message) =>
        _results.Enqueue(() =>
        {
            Report($"e: '{error}'\n'{message}'");
            EndPlay()?.Respond(new EngineAdShowFailure(error, message));
        });

    private void InitializeAds()
    {
        Trace($"useTestMode: {testMode}");
        _adService.Initialize(PlatformId, testMode, this);
        _adService.SetMetadata("privacy", "mode", "mixed");
        _adService.SetMetadata("user", "nonbehavioral", "true");
    }

    private bool CheckReady<T>(IFailableRequest<T> request, [CallerMemberName] string operation = "")
    {
        if (Init == InitState.Ready)
            return true;

        Report($"init '{Init}' (not ready), skipping", operation);
        request.Respond(new AdPlayerNotReadyFailure(this, AppLocKey.AdPlayerNotInitialized.ToEngineLocKey()));
        return false;
    }

    private IFailableRequest<AdLoadResult>? EndLoad() => Take(ref _activeLoadRequest);

    private IFailableRequest<AdShowResult>? EndPlay()
    {
        if (_activePlayRequest is not null)
            SetCamerasActive(true);
        return Take(ref _activePlayRequest);
    }

    private IFailableRequest<T>? Take<T>(ref IFailableRequest<T>? active, [CallerMemberName] string operation = "")
    {
        var request = Interlocked.Exchange(ref active, null);
        if (request is null)
            Report("got a result that nobody is waiting for", operation);
        return request;
    }

    private void SetCamerasActive(bool areActive)
    {
        if (disableCameras)
            _camMaster.SetSceneCamsActive(areActive);
    }

    private void Report(string problem, [CallerMemberName] string operation = "") =>
        Log.Error($"{GetType().Name}::{operation} {problem}");

    private void Trace(string details, [CallerMemberName] string operation = "")
    {
        if (showLog)
            Log.Info($"{GetType().Name}::{operation} {details}");
    }
}
