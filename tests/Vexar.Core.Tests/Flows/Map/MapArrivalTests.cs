namespace Vexar.Core.Tests;

/// <summary>The map's arrival after loading: the caution once, then the hub, and nothing for a map already closed.</summary>
public sealed class MapArrivalTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];
    private readonly List<TutorialRequest> _lessons = [];
    private readonly UiStage _stage;
    private readonly MapArrival _arrival;
    private bool _isOpen = true;

    public MapArrivalTests()
    {
        _stage = new UiStage(
            _host,
            Stub.Of<ISharedWallpaperUi>((nameof(ISharedWallpaperUi.End), () => _calls.Add("wallpaper gone"))),
            Stub.Of<IDeviceLocation>((nameof(IDeviceLocation.ForceLocalRefresh), () => { })),
            Stub.Of<IPinsListener>((nameof(IPinsListener.Refresh), () => _calls.Add("pins asked"))),
            Stub.Of<ITutorials>((nameof(ITutorials.Show), (TutorialRequest lesson) => _lessons.Add(lesson))),
            Stub.Of<IMapWorld>(("LocalPlayerPinO", Option<PlayerPinChassis>.None)),
            Stub.Of<IFxFactory>()
        );
        _arrival = new(
            MapView.None with
            {
                IsOpen = () => _isOpen,
            },
            new(
                _ => _calls.Add("header"),
                () => _calls.Add("music"),
                () => _calls.Add("hub"),
                () => _calls.Add("claim"),
                () => false
            )
        );
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private void Arrive()
    {
        _stage.Loading.Do(LoadingUiStyle.StargateBetweenEncounterAndMap);
        _host.Step();
        _arrival.HandleLoadFinished0_TearDownLoadScreen(WallClock.UtcNow);
        _host.StepUntil(() => _calls.Contains("music") || !_isOpen, 10);
    }

    [Fact]
    public void TheFirstArrivalCautionsAndTeachesBeforeTheHubAndTheNextGoesStraightToIt()
    {
        var tutorials = ContentFolder.Shipped.LoadRepo().GetTheOnly<TutorialManifest>();
        Arrive();
        Assert.Equal(["wallpaper gone", "pins asked", "header", "music"], _calls);
        Assert.Equal(tutorials.MapPleaseBeCareful, Assert.Single(_lessons).TId);

        _lessons[0].OnIsOrAlreadyWasCompleted.Val();
        Assert.Equal(tutorials.MapSelectPins, _lessons[^1].TId);
        Assert.DoesNotContain("hub", _calls);
        _lessons[^1].OnIsOrAlreadyWasCompleted.Val();
        Assert.Equal(["music", "hub"], _calls[^2..]);

        _calls.Clear();
        Arrive();
        Assert.Equal(["wallpaper gone", "pins asked", "header", "music", "hub"], _calls);
        Assert.Equal(2, _lessons.Count);
    }

    // A map closed while its loading screen went must not bring its header, music or hub over what came next.
    [Fact]
    public void AMapClosedWhileItsLoadingScreenWentIsLeftBe()
    {
        _isOpen = false;
        Arrive();
        _host.StepFor(2);
        Assert.Empty(_calls);
        Assert.Empty(_lessons);
    }
}
