namespace Vexar.Core.Web;

/// <summary>The player was asked to accept a download of so many bytes.</summary>
public sealed class StartupDlAddressablesPromptEvent(float dlSize) : AnalyticsEvent("startupDlAddressablesPrompt")
{
    [AnalyticData]
    public float DlSize { get; } = dlSize;
}

/// <summary>The player accepted the download.</summary>
public sealed class StartupDlAddressablesAcceptedEvent(float dlSize)
    : AnalyticsEvent("startupDlAddressablesAccept", BuildSettings.Current.AdjustDownloadAcceptedToken)
{
    [AnalyticData]
    public float DlSize { get; } = dlSize;
}

/// <summary>The player refused the download.</summary>
public sealed class StartupDlAddressablesDeniedEvent(float dlSize)
    : AnalyticsEvent("startupDlAddressablesDeny", BuildSettings.Current.AdjustDownloadDeniedToken)
{
    [AnalyticData]
    public float DlSize { get; } = dlSize;
}

/// <summary>The download finished.</summary>
public sealed class StartupDlAddressablesCompletedEvent(float dlSize, float timeElapsed)
    : AnalyticsEvent("startupDlAddressablesComplete", BuildSettings.Current.AdjustDownloadCompletedToken)
{
    [AnalyticData]
    public float DlSize { get; } = dlSize;

    [AnalyticData]
    public float TimeElapsed { get; } = timeElapsed;
}
