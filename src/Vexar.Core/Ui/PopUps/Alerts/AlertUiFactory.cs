/*
 * Shows pop-up alerts and turns failures into a title, a message and a style. SystemInit must run
 * first to fill in the services, then SystemInit_SecondPass builds the styles from them. The
 * public overloads only adapt their arguments: failures go through DoFail, plain text ids through
 * DoLoc, and the rest straight to Open, where those two end as well. Open reports, plays the sound
 * and puts up a blocker, a wallpaper and the alert, and its local Close takes them down again. The
 * state of an open alert lives in the variables Close captures, not in fields, so alerts do not
 * share it.
 */
namespace Vexar.Core.Ui;

/// <summary>Opens alerts over a blocker and a wallpaper, and finds the words and the style for any failure.</summary>
public class AlertUiFactory : IAlertUi, ISystemHasInit, ISystemHasInitSecondPass
{
    /// <summary>
    /// HTTP status codes that get words and a style of their own. They must stay constants, because
    /// the switches below use them as patterns.
    /// </summary>
    private const int Unauthorized = 401;
    private const int Unavailable = 503;

    /// <summary>
    /// This and the other marked services are null until SystemInit has resolved them.
    /// </summary>
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analytics = null!;

    [ResolveStatic]
    private readonly IAppInfo _appInfo = null!;

    /// <summary>
    /// The styles are null until SystemInit_SecondPass has run, and Open reads the style at once,
    /// so no alert in one of them can be opened before that.
    /// </summary>
    public AlertStyle GenericSuccessStyle { get; private set; } = null!;
    public AlertStyle GenericWarningStyle { get; private set; } = null!;
    public AlertStyle GenericFailureStyle { get; private set; } = null!;
    public AlertStyle ZedozDialFailStyle { get; private set; } = null!;
    public AlertStyle InsufficientFundsStyle { get; private set; } = null!;
    public AlertStyle LimitExceededStyle { get; private set; } = null!;
    public AlertStyle ServerNoResponseStyle { get; private set; } = null!;
    public AlertStyle ServerDownForMaintenanceStyle { get; private set; } = null!;
    public AlertStyle ServerUnauthorizedStyle { get; private set; } = null!;

    /// <summary>
    /// A property rather than a stored value, since the repo behind it is not there until
    /// SystemInit.
    /// </summary>
    private IAppSpriteRepo Sprites => _appResourceRepo.Sprites;

    public void SystemInit() => Resolve.Auto(this);

    // The sprite and sound lists are only filled once the resource installers have run, after the first pass.
    public void SystemInit_SecondPass()
    {
        // Cheerful and Alarming differ in the sound and in what analytics hears, not in the look.
        // The colour given here is used for both the frame and the pip.
        GenericSuccessStyle = Cheerful(Sprites.ClientSuccessEmblems, Palette.HappyGreen);
        // Sounds like a failure but is not counted as one; the same goes for insufficient funds
        // below.
        GenericWarningStyle = Alarming(Sprites.ClientFailureEmblems, Palette.WarningYellow, isFailure: false);
        GenericFailureStyle = Alarming(Sprites.ServerFailureEmblems, Palette.ScaryRed);
        // Built as a cheerful style in spite of its name and warning colour: it plays the success
        // sound and is not reported as a failure.
        ZedozDialFailStyle = Cheerful(Sprites.ZedozDialFailEmblems, Palette.WarningYellow);
        InsufficientFundsStyle = Alarming(Sprites.InsufficientFundsEmblems, Palette.WarningYellow, isFailure: false);
        LimitExceededStyle = Alarming(Sprites.LimitedExceededEmblems, Palette.ScaryRed);
        ServerNoResponseStyle = Alarming(Sprites.ServerFailureNoResponseEmblems, Palette.ScaryRed);
        // Yellow like a warning, yet reported to analytics, because isFailure keeps its default of
        // true.
        ServerDownForMaintenanceStyle = Alarming(Sprites.ServerFailureDownForMaintenanceEmblems, Palette.WarningYellow);
        ServerUnauthorizedStyle = Alarming(Sprites.ServerFailureUnauthorizedEmblems, Palette.WarningYellow);
    }

    /// <summary>
    /// The short forms are declared here although the interface has default bodies for them, as
    /// those defaults cannot be called through a variable of the class type. They also skip the
    /// interface's chain and go directly to the private methods.
    /// </summary>
    public void Do(VexarException fail) => DoFail(null, fail, null, null);

    public void Do(VexarException fail, Action? onDismiss) => DoFail(null, fail, onDismiss, null);

    public void Do(VexarException fail, string additionalDetails, Action? onDismiss) =>
        DoFail(null, fail, onDismiss, additionalDetails);

    /// <summary>
    /// A null emblem is allowed and means the same as leaving it out: Open then picks one from the
    /// style.
    /// </summary>
    public void Do(IAssetPoolResult<IEmblemWidget>? emblemFp, VexarException fail) =>
        DoFail(emblemFp, fail, null, null);

    public void Do(IAssetPoolResult<IEmblemWidget>? emblemFp, VexarException fail, Action? onDismiss) =>
        DoFail(emblemFp, fail, onDismiss, null);

    public void Do(LocId title, LocId message, AlertStyle style) => DoLoc(null, title, message, null, style, null);

    public void Do(LocId title, LocId message, AlertStyle style, Action? onDismiss) =>
        DoLoc(null, title, message, null, style, onDismiss);

    public void Do(LocId title, LocId message, string details, AlertStyle style, Action? onDismiss) =>
        DoLoc(null, title, message, details, style, onDismiss);

    public void Do(IAssetPoolResult<IEmblemWidget>? emblemFp, LocId title, LocId message, AlertStyle style) =>
        DoLoc(emblemFp, title, message, null, style, null);

    public void Do(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        LocId title,
        LocId message,
        AlertStyle style,
        Action? onDismiss
    ) => DoLoc(emblemFp, title, message, null, style, onDismiss);

    /// <summary>
    /// Ids wrapped in an option bypass DoLoc and its fallback texts, so a title or message that is
    /// not found reaches the alert as none.
    /// </summary>
    public void Do(Option<LocId> title, Option<LocId> message, AlertStyle style) =>
        Open(null, _locRepo.TryGet(title, []), _locRepo.TryGet(message, []), default, default, style, null);

    public void Do(Option<LocId> title, Option<LocId> message, AlertStyle style, Action? onDismiss) =>
        Open(null, _locRepo.TryGet(title, []), _locRepo.TryGet(message, []), default, default, style, onDismiss);

    public void Do(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        Option<LocId> title,
        Option<LocId> message,
        AlertStyle style
    ) => Open(emblemFp, _locRepo.TryGet(title, []), _locRepo.TryGet(message, []), default, default, style, null);

    public void Do(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        Option<LocId> title,
        Option<LocId> message,
        AlertStyle style,
        Action? onDismiss
    ) => Open(emblemFp, _locRepo.TryGet(title, []), _locRepo.TryGet(message, []), default, default, style, onDismiss);

    /// <summary>
    /// A null string becomes none here, whereas an empty one is not null and still counts as a
    /// text.
    /// </summary>
    public void Do(string? title, string? message, AlertStyle style) =>
        Open(null, title.SomeNotNull(), message.SomeNotNull(), default, default, style, null);

    public void Do(string? title, string? message, AlertStyle style, Action? onDismiss) =>
        Open(null, title.SomeNotNull(), message.SomeNotNull(), default, default, style, onDismiss);

    public void Do(
        string? title,
        string? message,
        string? details,
        string? longDetails,
        AlertStyle style,
        Action? onDismiss
    ) =>
        Open(
            null,
            title.SomeNotNull(),
            message.SomeNotNull(),
            details.SomeNotNull(),
            longDetails.SomeNotNull(),
            style,
            onDismiss
        );

    public void Do(IAssetPoolResult<IEmblemWidget>? emblemFp, string? title, string? message, AlertStyle style) =>
        Open(emblemFp, title.SomeNotNull(), message.SomeNotNull(), default, default, style, null);

    public void Do(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        string? title,
        string? message,
        AlertStyle style,
        Action? onDismiss
    ) => Open(emblemFp, title.SomeNotNull(), message.SomeNotNull(), default, default, style, onDismiss);

    public void Do(Option<string> title, Option<string> message, AlertStyle style) =>
        Open(null, title, message, default, default, style, null);

    public void Do(Option<string> title, Option<string> message, AlertStyle style, Action? onDismiss) =>
        Open(null, title, message, default, default, style, onDismiss);

    /// <summary>
    /// The title and message are options already, so only the two details need their nulls turned
    /// into none.
    /// </summary>
    public void Do(
        Option<string> title,
        Option<string> message,
        string? details,
        string? longDetails,
        AlertStyle style,
        Action? onDismiss
    ) => Open(null, title, message, details.SomeNotNull(), longDetails.SomeNotNull(), style, onDismiss);

    public void Do(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        Option<string> title,
        Option<string> message,
        AlertStyle style
    ) => Open(emblemFp, title, message, default, default, style, null);

    public void Do(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        Option<string> title,
        Option<string> message,
        AlertStyle style,
        Action? onDismiss
    ) => Open(emblemFp, title, message, default, default, style, onDismiss);

    /// <summary>
    /// Builds an alert from the failure alone: Explain supplies the words for the player, the
    /// exception's message becomes the details and its debug text the long details. The style comes
    /// from the failure too, so a caller cannot choose it.
    /// </summary>
    private void DoFail(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        VexarException fail,
        Action? onDismiss,
        string? additionalDetails
    )
    {
        var (title, shown) = Explain(fail);
        // Goes on a line of its own after both kinds of details: a message "Timeout" with the
        // addition "Slot 2" reads "Timeout", a line break, "Slot 2". Null adds nothing, while an
        // empty string still adds the line break.
        var more = additionalDetails is null ? "" : "\n" + additionalDetails;
        Open(
            emblemFp,
            title.Some(),
            shown.Some(),
            (fail.Message + more).Some(),
            (fail.GetDebugDetails() + more).Some(),
            GetAlertStyleForFailure(fail),
            onDismiss
        );
    }

    /// <summary>
    /// Looks up both ids with a general failure text as the fallback, so title and message are
    /// filled even for an unknown id. The fallback does not depend on the style: a success alert
    /// with a missing text would show failure words.
    /// </summary>
    private void DoLoc(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        LocId title,
        LocId message,
        string? details,
        AlertStyle style,
        Action? onDismiss
    ) =>
        Open(
            emblemFp,
            _locRepo.TryGet(title, AppLocKey.Alert_ClientFail_Title.ToEngineLocKey(), []),
            _locRepo.TryGet(message, AppLocKey.Alert_ErrorMessages_Loc, []),
            details.SomeNotNull(),
            default,
            style,
            onDismiss
        );

    /// <summary>
    /// Where each overload ends up. Title, message and details may be none and are handed to the
    /// view as they are; the style must not be null. Returns once the alert has been requested,
    /// without waiting for the player; onDismiss is how a caller learns that it was closed.
    /// </summary>
    private void Open(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        Option<string> title,
        Option<string> message,
        Option<string> details,
        Option<string> longDetails,
        AlertStyle style,
        Action? onDismiss
    )
    {
        var template = _appResourceRepo.Views.PopUpAlert;
        // An emblem is taken from the factory only when the caller brought none. Exactly one of
        // emblemFp and localEmblem is therefore filled, which is why the model below can read
        // localEmblem.Val without a check.
        var localEmblem = emblemFp is null
            ? _emblemFactory.Get(style.EmblemSprites.Id.Random()).Some()
            : Option<IAssetPoolResult<IEmblemWidget>>.None;
        // Reports the message, or else the title, or else "unknown": with no message and the title
        // "Unauthorized", the event carries "Unauthorized".
        if (style.ConsiderAsFailureForAnalytics)
            _analytics.Report(new PopUpAlertFailureOccurredEvent((message | (title | "unknown")).Some()));
        _audio.DoUi(style.AlertSounds);

        // The blocker and the wallpaper are kept in variables because Close has to end them
        // separately; ending the alert does not do it for them.
        var blocker = _castBlockUi.Do(UiSortLayer.PopUp);
        var wallpaper = _ui.Do(
            _appResourceRepo.Views.PopUpWallpaperNebula,
            new PopUpWallpaperViewController.Model(),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Up)
        );
        // The model is built by a callback because its exit button needs the alert's own token,
        // which exists only once the UI is opening the alert.
        _ui.Do(
            template,
            token => new PopUpAlertViewController.Model(
                emblemFp ?? localEmblem.Val,
                title,
                message,
                details,
                longDetails,
                style.PipColor,
                style.FrameColor,
                new(UiGoBackIconStyle.Exit, request => Close(token, request))
            ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Up)
        );

        // Runs when the exit button is used and undoes what Open set up. Anything new that Open
        // acquires has to be released here as well.
        void Close(IUiToken alert, Request request)
        {
            // Only the emblem the factory took goes back to its pool; a caller's stays the caller's.
            localEmblem = localEmblem.Consume();
            blocker.Cancel();
            wallpaper.End(_uiTransit.Hide(ScreenPos.Up));
            request.Respond();
            alert.End(_uiTransit.Hide(ScreenPos.Up));
            // Comes last, after the blocker, the wallpaper and the alert have been told to go, so
            // a callback that opens another alert does not have this one's blocker still in force.
            onDismiss?.Invoke();
        }
    }

    /// <summary>
    /// The first matching arm wins, so a missing response is checked before any status, and a
    /// status before the error type. A 503 gives the maintenance style, and so does an outdated
    /// client with a status of 400, but with 401 it gets the unauthorized style. A failure that is
    /// not an HTTP one falls through to the generic style. Each style returned here counts as a
    /// failure, so alerts opened through DoFail are always reported.
    /// </summary>
    private AlertStyle GetAlertStyleForFailure(VexarException fail) =>
        fail switch
        {
            VexarHttpException { HttpResponseO.HasVal: false } => ServerNoResponseStyle,
            VexarHttpException { StatusCodeO: { HasVal: true, Val: Unauthorized } } => ServerUnauthorizedStyle,
            VexarHttpException { StatusCodeO: { HasVal: true, Val: Unavailable } } => ServerDownForMaintenanceStyle,
            _ when ErrorOf(fail) == VexarApiErrorType.ClientVersionOutOfDate => ServerDownForMaintenanceStyle,
            _ => GenericFailureStyle,
        };

    /// <summary>
    /// Reads both values without a check, which holds because each path through the two lookups
    /// returns a text. A new arm that returned none would break it.
    /// </summary>
    private (string Title, string Message) Explain(VexarException fail) =>
        (TryGetTitle(fail).Val, TryGetMessage(fail).Val);

    /// <summary>The alert's title for a failure; there always is one.</summary>
    private Option<string> TryGetTitle(VexarException fail) =>
        fail switch
        {
            not VexarHttpException => _locRepo.GetAsEngineKey(AppLocKey.Alert_ClientFail_Title, []).Some(),
            VexarHttpException { HttpResponseO.HasVal: false } => "No Connection".Some(),
            _ => ErrorOf(fail) switch
            {
                VexarApiErrorType.InvalidCredentials
                or VexarApiErrorType.InvalidAppleId
                or VexarApiErrorType.InvalidGoogleId
                or VexarApiErrorType.InvalidAppId => "Invalid Credentials".Some(),
                VexarApiErrorType.InvalidToken or VexarApiErrorType.InvalidRefreshToken => "Invalid Token".Some(),
                VexarApiErrorType.ExpiredToken => "Expired Token".Some(),
                VexarApiErrorType.ClientVersionOutOfDate => "Client Out of Date".Some(),
                _ => (((VexarHttpException)fail).StatusCodeO | 0) switch
                {
                    Unauthorized => "Unauthorized".Some(),
                    Unavailable => "Under Maintenance".Some(),
                    _ => _locRepo.GetAsEngineKey(AppLocKey.Alert_ClientFail_Title, []).Some(),
                },
            },
        };

    /// <summary>The alert's message for a failure: its own text when it has one, else by what went wrong.</summary>
    private Option<string> TryGetMessage(VexarException fail)
    {
        // The failure's own text goes before everything below, even for a known error type or
        // status. The title has no such step, so it can still be a general one beside a specific
        // message.
        if (_locRepo.TryGet(fail.TryGetLoc(), []).HasValOut(out var own))
            return own.Some();
        // The error type is tried before the response and the status, as it says more: a 401 with
        // ExpiredToken tells of the expired token, and a 401 with an unlisted type says the player
        // is not authorized. What is left, including failures that are not HTTP ones, gets a
        // random general message, so the same failure can read differently each time.
        var message = ErrorOf(fail) switch
        {
            VexarApiErrorType.InvalidCredentials => "Invalid Credentials!",
            VexarApiErrorType.InvalidToken or VexarApiErrorType.InvalidRefreshToken =>
                "Token is invalid.\nPlease try restarting your app.",
            VexarApiErrorType.ExpiredToken => "Auth Token is expired.\nPlease try restarting your app.",
            VexarApiErrorType.InvalidAppleId => "Failed to verify login authentication with Apple.",
            VexarApiErrorType.InvalidGoogleId => "Failed to verify login authentication with Google.",
            VexarApiErrorType.InvalidAppId => "Invalid App ID.",
            VexarApiErrorType.ClientVersionOutOfDate =>
                $"Client version {_appInfo.Info.GetFullVersionString()} is no longer the best version of VEXAR.\nPlease update VEXAR - we've got lots of cool new stuff for you!",
            _ => fail switch
            {
                VexarHttpException { HttpResponseO.HasVal: false } => _locRepo.GetAsEngineKey(
                    AppLocKey.Alert_BadConnection_Message,
                    []
                ),
                VexarHttpException { StatusCodeO: { HasVal: true, Val: Unauthorized } } =>
                    "You are not authorized to do this!",
                VexarHttpException { StatusCodeO: { HasVal: true, Val: Unavailable } } =>
                    "VEXAR servers are currently down for maintenance. Please try again later!",
                _ => _locRepo.GetAsEngineKeyRandom(AppLocKey.Alert_ErrorMessages, []),
            },
        };
        return message.Some();
    }

    /// <summary>
    /// Gives Unknown both for failures that are not HTTP ones and for HTTP failures without an
    /// error body, so the switches above can use their default arm instead of testing for either
    /// case.
    /// </summary>
    private static VexarApiErrorType ErrorOf(VexarException fail) =>
        fail is VexarHttpException http && http.ErrorO.HasValOut(out var error)
            ? error.ErrorType
            : VexarApiErrorType.Unknown;

    /// <summary>
    /// The last argument keeps alerts of this style out of the failure reports.
    /// </summary>
    private AlertStyle Cheerful(AppSpriteArray emblems, Color color) =>
        new(emblems, _appResourceRepo.Audio.UiSuccessGeneric, color, color, false);

    /// <summary>
    /// Counts as a failure unless told otherwise, so a style that is only a warning must pass
    /// isFailure as false.
    /// </summary>
    private AlertStyle Alarming(AppSpriteArray emblems, Color color, bool isFailure = true) =>
        new(emblems, _appResourceRepo.Audio.UiAlertGeneric, color, color, isFailure);
}
