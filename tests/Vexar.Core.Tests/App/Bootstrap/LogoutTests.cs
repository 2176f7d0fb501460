/*
 * Calls the bootstrap's HandleLogout directly, with stubs for the systems it reaches, and compares
 * the order in which they were called with an expected text. No flows are built, so only the
 * session's own clearing is covered.
 */
namespace Vexar.Core.Tests;

/// <summary>What logging out leaves behind: no saved login for the server, no user, no pins and no pushed events.</summary>
public sealed class LogoutTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The token decides two steps: with one, the server is told first and the push connection
    /// forgets; without one, no log-out is sent and the push user is set to none.
    /// </summary>
    [Theory]
    [InlineData(true, "log out, clear Staging, clear user, forget, clear pins")]
    [InlineData(false, "clear Staging, clear user, enrol none, clear pins")]
    public void LoggingOutEndsEverythingTheSessionHeld(bool isTokenHeld, string done)
    {
        var steps = new List<string>();
        SystemSet.Start(
            Stub.Of<IServerConnection>(
                ("AccessTokenO", isTokenHeld ? new AccessToken("t".Some()).Some() : Option<AccessToken>.None),
                ("ServerTarget", ServerTarget.Staging)
            ),
            Stub.Of<IServerConnectionCache>(
                ("ClearCachedConnectionForServer", (ServerTarget target) => steps.Add($"clear {target}"))
            ),
            Stub.Of<IUserPresenceCanSet>(("ClearUser", () => steps.Add("clear user"))),
            Stub.Of<IReraririConnection>(
                ("Forget", () => steps.Add("forget")),
                ("SetUser", (Option<OId<UserModel>> user) => steps.Add($"enrol {user}"))
            ),
            Stub.Of<IPinDataRegistry>(("Clear", () => steps.Add("clear pins"))),
            Stub.Of<ILogoutApi>(("LogOut", () => steps.Add("log out")))
        );
        var main = new SceneObject("main").Add<MainSceneBootstrap>();
        // Comes after SystemSet.Start, so that the stubs are there to be resolved.
        Resolve.Auto(main);

        main.HandleLogout();

        Assert.Equal(done, string.Join(", ", steps));
    }
}
