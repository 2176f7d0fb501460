/*
 * Gets a login result and hands it to the model's OnLogin. Set first tries the saved connection,
 * if there is one and both the setting and the model allow it, and otherwise opens the login
 * screen with DoIntro, which is also the fallback when the saved login fails. Email, Apple and
 * Google logins send their server calls through Attempt, so success leads to DoLogin, while a
 * final failure goes to Refuse, which shows an alert and then answers the screen's request. MainUi
 * keeps the login screen's token, so that the settings and DisposeM can end it.
 */
using static Vexar.Core.Web.IntroSignInAttemptedEvent;

namespace Vexar.Core.Flows;

/// <summary>Takes the started app to a logged-in user: by the saved connection, or else through the login screen.</summary>
[UniversalEditorIcon(EditorIcon.VexarFlow, false)]
public partial class IntroLoginFlow : MControllerBehaviour<IntroLoginFlow.Model>
{
    [ResolveStatic]
    private readonly IServerConnection _serverConnection = null!;

    [ResolveStatic]
    private readonly IServerConnectionCache _serverConnectionCache = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly ILoginApi _loginApi = null!;

    [ResolveStatic]
    private readonly IAppleAuth _appleAuth = null!;

    [ResolveStatic]
    private readonly IGoogleAuth _googleAuth = null!;

    [ResolveStatic]
    private readonly IDevicePlayerPrefs _devicePlayerPrefs = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private readonly IAppInfo _appInfo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly ISharedWallpaperUi _sharedWallpaperUi = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    /// <summary>The login screens that the flow opened, ended with it.</summary>
    [NotCopied]
    public readonly UiTokenBundle MainUi = new();

    /// <summary>Whether the ways of logging in are told in the log as they are tried; set on the scene object.</summary>
    public bool ShowLog;

    /// <summary>
    /// The shape shared by the login and the registration calls of Apple and Google, which lets
    /// TryLoginWithProvider and RegisterIfUnknown serve both providers.
    /// </summary>
    private delegate void ProviderCall<in TCredential>(
        TCredential credential,
        string appVersion,
        IFailableRequest<LoginResult> request
    );

    private string AppVersion => _appInfo.Info.VersionNumber;

    public override void Set(Model m)
    {
        base.Set(m);
        // Put up before the route is chosen, so it also stands behind the wait for a saved login,
        // when no login screen is open.
        _sharedWallpaperUi.Do(Palette.WallDefault);
        var saved = _serverConnectionCache.TryGetCachedConnectionForServer(_serverConnection.ServerTarget);
        // All three must hold. With a saved connection but TryAutoLogin off, for example, the
        // player gets the login screen.
        if (saved.HasValOut(out var connection) && _config.Get(Configs.TryAutoLogin) && m.AllowAutoLoginAttempt)
        {
            // Called before the login is sent, since this route may never open a screen. The
            // failure path runs DoIntro, which does not call it, so it still happens once per Set.
            m.OnUiReady.ValOr(null)?.Invoke();
            _loginApi.LogInWithConnectionInfo(
                connection,
                AppVersion,
                // A saved login that fails says nothing: the login screen is the answer.
                new FailableRequest<LoginResult>(result => DoLogin(result, Request.Empty), _ => DoIntro())
            );
            return;
        }

        // On this route the screen is opened first, and only then is the app reported ready.
        DoIntro();
        m.OnUiReady.ValOr(null)?.Invoke();
    }

    protected override void DisposeM()
    {
        MainUi.End();
        _sharedWallpaperUi.End();
    }

    /// <summary>
    /// Reached from Set, from a failed saved login and from the settings, so it sets up wallpaper,
    /// music and screen without relying on what ran before.
    /// </summary>
    private void DoIntro()
    {
        _sharedWallpaperUi.Do(Palette.WallDefault);
        // Read on each opening and passed on as an option, so the absence of a stored name needs
        // no special case here.
        var lastUsername = _devicePlayerPrefs.Get(StorageKey.LastUsernameLogIn);
        _music.ReplaceAndPlay(
            new PlaylistMusicHandler("intro", _appResourceRepo.Audio.MainIntroThemes.Val),
            Timing.ShortEase,
            AnimProtocol.Do
        );
        // The token goes into MainUi, which OpenSettings may already have ended once; the bundle
        // is filled again on the way back.
        MainUi.Add(_ui.Do(_appResourceRepo.Views.IntroLogin, _ => CreateIntroModel(lastUsername), null));
    }

    /// <summary>
    /// The supported ways of logging in are asked of the login API and the two auth services. Game
    /// Center, Google Play and Facebook are fixed to off and have no handler here, so turning one
    /// on takes a handler as well.
    /// </summary>
    private IntroLoginViewController.Model CreateIntroModel(Option<string> lastUsername) =>
        new(
            initialUsername: lastUsername,
            allowCreateNorvaleAccount: _loginApi.IsCreateNorvaleAccountSupported,
            allowEmailLogin: _loginApi.IsEmailLoginSupported,
            allowAppleLogin: _appleAuth.IsAppleLoginSupported,
            allowGameCenterLogin: false,
            allowGoogleLogin: _googleAuth.IsGoogleLoginSupported,
            allowGooglePlayLogin: false,
            allowFacebookLogin: false,
            onCreateAccount: DoCreateAccount,
            onForgotPassword: DoForgotPassword,
            onSettings: OpenSettings,
            onRequestLogin: LoginWithEmailAndPassword,
            onRequestAppleLogin: TryLoginWithApple,
            onRequestGoogleLogin: TryLoginWithGoogle
        );

    private void LoginWithEmailAndPassword(LoginCredentials credentials, IFailableRequest loginRequest)
    {
        if (ShowLog)
            Log.Info($"{nameof(IntroLoginFlow)} default login request");
        // Reported before the call is sent, so refused logins count as attempts too.
        _analyticsReporter.Report(new IntroSignInAttemptedEvent(SignInProviderType.Email));
        _loginApi.LogInWithEmail(
            credentials,
            AppVersion,
            Attempt(loginRequest, failure => Refuse(loginRequest, failure))
        );
    }

    private void TryLoginWithApple(IFailableRequest loginRequest)
    {
        if (ShowLog)
            Log.Info($"{nameof(IntroLoginFlow)}::TryLoginWithApple");
        TryLoginWithProvider<AppleAuthCred>(
            SignInProviderType.Apple,
            _appleAuth.GetAppleAuth,
            _loginApi.LogInWithAppleAuth,
            TryLoginWithApple_HandleF,
            loginRequest
        );
    }

    /// <summary>
    /// Ties Apple's registration call to the shared rule in RegisterIfUnknown; the signature has to
    /// match the handleF parameter of TryLoginWithProvider.
    /// </summary>
    private void TryLoginWithApple_HandleF(
        AppleAuthCred credential,
        VexarException loginF,
        IFailableRequest loginRequest
    ) => RegisterIfUnknown(credential, loginF, _loginApi.RegisterAccountWithAppleAuth, loginRequest);

    private void TryLoginWithGoogle(IFailableRequest loginRequest)
    {
        if (ShowLog)
            Log.Info($"{nameof(IntroLoginFlow)} google login request");
        TryLoginWithProvider<GoogleAuthCred>(
            SignInProviderType.Google,
            _googleAuth.GetGoogleAuth,
            _loginApi.LogInWithGoogleAuth,
            TryLoginWithGoogle_HandleF,
            loginRequest
        );
    }

    private void TryLoginWithGoogle_HandleF(
        GoogleAuthCred credential,
        VexarException loginF,
        IFailableRequest loginRequest
    ) => RegisterIfUnknown(credential, loginF, _loginApi.RegisterAccountWithGoogleAuth, loginRequest);

    /// <summary>
    /// Works in two stages: the provider gives a credential, then the server is asked to log in
    /// with it. A failure in the first stage goes straight to Refuse; only a failure from the
    /// server reaches handleF, where registration may follow.
    /// </summary>
    private void TryLoginWithProvider<T>(
        SignInProviderType provider,
        Action<IFailableRequest<T>> getCredential,
        ProviderCall<T> logIn,
        Action<T, VexarException, IFailableRequest> handleF,
        IFailableRequest loginRequest
    )
    {
        // Comes before the provider is asked, so a sign-in that fails there is counted as well.
        _analyticsReporter.Report(new IntroSignInAttemptedEvent(provider));
        getCredential(new FailableRequest<T>(LogIn, failure => Refuse(loginRequest, failure)));

        // The credential is captured for the failure handler, so registration can reuse it without
        // asking the provider a second time.
        void LogIn(T credential) =>
            logIn(credential, AppVersion, Attempt(loginRequest, failure => handleF(credential, failure, loginRequest)));
    }

    // A provider's credential that the server does not know yet is a new player: the account is made for it.
    private void RegisterIfUnknown<T>(
        T credential,
        VexarException loginF,
        ProviderCall<T> register,
        IFailableRequest loginRequest
    )
    {
        // Only a 401 leads to registration; a 500, or a failure that is not an HTTP one, is
        // refused with a single alert. If registration fails too, the player sees the login
        // failure first and the registration failure next, and the request is answered with the
        // latter.
        if (loginF is VexarHttpException http && http.StatusCodeO == HttpStatus.Unauthorized)
            register(
                credential,
                AppVersion,
                Attempt(loginRequest, registerF => _alertUi.Do(loginF, () => Refuse(loginRequest, registerF)))
            );
        else
            Refuse(loginRequest, loginF);
    }

    /// <summary>
    /// Success passes the request on unanswered, for OnLogin to answer. On failure nothing is
    /// answered here, so onFailure must see to it that the request is.
    /// </summary>
    private FailableRequest<LoginResult> Attempt(IRequest loginRequest, Action<VexarException> onFailure) =>
        new(result => DoLogin(result, loginRequest), onFailure);

    /// <summary>
    /// The request is answered from the alert's callback, so the screen keeps waiting while the
    /// alert is up.
    /// </summary>
    private void Refuse(IFailableRequest request, VexarException failure) =>
        _alertUi.Do(failure, () => request.Respond(failure));

    private void DoLogin(LoginResult result, IRequest request)
    {
        // The result holds the access token, so only its type is logged.
        Log.Info($"{nameof(IntroLoginFlow)}::DoLogin {nameof(LoginResult)}");
        // The server may answer after the flow has lost its model, and then there is no OnLogin to
        // hand the result to.
        if (NoM)
            return;
        // Set before the hand-over, because OnLogin ends this flow.
        _sharedLoadingUi.SetMessage("Logging In...");
        M.OnLogin(result, request);
    }

    /// <param name="allowAutoLoginAttempt">Whether the saved connection may be used.</param>
    /// <param name="onUiReady">Called once, when the app may count as started.</param>
    /// <param name="onLogin">Is handed each login. It answers the request, and ends the flow.</param>
    public readonly struct Model : IFlowModel
    {
        /// <summary>
        /// False brings up the login screen even when a connection is saved and the setting is on.
        /// </summary>
        public readonly bool AllowAutoLoginAttempt;
        /// <summary>
        /// May be none, in which case Set calls nothing.
        /// </summary>
        public readonly Option<Action> OnUiReady;
        /// <summary>
        /// The request is the form's or the login screen's own, still open, or Request.Empty after
        /// a saved login, where no screen is waiting.
        /// </summary>
        public readonly Action<LoginResult, IRequest> OnLogin;

        public Model(bool allowAutoLoginAttempt, Option<Action> onUiReady, Action<LoginResult, IRequest> onLogin)
        {
            AllowAutoLoginAttempt = allowAutoLoginAttempt;
            OnUiReady = onUiReady;
            OnLogin = onLogin;
        }
    }
}
