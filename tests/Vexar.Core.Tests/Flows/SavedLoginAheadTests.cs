namespace Vexar.Core.Tests;

/// <summary>The saved login sent while the resources load, and taken over by the login flow when it opens.</summary>
public sealed class SavedLoginAheadTests : IDisposable
{
    private static readonly ServerConnectionInfo Saved = new(new("u1"), ServerTarget.Production, new("saved-token"));

    private readonly HeadlessHost _host = new();
    private readonly List<IFailableRequest<LoginResult>> _sent = [];
    private readonly List<string> _heard = [];
    private readonly ServerConnectionSystem _connection = new(ServerTarget.Production);
    private bool _isAutoLoginOn = true;
    private IntroLoginFlow _flow = null!;

    public SavedLoginAheadTests() => PreferenceStore.Current = new();

    public void Dispose()
    {
        _host.Dispose();
        PreferenceStore.Current = new();
    }

    private void Start()
    {
        SystemSet.Start(
            _connection,
            Stub.Of<IServerConnectionCache>(("TryGetCachedConnectionForServer", Saved.Some())),
            Stub.Of<IConfig>(("Get", () => _isAutoLoginOn)),
            Stub.Of<IAppInfo>(("Info", AppInfoModel.Unknown)),
            Stub.Of<ILoginApi>(
                (
                    nameof(ILoginApi.LogInWithConnectionInfo),
                    (ServerConnectionInfo info, string _, IFailableRequest<LoginResult> request) =>
                    {
                        // As the real one does, before anything is sent.
                        _connection.SetAccessToken(info.AccessT);
                        _sent.Add(request);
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

    private void Set(bool allowsAutoLogin = true) =>
        _flow.Set(new(allowsAutoLogin, null, (result, request) => _heard.Add($"logged in {result.User.Id}")));

    private void Answer(int login, string user = "u1")
    {
        _sent[login].Respond(new LoginResult(new UserModel { Id = new(user) }, new()));
        _host.Step();
        _host.Step();
    }

    // The answer comes while the resources load, or after the login flow has opened.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_login_flow_takes_over_the_saved_login_sent_ahead(bool isAnsweredFirst)
    {
        Start();
        _flow.LogInAhead();
        if (isAnsweredFirst)
            Answer(0);
        Set();
        Assert.Empty(_heard);
        if (!isAnsweredFirst)
            Answer(0);
        _host.Step();

        Assert.Single(_sent);
        Assert.Equal(["logged in u1"], _heard);
    }

    [Fact]
    public void A_player_who_turned_the_saved_login_off_sends_nothing_ahead()
    {
        PreferenceStore.Current.SetText(
            ConfigSystem.UserConfigPrefKey,
            """{"name": "user_config", "priority": 1, "records": {"try_auto_login": {"key": {"value": "try_auto_login"}, "value": false}}}"""
        );
        Start();
        _flow.LogInAhead();
        Assert.Empty(_sent);
        Assert.True(_connection.AccessTokenO.IsNone);
    }

    // A server chosen meanwhile gets a login of its own, and the one sent ahead is never heard of.
    [Fact]
    public void A_saved_login_sent_ahead_to_another_server_is_not_the_flows_own()
    {
        Start();
        _flow.LogInAhead();
        _connection.SetServerTarget(ServerTarget.Staging);
        Set();
        Assert.Equal(2, _sent.Count);

        Answer(0, "stale");
        Assert.Empty(_heard);
        Answer(1);
        Assert.Equal(["logged in u1"], _heard);
    }

    // The settings, once loaded, say otherwise: the login screen shows, and no token is left held for a login that
    // was never made, whether its answer came before or comes after.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_saved_login_sent_ahead_and_then_not_made_leaves_no_token_behind(bool isAnsweredFirst)
    {
        Start();
        _flow.LogInAhead();
        _isAutoLoginOn = false;
        if (isAnsweredFirst)
            Answer(0);
        Set();
        if (!isAnsweredFirst)
        {
            _connection.SetAccessToken(Saved.AccessT);
            Answer(0);
        }

        Assert.Equal(["login screen"], _heard);
        Assert.True(_connection.AccessTokenO.IsNone);
    }

    // The app counts as started before the saved login is sent; when it fails, for want of a server or because the
    // server refused it, the login screen opens and nothing else is said.
    [Fact]
    public void A_failed_saved_login_opens_the_login_screen_without_an_alert()
    {
        Start();
        _flow.Set(new(true, () => _heard.Add("ready"), (_, _) => _heard.Add("logged in")));
        Assert.Equal(["ready"], _heard);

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

        Assert.Equal(["ready", "login screen"], _heard);
    }
}
