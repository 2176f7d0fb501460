using System.Diagnostics;

namespace Vexar.Core.Tests;

/// <summary>The web systems, started by the resolver and pointed at a server on loopback.</summary>
public abstract class WebTest : IDisposable
{
    private readonly BuildSettings _settings = BuildSettings.Current;

    /// <param name="services">The calls under test, started beside the web systems.</param>
    private protected WebTest(params object[] services)
    {
        BuildSettings.Current = new BuildSettings().WithLocalServer(Server.Address);
        var root = new SceneObject("systems");
        var source = root.Add<AdHocResolvableSource>();
        // Logins read their replies on a worker through it, as in the game.
        Mount = root.Add<CoroutineMount>();
        source.AddMany([
            MinimalConfigSystem.Default,
            new UriDirectory(),
            Connection,
            Http,
            new ReraririApiService(),
            Channel,
            Presence,
            Listener,
            Login,
        ]);
        source.AddMany(services);
        root.Add<ResolveMonoHost>().InitResolveCore([source]);
        Resolve.InitResolvables();
        Host.Step();
    }

    private protected HeadlessHost Host { get; } = new();
    private protected CoroutineMount Mount { get; }
    private protected LoopbackServer Server { get; } = new();
    private protected ServerConnectionSystem Connection { get; } = new(ServerTarget.Production);
    private protected HttpService Http { get; } = new();
    private protected ReraririConnectionSystem Channel { get; } = new();
    private protected TestPresence Presence { get; } = new();
    private protected UserListenerService Listener { get; } = new();
    private protected LoginApiService Login { get; } = new(true, true);

    public void Dispose()
    {
        Host.Dispose();
        Server.Dispose();
        BuildSettings.Current = _settings;
        GC.SuppressFinalize(this);
    }

    /// <summary>Makes a call and gives its value or its failure, checking that there is only the one.</summary>
    private protected object? Ask<T>(Action<IFailableRequest<T>> call)
    {
        var answers = new List<object?>();
        call(new FailableRequest<T>(value => answers.Add(value), answers.Add));
        Host.Step(4);
        return Assert.Single(answers);
    }

    /// <summary>Allows real time for what the frames do not wait for.</summary>
    private protected void Eventually(Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            Assert.True(watch.Elapsed.TotalSeconds < 30, "It never happened.");
            Host.RunFrame(0.001f);
        }
    }
}
