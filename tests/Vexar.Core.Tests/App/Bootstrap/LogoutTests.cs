namespace Vexar.Core.Tests;

/// <summary>What logging out leaves behind: no saved login for the server, no user, no pins and no pushed events.</summary>
public sealed class LogoutTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The push channel is let go of rather than reconnected: a reconnect would enrol the player who has just left.
    [Fact]
    public void LoggingOutEndsEverythingTheSessionHeld()
    {
        var steps = new List<string>();
        SystemSet.Start(
            Stub.Of<IServerConnection>(("ServerTarget", ServerTarget.Staging)),
            Stub.Of<IServerConnectionCache>(
                ("ClearCachedConnectionForServer", (ServerTarget target) => steps.Add($"clear {target}"))
            ),
            Stub.Of<IUserPresenceCanSet>(("ClearUser", () => steps.Add("clear user"))),
            Stub.Of<IReraririConnection>(
                ("Reconnect", (IFailableRequest _) => steps.Add("reconnect")),
                ("SetUser", (Option<OId<UserModel>> user) => steps.Add($"enrol {user}"))
            ),
            Stub.Of<IPinDataRegistry>(("Clear", () => steps.Add("clear pins")))
        );
        var main = new SceneObject("main").Add<MainSceneBootstrap>();
        Resolve.Auto(main);

        main.HandleLogout();

        Assert.Equal("clear Staging, clear user, enrol none, clear pins", string.Join(", ", steps));
    }
}
