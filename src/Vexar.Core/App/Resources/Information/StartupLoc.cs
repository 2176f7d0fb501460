/*
 * Keeps start-up texts as plain strings in public fields, so reading one needs no table lookup.
 * The values given here are the defaults of a new instance. NetworkErrorLoc wraps one of them for
 * callers that take a LocId instead of a string.
 */
namespace Vexar.Core.App;

/// <summary>The few texts that are shown before the language tables have loaded.</summary>
public class StartupLoc : DataAsset
{
    public string UhOh = "Uh Oh!";
    public string RequestingPermissionToLoad = "Requesting permission to load.";
    /// <summary>
    /// Speaks of an update that is known but could not be downloaded, while the next text is for a
    /// check that itself failed. The blank lines made by \n\n part the paragraphs, so a label
    /// showing either text needs room for several lines.
    /// </summary>
    public string FailedToCheckUpdate =
        "Uh oh!\n\nFailed to download latest update!\nThis is usually the result of an unstable internet connection.\n\nYou may continue without updating, but Norvale recommends that you update as soon as possible.";
    public string FailedToCheckUpdateNoKnownUpdates =
        "Uh oh!\n\nFailed to check for updates.\nThis is usually the result of an unstable internet connection.\n\nYou may continue, but Norvale recommends that you start VEXAR with a stable internet connection when possible.";
    public string NetworkError =
        "Something went wrong! Please ensure you have a stable network connection, and try again later!";
    public string Amen = "AMEN";
    public string Exit = "Exit";
    public string Allow = "Allow";
    public string Decline = "Decline";
    public string No = "No";
    public string ContinueWithoutUpdating = "Continue Without Updating";
    /// <summary>
    /// The \n makes this a text of two lines, unlike the short button words above.
    /// </summary>
    public string DoWhatThouWilt = "DO WHAT THOU WILT\n(Ok, that sounds good!)";

    /// <summary>
    /// Each entry ends in the single character '…' and not in three dots, so a font that shows them
    /// needs that glyph, and a new entry should end the same way. Nothing here ties an entry to a
    /// loading step.
    /// </summary>
    public string[] GenericLoadingBarStrs =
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

    /// <summary>
    /// Made from the field's current value on each read, so a changed NetworkError shows in the
    /// next LocId taken, not in one already handed out.
    /// </summary>
    public LocId NetworkErrorLoc => NetworkError.ToPreResolvedLocId();
}
