namespace Vexar.Core.Character;

/// <summary>The ad service has not started, or is busy playing.</summary>
public sealed class AdPlayerNotReadyFailure(IAdVideoPlayer adVideoPlayer, LocId loc) : VexarException("not ready", loc)
{
    public IAdVideoPlayer AdVideoPlayer => adVideoPlayer;
}

/// <summary>A video is already being loaded.</summary>
public sealed class AdPlayerDuplicateLoadFailure(IAdVideoPlayer adVideoPlayer, LocId loc)
    : VexarException("duplicate load", loc)
{
    public IAdVideoPlayer AdVideoPlayer => adVideoPlayer;
}

/// <summary>A failure that the ad service reported.</summary>
public abstract class EngineAdFailure(AdError error, string message) : VexarException(message)
{
    public AdError Error => error;

    public override string GetDebugDetails() => $"{Error}\n{Message}";
}

/// <summary>The ad service could not load a video.</summary>
public sealed class EngineAdLoadFailure(AdError error, string message) : EngineAdFailure(error, message);

/// <summary>The ad service could not show a video.</summary>
public sealed class EngineAdShowFailure(AdError error, string message) : EngineAdFailure(error, message);
