namespace Vexar.Core.Character;

/// <summary>The ad player on Android.</summary>
public sealed class EngineAndroidAdVideoPlayer()
    : EngineAdVideoPlayer(disableCameras: false, testMode: false, showLog: true)
{
    protected override string PlatformId => BuildSettings.Current.AdAndroidGameId;
    protected override string AdUnitId => BuildSettings.Current.AdRewardedPlacement;
}

/// <summary>The ad player on iOS, which switches the scene's cameras off while a video plays.</summary>
public sealed class EngineIosAdVideoPlayer() : EngineAdVideoPlayer(disableCameras: true, testMode: false, showLog: true)
{
    protected override string PlatformId => BuildSettings.Current.AdIosGameId;
    protected override string AdUnitId => BuildSettings.Current.AdRewardedPlacement;
}

/// <summary>The ad player on the desktop, which runs the service in its test mode.</summary>
public sealed class EngineEditorAdVideoPlayer()
    : EngineAdVideoPlayer(disableCameras: false, testMode: true, showLog: false)
{
    protected override string PlatformId => BuildSettings.Current.AdAndroidGameId;
    protected override string AdUnitId => BuildSettings.Current.AdTestPlacement;
}
