/*
 * Follows the start-up download from the prompt, through the player's answer, to its end. DlSize
 * is in each event, and as a float it may round a byte count above 16,777,216: 16,777,217 is held
 * as 16,777,216. The answers and the finish take an Adjust event id from the build settings; the
 * prompt has none.
 */
namespace Vexar.Core.Web;

/// <summary>The player was asked to accept a download of so many bytes.</summary>
public readonly record struct StartupDlAddressablesPromptEvent([property: AnalyticData] float DlSize)
    : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "startupDlAddressablesPrompt";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The player accepted the download.</summary>
public readonly record struct StartupDlAddressablesAcceptedEvent([property: AnalyticData] float DlSize)
    : IVexarAnalyticsEvent
{
    /// <summary>
    /// The recorded name ends in Accept where the type's has Accepted, so look for this string and
    /// not the type's name in the recorded data.
    /// </summary>
    public string GetEngineEventName() => "startupDlAddressablesAccept";

    public Option<string> GetAdjustEventId() => new(BuildSettings.Current.AdjustDownloadAcceptedToken);
}

/// <summary>The player refused the download.</summary>
public readonly record struct StartupDlAddressablesDeniedEvent([property: AnalyticData] float DlSize)
    : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "startupDlAddressablesDeny";

    public Option<string> GetAdjustEventId() => new(BuildSettings.Current.AdjustDownloadDeniedToken);
}

/// <summary>The download finished.</summary>
public readonly record struct StartupDlAddressablesCompletedEvent(
    [property: AnalyticData] float DlSize,
    [property: AnalyticData] float TimeElapsed
) : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "startupDlAddressablesComplete";

    public Option<string> GetAdjustEventId() => new(BuildSettings.Current.AdjustDownloadCompletedToken);
}
