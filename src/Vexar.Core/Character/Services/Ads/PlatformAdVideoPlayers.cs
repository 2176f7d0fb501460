namespace Vexar.Core.Character;

/// <summary>The ad player on Android.</summary>
public sealed class EngineAndroidAdVideoPlayer(bool showLog)
    : EngineAdVideoPlayer(disableCameras: false, testMode: false, showLog)
{
    protected override string PlatformId => BuildSettings.Current.AdAndroidGameId;
    protected override string AdUnitId => BuildSettings.Current.AdRewardedPlacement;
}

/// <summary>The ad player on iOS, which switches the scene's cameras off while a video plays.</summary>
public sealed class EngineIosAdVideoPlayer(bool showLog)
    : EngineAdVideoPlayer(disableCameras: true, testMode: false, showLog)
{
    protected override string PlatformId => BuildSettings.Current.AdIosGameId;
    protected override string AdUnitId => BuildSettings.Current.AdRewardedPlacement;
}

/// <summary>The ad player on the desktop, which runs the service in its test mode.</summary>
public sealed class EngineEditorAdVideoPlayer(bool showLog)
    : EngineAdVideoPlayer(disableCameras: false, testMode: true, showLog)
{
    protected override string PlatformId => BuildSettings.Current.AdAndroidGameId;
    protected override string AdUnitId => BuildSettings.Current.AdTestPlacement;
}
