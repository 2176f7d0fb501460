namespace Vexar.Core.Tests;

/// <summary>The login flow's start: the saved login, or the login screen.</summary>
public sealed class SavedLoginTests : IDisposable
{
    private static readonly ServerConnectionInfo Saved = new(
        new("u1"),
        ServerTarget.Production,
        new("saved-token".Some())
    );

    private readonly HeadlessHost _host = new();
    private readonly List<IFailableRequest<LoginResult>> _sent = [];
    private readonly List<string> _heard = [];
    private readonly ServerConnectionSystem _connection = new(ServerTarget.Production);
    private bool _isAutoLoginOn = true;
    private Option<ServerConnectionInfo> _saved = Saved.Some();
    private int _settingsRead;
    private IntroLoginFlow _flow = null!;

    public SavedLoginTests() => PreferenceStore.Current = new();

    public void Dispose()
    {
        _host.Dispose();
        PreferenceStore.Current = new();
    }

    private void Start()
    {
        SystemSet.Start(
            _connection,
            Stub.Of<IServerConnectionCache>(("TryGetCachedConnectionForServer", () => _saved)),
            Stub.Of<IConfig>(
                (
                    "Get",
                    () =>
                    {
                        _settingsRead++;
                        return _isAutoLoginOn;
                    }
                )
            ),
            Stub.Of<IAppInfo>(("Info", AppInfoModel.Unknown)),
            Stub.Of<ILoginApi>(
                (
                    nameof(ILoginApi.LogInWithConnectionInfo),
                    (ServerConnectionInfo info, string _, IFailableRequest<LoginResult> request) =>
                    {
                        // As the real one does, before anything is sent.
                        _connection.SetAccessToken(info.AccessT);
                        _sent.Add(request);
                        _heard.Add("sent");
                    }
                ),
                ("IsCreateNorvaleAccountSupported", true),
                ("IsEmailLoginSupported", true)
            ),
            Stub.Of<IAppleAuth>(("IsAppleLoginSupported", false)),
            Stub.Of<IGoogleAuth>(("IsGoogleLoginSupported", false)),
            Stub.Of<IDevicePlayerPrefs>(("Get", Option<string>.None)),
            Stub.Of<IMusic>(("ReplaceAndPlay", () => _heard.Add("login screen"))),
            Stub.Of<IAppResourceRepo>(("Audio", new AppAudioRepo()), ("Views", new AppViewRepo())),
            Stub.Of<IUi>(("Do", () => (UiToken)null!)),
            Stub.Of<ISharedWallpaperUi>(("Do", () => { }), ("End", () => { })),
            Stub.Of<ISharedLoadingUi>(("SetMessage", () => { })),
            Stub.Of<IAlertUi>(("Do", (VexarException failure) => _heard.Add($"alert {failure.Message}")))
        );
        _flow = new SceneObject("login").Add<IntroLoginFlow>();
        _host.Step();
    }

    private void Answer(int login)
    {
        _sent[login].Respond(new LoginResult(new UserModel { Id = new("u1") }, new()));
        _host.Step();
        _host.Step();
    }

    // The saved login goes out from the flow's start only, once the app counts as started, and only when the player's
    // settings and the caller both let it; otherwise the login screen opens, and then the app counts as started.
    [Theory]
    [InlineData(true, true, "ready,sent")]
    [InlineData(false, true, "login screen,ready")]
    [InlineData(true, false, "login screen,ready")]
    public void The_saved_login_is_sent_as_the_flow_starts_when_the_settings_and_the_caller_allow(
        bool isAutoLoginOn,
        bool allowsAutoLogin,
        string expected
    )
    {
        _isAutoLoginOn = isAutoLoginOn;
        Start();
        _host.Step();
        Assert.Empty(_sent);

        _flow.Set(
            new(allowsAutoLogin, new Action(() => _heard.Add("ready")).Some(), (_, _) => _heard.Add("logged in"))
        );
        Assert.Equal(expected.Split(','), _heard);

        if (_sent.Count == 0)
            return;
        Answer(0);
        Assert.Equal(["ready", "sent", "logged in"], _heard);
    }

    // Without a saved login for the server the login screen opens, and the player's setting is not even looked at.
    [Fact]
    public void Without_a_saved_login_the_screen_opens_and_the_setting_is_not_read()
    {
        _saved = default;
        Start();
        _flow.Set(new(true, new Action(() => _heard.Add("ready")).Some(), (_, _) => _heard.Add("logged in")));
        Assert.Equal(["login screen", "ready"], _heard);
        Assert.Equal(0, _settingsRead);
        Assert.Empty(_sent);
    }

    // The app counts as started before the saved login is sent; when it fails, for want of a server or because the
    // server refused it, the login screen opens and nothing else is said.
    [Fact]
    public void A_failed_saved_login_opens_the_login_screen_without_an_alert()
    {
        Start();
        _flow.Set(new(true, new Action(() => _heard.Add("ready")).Some(), (_, _) => _heard.Add("logged in")));
        Assert.Equal(["ready", "sent"], _heard);

        _sent[0]
            .Respond(
                new VexarHttpException(
                    new(HttpMethod.Post, "http://localhost/login"),
                    default,
                    default,
                    (Exception?)null
                )
            );
        _host.Step();

        Assert.Equal(["ready", "sent", "login screen"], _heard);
    }
}
