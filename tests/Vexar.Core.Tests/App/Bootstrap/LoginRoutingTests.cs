/*
 * Runs the main scene's login and logout routing against flows and systems that only write down
 * what they are asked, and compares the written steps, joined by commas, with an expected text.
 * Start builds the scene and its stubs, opens the login and hands back the held login and sync
 * flows. A login test then plays the player's part itself: it calls the login's callback, then
 * answers the sync with success or failure. Everything writes into one list, so the text fixes the
 * order across flows and systems as well as the calls.
 */
namespace Vexar.Core.Tests;

/// <summary>
/// Where a login leads, step by step: the intro's record sends a returning player through the loading screen to the
/// map, and a new one out of the login towards the keypad; a failure on the way is shown and ends at the login screen.
/// </summary>
public sealed class LoginRoutingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The flows and the stubs' closures all write to this same instance, which is what makes their
    /// steps comparable in order. Empty it rather than replace it, or the flows go on writing to
    /// the old list.
    /// </summary>
    private readonly List<string> _steps = [];
    private readonly ContentRepo _content = ContentFolder.Shipped.LoadRepo();
    /// <summary>
    /// Null until Start has run, so a test calls Start before it touches this.
    /// </summary>
    private MainSceneBootstrap _main = null!;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row gives a description for the failure text, the intro's progress, the email, what
    /// fails (null, "sync" or "location") and the steps in order. A progress above 0 makes the
    /// player a returning one. The email shows up only as a "remember" step, which the first row
    /// has and the row without an email lacks.
    /// </summary>
    public static TheoryData<string, int, string?, string?, string> Logins =>
        new()
        {
            {
                "a returning player",
                1,
                "morgana@example.com",
                null,
                "block at PopUp, login answered, login ended, unblock, loading Stargate with its message, "
                    + "sync without messages, sync ended, keep u1 on Staging, remember morgana@example.com, "
                    + "character of u1, push u1, loading ended, music cleared, ask Location, locate, map fresh from login"
            },
            {
                "a returning player whose sync fails",
                3,
                "morgana@example.com",
                "sync",
                "block at PopUp, login answered, login ended, unblock, loading Stargate with its message, "
                    + "sync without messages, sync ended, alert no content, loading ended, login opened"
            },
            {
                "a returning player who refuses the location",
                1,
                null,
                "location",
                "block at PopUp, login answered, login ended, unblock, loading Stargate with its message, "
                    + "sync without messages, sync ended, keep u1 on Staging, character of u1, push u1, "
                    + "loading ended, music cleared, ask Location, alert refused, login opened"
            },
            {
                "a new player",
                0,
                null,
                null,
                "block at PopUp, sync with messages, sync ended, keep u1 on Staging, character of u1, push u1, "
                    + "unblock, login answered, login ended"
            },
            {
                "a new player whose sync fails",
                0,
                "morgana@example.com",
                "sync",
                "block at PopUp, sync with messages, sync ended, alert no content, wallpaper, unblock, login answered"
            },
        };

    [Theory, MemberData(nameof(Logins))]
    public void ALoginGoesToTheMapOrTheOnboardingByTheIntroRecord(
        string player,
        int introProgress,
        string? email,
        string? fails,
        string expected
    )
    {
        // A refused location has to be settled before the permission stub is built, while a
        // failing sync needs nothing here, as the test answers the sync by hand below.
        var (login, sync) = Start(isReturning: introProgress > 0, isLocationRefused: fails == "location");
        // The id comes from the same repository that Start puts among the systems, so the record
        // made here is the one the routing looks up.
        var intro = _content.GetTheOnly<ContentKeywordManifest>().TutorialProgressId;
        // A new player has the intro's record with a progress of 0, not a missing record; that
        // case is not covered by the rows.
        var character = new CharacterModel { Records = new() { Records = [new([intro], introProgress)] } };
        var user = new UserModel
        {
            Id = new("u1"),
            Email = email,
            AccessToken = new("token".Some()),
        };

        // The request's callback marks when the login gets its answer: before the sync for a
        // returning player, but only after the sync and the unblocking for a new one.
        login.Opened!.Value.OnLogin(new(user, character), new Request(() => _steps.Add("login answered")));
        // No frame is stepped in between, so the login's callback must have opened the sync before
        // it returned; otherwise this has no value and throws.
        var opened = sync.Opened!.Value;
        if (fails == "sync")
            opened.OnFailure(new VexarException("no content"));
        else
            opened.OnSuccess();

        // Assert.True is used for its message, which names the player beside the steps that were
        // really taken.
        Assert.True(expected == string.Join(", ", _steps), $"{player}: {string.Join(", ", _steps)}");
    }

    // Logging out from the map takes it down, ends the session and opens the login screen again, which never logs in
    // by itself after that.
    [Fact]
    public void LoggingOutEndsTheSessionAndOpensTheLoginAgain()
    {
        Start(isReturning: true, isLocationRefused: false);

        // No login came first: the map's end is written all the same, because logging out ends the
        // map flow without a map having been set in this test.
        _main.DoLogoutToIntro();

        Assert.Equal(
            "map's frame rate off, map ended, log out, forget the login on Staging, no user, push forgotten, clear pins, "
                + "login opened",
            string.Join(", ", _steps)
        );
    }

    /// <summary>
    /// The order matters: the flows and stubs exist before the systems are registered, and the
    /// bootstrap is resolved only after that. It returns with the login open and the list empty.
    /// </summary>
    private (HeldLogin Login, HeldSync Sync) Start(bool isReturning, bool isLocationRefused)
    {
        // The flows are the scene's own, found by their objects' names.
        var root = new SceneObject("systems");
        new SceneObject("coroutine_mount", root.Transform).Add<CoroutineMount>();
        var login = new SceneObject("intro_login_flow", root.Transform).Add<HeldLogin>();
        var sync = new SceneObject("intro_content_sync_flow", root.Transform).Add<HeldSync>();
        var map = new SceneObject("map_flow", root.Transform).Add<HeldMap>();
        new SceneObject("player_flow", root.Transform).Add<ClosedPlayerScreens>();
        (login.Steps, login.EndsAtOnce, sync.Steps, map.Steps) = (_steps, isReturning, _steps, _steps);
        // Each stub pairs a member's name with its value or with the delegate that answers it. The
        // names are plain strings, so renaming a member of an interface means changing them here
        // by hand.
        object[] systems =
        [
            _content,
            Stub.Of<ICastBlockUi>(
                (
                    "Do",
                    new Func<UiSortLayer, CancelToken>(layer =>
                    {
                        _steps.Add($"block at {layer}");
                        // The lifting of the block is written by the token's own action, so
                        // "unblock" shows when the routing cancels the token it was given.
                        return new CancelToken(() => _steps.Add("unblock"));
                    })
                )
            ),
            Stub.Of<ISharedLoadingUi>(
                (
                    "Do",
                    new Func<LoadingUiStyle, IUiToken>(style =>
                    {
                        _steps.Add($"loading {style.Visual}{(style.ShowLoadingMessage ? " with its message" : "")}");
                        // No token is made, so these tests hold only while the routing does not
                        // call into the one it gets back; the end of the loading is seen through
                        // End instead.
                        return null!;
                    })
                ),
                ("End", () => _steps.Add("loading ended"))
            ),
            Stub.Of<ISharedWallpaperUi>(
                (
                    "Do",
                    new Func<IUiToken>(() =>
                    {
                        _steps.Add("wallpaper");
                        return null!;
                    })
                )
            ),
            Stub.Of<IServerConnection>(
                ("ServerTarget", ServerTarget.Staging),
                ("AccessTokenO", new AccessToken("token".Some()).Some())
            ),
            Stub.Of<ILogoutApi>(("LogOut", () => _steps.Add("log out"))),
            Stub.Of<IPinDataRegistry>(("Clear", () => _steps.Add("clear pins"))),
            Stub.Of<IServerConnectionCache>(
                (
                    "SaveConnectionInfo",
                    (ServerConnectionInfo kept) => _steps.Add($"keep {kept.UserId} on {kept.Server}")
                ),
                ("ClearCachedConnectionForServer", (ServerTarget target) => _steps.Add($"forget the login on {target}"))
            ),
            Stub.Of<IDevicePlayerPrefs>(
                ("Set", (DeviceStorageKey<string> _, string value) => _steps.Add($"remember {value}"))
            ),
            Stub.Of<IUserPresenceCanSet>(
                (
                    "SetUserAndInitCharacter",
                    (IUser user, CharacterModel _) => _steps.Add($"character of {user.UserId}")
                ),
                ("ClearUser", () => _steps.Add("no user"))
            ),
            Stub.Of<IReraririConnection>(
                ("SetUser", (Option<OId<UserModel>> user) => _steps.Add($"push {user}")),
                ("Forget", () => _steps.Add("push forgotten"))
            ),
            Stub.Of<IMusic>(("Clear", () => _steps.Add("music cleared"))),
            Stub.Of<IDevicePermissions>(
                (
                    "GetPermission",
                    (IEnumerable<PermissionType> types, IFailableRequest request) =>
                    {
                        // The types are joined by spaces, so asking for a second permission would
                        // change the step and fail the rows.
                        _steps.Add($"ask {string.Join(" ", types)}");
                        // The answer comes within the call, so the steps after it follow without a
                        // frame. Refused, the row goes "ask Location, alert refused, login opened"
                        // and never reaches "locate".
                        if (isLocationRefused)
                            request.Respond(new VexarException("refused"));
                        else
                            request.Respond();
                    }
                )
            ),
            Stub.Of<IDeviceLocation>(
                (
                    "InitializeLocation",
                    (IFailableRequest request) =>
                    {
                        _steps.Add("locate");
                        request.Respond();
                    }
                )
            ),
            Stub.Of<IAlertUi>(
                (
                    "Do",
                    (VexarException failure, Action? dismissed) =>
                    {
                        _steps.Add($"alert {failure.Message}");
                        // The alert counts as dismissed at once, so whatever waits for its closing
                        // is written straight after it, as "login opened" is after "alert
                        // refused".
                        dismissed?.Invoke();
                    }
                )
            ),
            Stub.Of<IFramerateConfigApplicator>(
                (
                    "set_IsInMap",
                    (bool isInMap) =>
                    {
                        // Only switching it off is written. Switching it on leaves no step, so a
                        // login that reaches the map needs no mention of it.
                        if (!isInMap)
                            _steps.Add("map's frame rate off");
                    }
                )
            ),
        ];
        Resolve.InitResolveCore(root.Add<ResolveMonoHost>(), [new SystemSet(systems)]);
        Resolve.InitResolvables();
        _main = new SceneObject("main").Add<MainSceneBootstrap>();
        Resolve.Auto(_main);
        // This gives the held login its model, whose OnLogin the login test calls. The steps it
        // writes are cleared next, so the expected texts begin with what the test itself does.
        _main.DoIntroLogin(allowAutoLoginAttempt: false, null);
        _steps.Clear();
        return (login, sync);
    }

    // The flows hold what they are given and say when they are set and ended, doing nothing of their own.
    private sealed class HeldLogin : IntroLoginFlow
    {
        /// <summary>
        /// Start puts the test's list in place of this one; steps written before that would not be
        /// seen by the test.
        /// </summary>
        public List<string> Steps = [];
        /// <summary>
        /// True for a returning player, whose routing goes on once the login has ended. False holds
        /// the callback back, so a new player's steps stop at "login ended".
        /// </summary>
        public bool EndsAtOnce;
        public Model? Opened;

        /// <summary>
        /// Left empty, here and in the other held flows, so that the real flow's waking does not
        /// run in a scene that has only bare objects.
        /// </summary>
        protected override void OnWake() { }

        public override void Set(Model m)
        {
            // The suffixes appear only when the model asks for them, so a plain "login opened" in
            // an expected text also proves that no automatic login and no ready call were passed.
            Steps.Add(
                "login opened"
                    + (m.AllowAutoLoginAttempt ? " to log in by itself" : "")
                    + (m.OnUiReady.HasVal ? " with a ready call" : "")
            );
            Opened = m;
        }

        // The onboarding that follows a new player's login is another part's: it is not run here.
        public override void End(Action? onFinished)
        {
            Steps.Add("login ended");
            if (EndsAtOnce)
                onFinished?.Invoke();
        }
    }

    private sealed class HeldSync : IntroContentSyncFlow
    {
        public List<string> Steps = [];
        public Model? Opened;

        protected override void OnWake() { }

        public override void Set(Model m)
        {
            Steps.Add(m.ShowLoadingMessages ? "sync with messages" : "sync without messages");
            Opened = m;
        }

        public override void End(Action? onFinished)
        {
            Steps.Add("sync ended");
            // Unlike the held login, this goes on at once for every player, so the steps after
            // "sync ended" follow in the same call.
            onFinished?.Invoke();
        }
    }

    private sealed class HeldMap : MapFlow
    {
        public List<string> Steps = [];

        protected override void OnWake() { }

        public override void End() => Steps.Add("map ended");

        /// <summary>
        /// The longer text needs all three conditions; a pin or an emote carried into the map would
        /// give plain "map" and fail the row.
        /// </summary>
        public override void Set(Model m) =>
            Steps.Add(
                m.IsFreshFromLogin && m.InitialPinInteraction.IsNone && m.PlayerEmote.IsNone
                    ? "map fresh from login"
                    : "map"
            );
    }

    // The character's screens were never opened.
    private sealed class ClosedPlayerScreens : PlayerFlow
    {
        protected override void OnWake() { }
    }
}
