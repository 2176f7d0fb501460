using System.Net;

namespace Vexar.Core.Tests;

/// <summary>
/// What the login flow does with what its screens ask: a sign-in with Apple or Google, whose credential the server may
/// not know yet, and a new account.
/// </summary>
public sealed class LoginScreenFlowTests : IDisposable
{
    private static readonly GoogleAuthCred Google = new("g@example.com", "g1", "g-token");
    private static readonly AppleAuthCred Apple = new("a@example.com", "a1", "a-token");

    private readonly HeadlessHost _host = new();
    private readonly List<string> _heard = [];
    private readonly List<Action> _dismissals = [];
    private readonly Queue<Action<IFailableRequest<LoginResult>>> _server = new();
    private static readonly AlertStyle Success = new(default, default, default, default, false);

    private readonly List<Delegate> _opened = [];
    private readonly List<string> _steps = [];
    private readonly List<IRequest> _handed = [];
    private readonly List<(string, IFailableRequest)> _recoveries = [];
    private readonly List<(object, SettingsNavNode.Model, object, object, object, object)> _settings = [];
    private readonly AppFlowSystem _appFlow = new();
    private readonly List<PopUpChoice> _choices = [];
    private IntroLoginFlow _flow = null!;
    private Option<string> _lastUsername;

    public LoginScreenFlowTests() => PreferenceStore.Current = new();

    public void Dispose()
    {
        _host.Dispose();
        PreferenceStore.Current = new();
    }

    private static VexarHttpException Refusal(HttpStatusCode status, string reason) =>
        new(
            new(HttpMethod.Post, "http://localhost/login"),
            new HttpResponseMessage(status) { ReasonPhrase = reason }.Some(),
            "{}".Some()
        );

    private void Start(VexarException? providerFailure = null, string supportedWays = "create email apple google")
    {
        void Call(string name, object credential, IFailableRequest<LoginResult> request)
        {
            _heard.Add($"{name} {credential}");
            _server.Dequeue()(request);
        }

        void Give<T>(T credential, IFailableRequest<T> request)
        {
            if (providerFailure is null)
                request.Respond(credential);
            else
                request.Respond(providerFailure);
        }

        SystemSet.Start(
            new ServerConnectionSystem(ServerTarget.Production),
            Stub.Of<IServerConnectionCache>(("TryGetCachedConnectionForServer", Option<ServerConnectionInfo>.None)),
            Stub.Of<IConfig>(("Get", () => true)),
            Stub.Of<IAppInfo>(("Info", AppInfoModel.Unknown)),
            Stub.Of<ILoginApi>(
                ("IsCreateNorvaleAccountSupported", supportedWays.Contains("create")),
                ("IsEmailLoginSupported", supportedWays.Contains("email")),
                (
                    nameof(ILoginApi.LogInWithGoogleAuth),
                    (GoogleAuthCred c, string _, IFailableRequest<LoginResult> r) => Call("log in", c.GoogleId, r)
                ),
                (
                    nameof(ILoginApi.RegisterAccountWithGoogleAuth),
                    (GoogleAuthCred c, string _, IFailableRequest<LoginResult> r) => Call("register", c.GoogleId, r)
                ),
                (
                    nameof(ILoginApi.LogInWithEmail),
                    (IUserCredentials c, string _, IFailableRequest<LoginResult> r) =>
                        Call("log in", $"{c.Email} {c.Password}", r)
                ),
                (
                    nameof(ILoginApi.RegisterAccountWithEmail),
                    (UserCreationCredentials c, string _, IFailableRequest<LoginResult> r) =>
                        Call("register", c.Email, r)
                ),
                (
                    nameof(ILoginApi.LogInWithAppleAuth),
                    (AppleAuthCred c, string _, IFailableRequest<LoginResult> r) => Call("log in", c.AppleId, r)
                ),
                (
                    nameof(ILoginApi.RegisterAccountWithAppleAuth),
                    (AppleAuthCred c, string _, IFailableRequest<LoginResult> r) => Call("register", c.AppleId, r)
                )
            ),
            Stub.Of<IAppleAuth>(
                ("IsAppleLoginSupported", supportedWays.Contains("apple")),
                ("GetAppleAuth", (IFailableRequest<AppleAuthCred> r) => Give(Apple, r))
            ),
            Stub.Of<IGoogleAuth>(
                ("IsGoogleLoginSupported", supportedWays.Contains("google")),
                ("GetGoogleAuth", (IFailableRequest<GoogleAuthCred> r) => Give(Google, r))
            ),
            Stub.Of<IAnalyticsReporter>(("Report", () => { })),
            Stub.Of<IDevicePlayerPrefs>(("Get", () => _lastUsername)),
            Stub.Of<IMusic>(("ReplaceAndPlay", (IMusicHandler music) => _steps.Add($"music {music.Label}"))),
            Stub.Of<IAppResourceRepo>(
                ("Audio", new AppAudioRepo()),
                ("Views", new AppViewRepo()),
                ("Sprites", new AppSpriteRepo { LogoVexar = new(new("logo_vexar"), null!) })
            ),
            Stub.Of<IUi>(
                (
                    "Do",
                    (object _, Delegate createModel) =>
                    {
                        var view = _opened.Count;
                        _opened.Add(createModel);
                        _steps.Add($"view {view}");
                        return Token(() => _steps.Add($"view {view} left"));
                    }
                )
            ),
            Stub.Of<IUiTransit>(("Show", () => (Transition?)null), ("Hide", () => (Transition?)null)),
            Stub.Of<ICastBlockUi>(("Do", () => new CancelToken(() => _heard.Add("unblocked")))),
            Stub.Of<ILocRepo>(("GetAsEngineKey", (string key) => key)),
            Stub.Of<IEmblemFactory>(
                (
                    "Get",
                    () => Stub.Of<IAssetPoolResult<IEmblemWidget>>(("Dispose", () => _heard.Add("emblem released")))
                )
            ),
            Stub.Of<IChoiceUi>(
                (
                    "DoHorizontalList",
                    (object _, Option<string> title, Option<string> body, IEnumerable<PopUpChoice> choices) =>
                    {
                        _choices.AddRange(choices);
                        _heard.Add($"{title.Val}: {body.Val} [{string.Join(", ", _choices.Select(c => c.Message))}]");
                    }
                )
            ),
            Stub.Of<ISharedWallpaperUi>(("Do", () => { }), ("End", () => _steps.Add("wallpaper ended"))),
            Stub.Of<ISharedLoadingUi>(
                ("SetMessage", (string message) => _heard.Add(message)),
                (
                    "SetWork",
                    (WorkProgress work) => _heard.Add(work.Equals(WorkProgress.ZeroOutOfOne) ? "0 of 1" : $"{work}")
                ),
                ("Complete1Work", () => _heard.Add("1 done"))
            ),
            Stub.Of<IAlertUi>(
                ("GenericSuccessStyle", Success),
                (
                    "Do",
                    (object first, object second, object? third) =>
                    {
                        if (first is VexarException failure)
                        {
                            _heard.Add($"alert {failure.Message}");
                            _dismissals.Add((Action)second);
                        }
                        else
                            _heard.Add(
                                $"alert {((LocId)first).Code}, {((LocId)second).Code}{(ReferenceEquals(third, Success) ? ", success" : "")}"
                            );
                    }
                )
            ),
            Stub.Of<IPasswordRecoveryApi>(
                (
                    "SendPasswordRecoveryEmail",
                    (string email, IFailableRequest request) => _recoveries.Add((email, request))
                )
            ),
            _appFlow,
            Stub.Of<IAppNavigator>(
                (
                    "Replace",
                    (
                        object node,
                        SettingsNavNode.Model model,
                        object startPipe,
                        object startContext,
                        object endPipe,
                        object endContext
                    ) =>
                    {
                        _steps.Add("settings");
                        _settings.Add((node, model, startPipe, startContext, endPipe, endContext));
                    }
                ),
                ("GoBack", (FlowPipeAllSet pipes) => _steps.Add(pipes.Equals(_appFlow.GoBack) ? "back" : "elsewhere"))
            )
        );
        _flow = new SceneObject("login").Add<IntroLoginFlow>();
        _host.Step();
        _flow.Set(
            new(
                false,
                Option<Action>.None,
                (_, request) =>
                {
                    _heard.Add("logged in");
                    _handed.Add(request);
                }
            )
        );
    }

    private static UiToken Token(Action onEnd) =>
        new(default, Stub.Of<ICanDeactivatePoolIdWithTransition>(("ReturnId", onEnd)));

    private IntroLoginViewController.Model Screen(int index = 0) =>
        ((Func<IUiToken, IntroLoginViewController.Model>)_opened[index])(null!);

    private void DismissAll()
    {
        for (var i = 0; i < _dismissals.Count; i++)
            _dismissals[i]();
    }

    // The server's refusal of a provider's credential as unauthorised means it has no account for it yet: one is made
    // with the same credential. A failed making shows the refusal first and then why the making failed, and the screen
    // hears the latter. Any other refusal is shown and handed to the screen at once.
    [Theory]
    [InlineData(true, "401,ok", "log in a1;register a1;Logging In...;logged in", "")]
    [InlineData(false, "401,ok", "log in g1;register g1;Logging In...;logged in", "")]
    [InlineData(false, "401,409", "log in g1;register g1;alert Unknown;alert Taken", "Taken")]
    [InlineData(true, "401,409", "log in a1;register a1;alert Unknown;alert Taken", "Taken")]
    [InlineData(false, "400", "log in g1;alert Bad", "Bad")]
    [InlineData(true, "ok", "log in a1;Logging In...;logged in", "")]
    public void A_provider_login_refused_as_unauthorised_makes_the_account_with_the_same_credential(
        bool isApple,
        string answers,
        string expected,
        string screenHears
    )
    {
        foreach (var answer in answers.Split(','))
            _server.Enqueue(request =>
            {
                if (answer == "ok")
                    request.Respond(new LoginResult(new UserModel { Id = new("u1") }, new()));
                else
                    request.Respond(
                        answer switch
                        {
                            "401" => Refusal(HttpStatusCode.Unauthorized, "Unknown"),
                            "409" => Refusal(HttpStatusCode.Conflict, "Taken"),
                            _ => Refusal(HttpStatusCode.BadRequest, "Bad"),
                        }
                    );
            });
        Start();
        var failures = new List<string>();
        var request = new FailableRequest(() => failures.Add("answered"), failure => failures.Add(failure.Message));
        var screen = Screen();

        if (isApple)
            screen.OnRequestAppleLogin(request);
        else
            screen.OnRequestGoogleLogin(request);
        // The screen waits for every alert to be dismissed before it hears of the failure.
        Assert.Empty(failures);
        DismissAll();

        Assert.Equal(expected.Split(';'), _heard);
        // A login is the caller's to answer, with the screen's own request.
        Assert.Equal(screenHears.Length == 0 ? [] : [screenHears], failures);
        Assert.Equal(expected.EndsWith("logged in", StringComparison.Ordinal) ? [request] : [], _handed);
        Assert.Empty(_server);
    }

    [Fact]
    public void A_credential_the_provider_did_not_give_is_shown_and_handed_to_the_screen()
    {
        Start(new VexarException("Cancelled"));
        var failures = new List<string>();
        Screen().OnRequestGoogleLogin(new FailableRequest(null, failure => failures.Add(failure.Message)));
        DismissAll();

        Assert.Equal(["alert Cancelled"], _heard);
        Assert.Equal(["Cancelled"], failures);
    }

    // A login that comes back after the flow has ended is dropped: nobody is handed it, and nothing is said.
    [Fact]
    public void A_login_that_comes_back_after_the_flow_ended_is_dropped()
    {
        IFailableRequest<LoginResult>? pending = null;
        _server.Enqueue(request => pending = request);
        Start();
        Screen().OnRequestGoogleLogin(new FailableRequest(() => _heard.Add("answered"), null));
        _flow.End();
        // Ending the flow closes its login screen, then the wallpaper behind it.
        Assert.Equal(["view 0 left", "wallpaper ended"], _steps.TakeLast(2));

        pending!.Respond(new LoginResult(new UserModel { Id = new("u1") }, new()));
        Assert.Equal(["log in g1"], _heard);
    }

    // A new account is confirmed before it is handed over: the player's confirmation completes the work, lets go of
    // the emblem and hands the login to the caller as it stands. A refusal is shown, completes the work as it is
    // dismissed, and goes to the form; the form's finish lets go of the block before it leaves.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_account_is_handed_over_once_the_player_confirms_it(bool isMade)
    {
        _server.Enqueue(request =>
        {
            if (isMade)
                request.Respond(new LoginResult(new UserModel { Id = new("u1") }, new()));
            else
                request.Respond(Refusal(HttpStatusCode.Conflict, "Taken"));
        });
        Start();
        Screen().OnCreateAccount();
        var form = ((Func<IUiToken, IntroCreateAccountCredentialsViewController.Model>)_opened[1])(
            Token(() => _heard.Add("form left"))
        );
        var failures = new List<string>();

        form.RequestAccountCreate(
            new FailableRequest(() => failures.Add("answered"), failure => failures.Add(failure.Message)),
            new("newcomer", "n@example.com", "pw")
        );
        string[] asked = ["0 of 1", "Creating Account...", "register n@example.com"];
        Assert.Equal(
            [.. asked, isMade ? "alert/client_success/title: create_account/success [common/confirm]" : "alert Taken"],
            _heard
        );
        _heard.Clear();
        if (isMade)
            Assert.Single(_choices).OnSelect();
        else
            DismissAll();
        form.OnFinished();

        Assert.Equal(
            isMade
                ? ["1 done", "emblem released", "logged in", "unblocked", "form left"]
                : ["1 done", "unblocked", "form left"],
            _heard
        );
        Assert.Equal(isMade ? [] : ["Taken"], failures);
    }

    // The recovery form sends the mail with its own request. Finished, it leaves, lets go of the block and says that
    // the mail went; on the way back it answers first, then leaves and lets go.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_recovery_form_sends_its_own_request_and_its_finish_says_the_mail_went(bool isFinished)
    {
        Start();
        Screen().OnForgotPassword();
        var form = ((Func<IUiToken, IntroForgotPasswordViewController.Model>)_opened[1])(
            Token(() => _heard.Add("form left"))
        );
        var request = new FailableRequest(null, null);
        form.RequestSendForgotPasswordEmail("n@example.com", request);
        var (email, sent) = Assert.Single(_recoveries);
        Assert.Equal("n@example.com", email);
        Assert.Same(request, sent);

        if (isFinished)
            form.OnFinished();
        else
            form.GoBack.OnGoBack.Val(new Request(() => _heard.Add("answered")));

        Assert.Equal(
            isFinished
                ? ["form left", "unblocked", "alert alert/client_success/title, forgot_password/email_sent, success"]
                : ["answered", "form left", "unblocked"],
            _heard
        );
        Assert.Equal(UiGoBackIconStyle.Exit, form.GoBack.IconStyle);
    }

    // The settings open in the login screen's place, without the account's rows; leaving them, by the way back or by
    // logging out, goes back and opens the login screen again, with its music asked for anew, whatever became of the
    // flow meanwhile.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Leaving_the_settings_opened_from_the_login_screen_opens_the_screen_again(bool logsOut, bool isEnded)
    {
        Start();
        Screen().OnSettings();
        var (node, model, startPipe, startContext, endPipe, endContext) = Assert.Single(_settings);
        Assert.Same(_appFlow.Settings, node);
        Assert.Equal(
            (ScreenPos.Right, new SettingsVisibility(true, true, true, false), UiMargin.None, UiGoBackIconStyle.Exit),
            (model.Dir, model.Vis, model.Margin, model.GoBack.IconStyle)
        );
        Assert.Equal(
            [_appFlow.DefaultStartPipe, NavContext.Fresh, _appFlow.DefaultEndPipe, NavContext.Fresh],
            new[] { startPipe, startContext, endPipe, endContext }
        );

        if (isEnded)
            _flow.End();
        if (logsOut)
            model.OnLogOut();
        else
            model.GoBack.OnGoBack.Val(new Request(() => _steps.Add("answered")));

        string[] ended = isEnded ? ["wallpaper ended"] : [];
        string[] left = logsOut ? [.. ended, "back"] : [.. ended, "answered", "back"];
        Assert.Equal(["music intro", "view 0", "view 0 left", "settings", .. left, "music intro", "view 1"], _steps);
    }

    // The login screen offers each way of logging in that the device and the server support, and none of the three
    // the game has no sign-in for. It is filled with the name last logged in with, read afresh each time it opens.
    [Theory]
    [InlineData("create email apple google")]
    [InlineData("email google")]
    [InlineData("create apple")]
    public void The_login_screen_offers_the_supported_ways_and_the_name_last_logged_in_with(string supportedWays)
    {
        Start(supportedWays: supportedWays);
        var first = Screen();
        var offered = new[]
        {
            ("create", first.AllowCreateNorvaleAccount),
            ("email", first.AllowEmailLogin),
            ("apple", first.AllowAppleLogin),
            ("google", first.AllowGoogleLogin),
            ("game center", first.AllowGameCenterLogin),
            ("google play", first.AllowGooglePlayLogin),
            ("facebook", first.AllowFacebookLogin),
        };
        Assert.Equal(supportedWays, string.Join(" ", offered.Where(way => way.Item2).Select(way => way.Item1)));
        Assert.True(first.InitialUsername.IsNone);

        _lastUsername = "n@example.com".Some();
        first.OnSettings();
        Assert.Single(_settings).Item2.OnLogOut();
        Assert.Equal("n@example.com".Some(), Screen(1).InitialUsername);
    }

    // The typed address and password go to the server as they are; the login is handed over with the screen's own
    // request, and a refusal is shown and then handed to the screen.
    [Theory]
    [InlineData(true, "log in n@example.com pw;Logging In...;logged in", "")]
    [InlineData(false, "log in n@example.com pw;alert Bad", "Bad")]
    public void An_email_login_is_handed_over_with_the_screens_request_or_its_refusal_shown(
        bool isAccepted,
        string expected,
        string screenHears
    )
    {
        _server.Enqueue(request =>
        {
            if (isAccepted)
                request.Respond(new LoginResult(new UserModel { Id = new("u1") }, new()));
            else
                request.Respond(Refusal(HttpStatusCode.BadRequest, "Bad"));
        });
        Start();
        var failures = new List<string>();
        var request = new FailableRequest(() => failures.Add("answered"), failure => failures.Add(failure.Message));

        Screen().OnRequestLogin(new("n@example.com", "pw"), request);
        Assert.Empty(failures);
        DismissAll();

        Assert.Equal(expected.Split(';'), _heard);
        Assert.Equal(screenHears.Length == 0 ? [] : [screenHears], failures);
        Assert.Equal(isAccepted ? [request] : [], _handed);
    }

    // Each way of logging in is told as it is tried only when the scene asks for it; the login itself is always told,
    // by its type alone, as the result holds the access token.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ways_of_logging_in_are_told_only_when_asked_and_a_login_always_without_its_token(bool showLog)
    {
        for (var i = 0; i < 3; i++)
            _server.Enqueue(request =>
                request.Respond(
                    new LoginResult(new UserModel { Id = new("u1"), AccessToken = new("secret".Some()) }, new())
                )
            );
        Start();
        _flow.ShowLog = showLog;
        var screen = Screen();

        screen.OnRequestLogin(new("n@example.com", "pw"), new FailableRequest(null, null));
        screen.OnRequestAppleLogin(new FailableRequest(null, null));
        screen.OnRequestGoogleLogin(new FailableRequest(null, null));

        const string login = "IntroLoginFlow::DoLogin LoginResult";
        Assert.Equal(
            showLog
                ?
                [
                    "IntroLoginFlow default login request",
                    login,
                    "IntroLoginFlow::TryLoginWithApple",
                    login,
                    "IntroLoginFlow google login request",
                    login,
                ]
                : [login, login, login],
            _host
                .Logged.Select(entry => entry.Message)
                .Where(line => line.StartsWith("IntroLoginFlow", StringComparison.Ordinal))
        );
        Assert.DoesNotContain(_host.Logged, entry => entry.Message.Contains("secret", StringComparison.Ordinal));
    }

    // The login screens the flow opened are an open field of the flow, made with it and never replaced.
    // The screens opened are the flow's own, made with it; the log switch is authored on the scene object.
    [Fact]
    public void The_login_screens_opened_and_the_log_switch_are_open_fields_of_the_flow() =>
        Assert.Equal(
            [(nameof(IntroLoginFlow.MainUi), true), (nameof(IntroLoginFlow.ShowLog), false)],
            OpenFields.Of(typeof(IntroLoginFlow))
        );
}
