/*
 * Covers the two ways a forced logout reaches the map flow: already pending when Set is called, or
 * raised through OnForceLogout afterwards. Either way an alert comes up, and dismissing it runs
 * the model's logout callback and then ConsumePendingForcedLogout. Both tests record those calls
 * in _calls and compare the whole list, so order, repeats and stray calls all matter. The host is
 * stepped after each action before its outcome is checked.
 */
namespace Vexar.Core.Tests;

/// <summary>A login that the server ends while the map, or a screen of it, is open.</summary>
public sealed class MapForcedLogoutTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AppNavigatorSystem _navigator = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    // A screen that stayed on the navigator was left standing over the login card.
    [Fact]
    public void TheScreensThatTheMapOpenedCloseBeforeThePlayerIsLoggedOut()
    {
        var stage = new UiStage(
            _host,
            _navigator,
            new AppFlowSystem(),
            Stub.Of<IWeather>((nameof(IWeather.RefreshZazEnv), () => { })),
            Stub.Of<ISharedUserHeaderUi>(),
            Stub.Of<IUserListener>(
                ("HasPendingForcedLogout", true),
                ("OnForceLogout", new SubEvent()),
                (nameof(IUserListener.ConsumePendingForcedLogout), () => _calls.Add("consumed"))
            )
        );
        new SignpostTemplates().Register(GameAssets.Register());
        // The "map back" action must not run: the exact list at the end lacks it, so the logout
        // has to close the screen without going back to the map.
        new MapScreens(() => _calls.Add("map back")).Open(
            stage.Views.Of<SignpostViewController>(),
            back => new("Signpost", back)
        );
        var flow = new SceneObject("map_flow").Add<MapFlow>();
        _host.Step();
        // Proves the signpost is on the navigator first; otherwise the closing check for no nodes
        // would pass without anything having been closed.
        Assert.True(_navigator.HasNodes);

        flow.Set(
            new(false, true, default, default, (_, _) => { }, (_, _) => { }, () => { }, () => _calls.Add("logged out"))
        );
        _host.Step();
        // Single fails on no match as well as on two, so exactly one alert with an Id must be up.
        Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal).OnDismissClicked();
        _host.Step();

        Assert.False(_navigator.HasNodes);
        Assert.Equal(["logged out", "consumed"], _calls);
    }

    // A login that the server ends while the map is open is told at once; reading it logs the player out.
    [Fact]
    public void ALoginEndedWhileTheMapIsOpenIsToldAndReadingItLogsOut()
    {
        // Held by the test so that it can raise the very event the flow was given, after Set.
        var ended = new SubEvent();
        // Nothing is pending here, and LoadMapScene ignores its request, so no map scene arrives
        // while the flow waits for the event.
        _ = new UiStage(
            _host,
            _navigator,
            new AppFlowSystem(),
            Stub.Of<IWeather>((nameof(IWeather.RefreshZazEnv), () => { })),
            Stub.Of<ISharedUserHeaderUi>(),
            Stub.Of<IUserListener>(
                ("HasPendingForcedLogout", false),
                ("OnForceLogout", ended),
                (nameof(IUserListener.ConsumePendingForcedLogout), () => _calls.Add("consumed"))
            ),
            Stub.Of<IMapSceneFactory>(
                (nameof(IMapSceneFactory.LoadMapScene), (FailableRequest<MapSceneFactoryResult> _) => { })
            )
        );
        var flow = new SceneObject("map_flow").Add<MapFlow>();
        _host.Step();
        flow.Set(
            new(false, true, default, default, (_, _) => { }, (_, _) => { }, () => { }, () => _calls.Add("logged out"))
        );
        _host.Step();
        // No alert may be up yet, which ties the one dismissed below to the event.
        Assert.DoesNotContain(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);

        ended.Invoke();
        _host.Step();
        Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal).OnDismissClicked();
        _host.Step();

        // The pending logout is consumed on this path too, though HasPendingForcedLogout stays
        // false throughout.
        Assert.Equal(["logged out", "consumed"], _calls);
    }
}
