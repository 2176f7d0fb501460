using System.Diagnostics;

namespace Vexar.Core.Tests;

/// <summary>A returning player's start, held at each of the main scene's steps: what the server is asked, and when.</summary>
public sealed class StartupLoginTests : IDisposable
{
    private const string SavedLogin = "auth/token/refresh";
    private const string ContentPull = "content/all";

    private readonly BuildSettings _settings = BuildSettings.Current;
    private readonly ScratchDataFolder _scratch = new("vexar-startup-login");
    private readonly LoopbackServer _server = new();
    private readonly StartupSceneBootstrap _startup;

    public StartupLoginTests()
    {
        // The player logged in before, and left the game without logging out.
        var cache = new ServerConnectionCache();
        SystemSet.Start(new DevicePlayerPrefsSystem(isReadonly: false), cache);
        cache.SaveConnectionInfo(new(new("u1"), ServerTarget.Production, new("saved-token".Some())));
        _scratch.Restart();

        // The server no longer knows the login: the login screen opens.
        _server.On(SavedLogin, "{}", status: 401);
        BuildSettings.Current = _settings.WithLocalServer(_server.Address);
        StartupScene.Launch();
        _startup = Scenes.FindFirst<StartupSceneBootstrap>()!;
        _startup._delayLoadPhasesForUserPermission = true;
    }

    private HeadlessHost Host => _scratch.Host;

    public void Dispose()
    {
        _scratch.Dispose();
        _server.Dispose();
        BuildSettings.Current = _settings;
    }

    [Fact]
    public void The_saved_login_goes_out_once_the_loading_is_done_and_the_content_is_pulled_only_after_a_login()
    {
        MainSceneBootstrap? main = null;
        for (var question = AwaitPopUp(); !question.EndsWith("load content"); question = AwaitPopUp())
        {
            main ??= Scenes.FindFirst<MainSceneBootstrap>();
            _startup._popUp._buttons[0].OnClicked.Invoke();
            Host.StepUntil(() => !_startup._popUp.IsOpen);
        }

        // Held before the content's step, with the resources loaded and the device set up: the server has heard
        // nothing of the player yet, however long it waits.
        Host.StepFor(1);
        Thread.Sleep(300);
        Assert.Equal(MainSceneBootstrap.LoadingPhase.InitializingDevice, main!.CurrentPhase);
        // The world's cameras are off from the device's step until the first screen is ready.
        var cameras = (CamMaster)Resolve.Find<ICamMaster>()!;
        Assert.False(cameras.AreScenesActive);
        Assert.Empty(Asked(SavedLogin));
        Assert.Empty(Asked(ContentPull));
        Assert.Empty(Sent(SavedLogin));
        Assert.Empty(Sent(ContentPull));

        // The login flow opens as the last step's work ends, the app counts as started, and the login goes out.
        _startup._popUp._buttons[0].OnClicked.Invoke();
        Host.StepUntil(() => Sent(SavedLogin).Length > 0);
        Assert.Equal(MainSceneBootstrap.LoadingPhase.Done, main.CurrentPhase);
        Assert.True(cameras.AreScenesActive);
        // The start remembers, for the next launch, that this build's content was checked and loaded, and when.
        var checkedAt = PlayerPrefsKeys.LastCatalogueCheckDate.Get(AppConsts.InauguralContentDate);
        Assert.True(PlayerPrefsKeys.HasDownloadedContentSuccessfullyBefore.Get(false));
        Assert.Equal(new AppInfoLoader().Load().Val.BuildNumber, PlayerPrefsKeys.LastCatalogueCheckBuild.Get(""));
        Assert.Equal(DateTimeKind.Utc, checkedAt.Kind);
        Assert.InRange(WallClock.UtcNow - checkedAt, TimeSpan.Zero, TimeSpan.FromMinutes(5));
        StepUntilAnswered(() => Asked(SavedLogin).Length > 0);
        Assert.Single(Asked(SavedLogin));
        // Its work done, the start-up scene unloads itself and leaves the game to the main scene.
        Host.StepUntil(() => Scenes.FindFirst<StartupSceneBootstrap>() is null);
        Assert.Equal(StartupSceneBootstrap.LoadingPhase.LoadingAppContent, _startup._currentPhase);
        // The screen followed the main scene's own phases, each ended by the next; the content's is the last.
        Assert.Equal(
            ["LoadingMainScene", "UnloadingStartup", "LoadingAppResources"],
            Host.Logged.Select(entry => entry.Message)
                .Where(line => line.StartsWith("StartupSceneBootstrap loading phase ", StringComparison.Ordinal))
                .Select(line => line.Split(' ')[3])
                .TakeLast(3)
        );

        // The login failed: the login screen is the answer, and no content is pulled for a player not logged in.
        var flow = Scenes.FindFirst<IntroLoginFlow>()!;
        StepUntilAnswered(() => flow.MainUi.ToString().Length > 0);
        Host.StepFor(1);
        Thread.Sleep(300);
        Assert.Empty(Asked(ContentPull));
        Assert.Empty(Sent(ContentPull));
    }

    // What reached the server.
    private string[] Asked(string path) =>
        [.. _server.Calls.Select(call => call.Line).Where(line => line.Contains(path, StringComparison.Ordinal))];

    // What the game told as it sent it.
    private string[] Sent(string path) =>
        [
            .. Host
                .Logged.Select(entry => entry.Message)
                .Where(line => line.Contains($"/{path}", StringComparison.Ordinal) && !line.Contains("RESPONSE")),
        ];

    // The server answers in real time, which a busy machine may stretch well beyond the frames that a step counts.
    private void StepUntilAnswered(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "the server did not answer in time");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    private string AwaitPopUp()
    {
        Host.Step();
        Host.StepUntil(() => _startup._popUp.IsOpen);
        return _startup._popUp._popUpMessageText.Text;
    }
}
