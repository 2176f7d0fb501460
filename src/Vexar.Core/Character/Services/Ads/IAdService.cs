namespace Vexar.Core.Character;

/// <summary>What a platform must provide for rewarded advertisements. Each call ends in one call to its listener.</summary>
[ResolvableAsStatic]
public interface IAdService
{
    void Initialize(string gameId, bool testMode, IAdListener listener);
    void SetMetadata(string category, string key, string value);
    void Load(string placementId, IAdListener listener);
    void Show(string placementId, IAdListener listener);
}

/// <summary>Hears how the calls to the advertisement service went.</summary>
public interface IAdListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(AdError error, string message);
    void OnAdLoaded(string placementId);
    void OnAdFailedToLoad(string placementId, AdError error, string message);
    void OnShowFailure(string placementId, AdError error, string message);
    void OnShowStart(string placementId);
    void OnShowClick(string placementId);
    void OnShowComplete(string placementId, AdCompletionState showCompletionState);
}

/// <summary>Why the advertisement service could not do as it was asked.</summary>
public enum AdError
{
    Unknown,
    NotInitialized,
    NoFill,
    AlreadyShowing,
}

/// <summary>How an advertisement ended. Only a completed one earns its reward.</summary>
public enum AdCompletionState
{
    Unknown,
    Skipped,
    Completed,
}
