namespace Vexar.Core.App;

/// <summary>The few texts that are shown before the language tables have loaded.</summary>
public sealed class StartupLoc : DataAsset
{
    public string UhOh { get; init; } = "Uh Oh!";
    public string RequestingPermissionToLoad { get; init; } = "Requesting permission to load.";
    public string FailedToCheckUpdate { get; init; } =
        "Uh oh!\n\nFailed to download latest update!\nThis is usually the result of an unstable internet connection.\n\nYou may continue without updating, but Norvale recommends that you update as soon as possible.";
    public string FailedToCheckUpdateNoKnownUpdates { get; init; } =
        "Uh oh!\n\nFailed to check for updates.\nThis is usually the result of an unstable internet connection.\n\nYou may continue, but Norvale recommends that you start VEXAR with a stable internet connection when possible.";
    public string NetworkError { get; init; } =
        "Something went wrong! Please ensure you have a stable network connection, and try again later!";
    public string LastRunCrashed { get; init; } =
        "Uh oh!\n\nVEXAR stopped unexpectedly last time. What you had saved is safe.\n\nA report of what happened was kept here, should you wish to send it to Norvale:";
    public string DatabaseSetAside { get; init; } =
        "Uh oh!\n\nThe file that keeps your account and your character could not be read, so VEXAR put it aside and began a new one. You can sign up again and play on, but what the old file held is not in the new one.\n\nIf you have a copy of the file from before, quit VEXAR and put the copy in its place as server.db. The damaged file was kept here:";
    public string Amen { get; init; } = "AMEN";
    public string Exit { get; init; } = "Exit";
    public string Allow { get; init; } = "Allow";
    public string Decline { get; init; } = "Decline";
    public string No { get; init; } = "No";
    public string ContinueWithoutUpdating { get; init; } = "Continue Without Updating";
    public string DoWhatThouWilt { get; init; } = "DO WHAT THOU WILT\n(Ok, that sounds good!)";

    public string[] GenericLoadingBarStrs { get; init; } =
    [
        "consorting with the UNKNOWN…",
        "asking SECRETS…",
        "frolicking with the FORBIDDEN…",
        "dancing in the OLD WAYS…",
        "divining LAWS…",
        "searching for NEW STARS…",
        "crying out to ANGELS…",
        "exploring every FRONTIER…",
        "hunting fabulous FABLES…",
        "EYE loves us…",
        "EYE opens…",
        "EYE now sees…",
        "EYE always saw…",
        "EYE is all of us…",
        "tormenting MAILER daemon…",
        "configuring TRANSMORPHAGIZER…",
        "gazing into the ABYSS…",
        "consulting with the ORACLES…",
        "reevaluating LAWS…",
        "consorting with server DAEMONS…",
        "pooling forbidden KNOWLEDGE…",
        "loading CODEX of strange beings…",
        "forging dimensional PORTAL…",
        "installing ZEDOZ alchemy…",
        "loading EYE with WILL…",
        "charging EYE with LIGHT…",
        "identifying LUNAR phase…",
        "loading HEX library…",
        "seeking PHILOSOPHERS STONE…",
        "initiating V.E.X.A.R. protocols…",
        "zooming back CAMERA…",
    ];

    public LocId NetworkErrorLoc => NetworkError.ToPreResolvedLocId();
}
