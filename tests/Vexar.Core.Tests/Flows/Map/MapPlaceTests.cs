namespace Vexar.Core.Tests;

/// <summary>The name of the player's place as they walk: an answer for the map that asked, and none for another.</summary>
public sealed class MapPlaceTests : IDisposable
{
    private static readonly Coordinate Home = new(5, 5);

    private readonly HeadlessHost _host = new();
    private readonly List<IFailableRequest<LocalizedMapLocation>> _asked = [];
    private readonly List<string> _named = [];
    private readonly MapPlace _place;
    private int? _mapId = 1;

    public MapPlaceTests()
    {
        SystemSet.Start(
            Stub.Of<ICoordinateTitleLookup>(
                (
                    nameof(ICoordinateTitleLookup.PullTitleForCoordinate),
                    (Coordinate _, IFailableRequest<LocalizedMapLocation> answer) => _asked.Add(answer)
                )
            ),
            Stub.Of<IMapWorld>(
                (nameof(IMapWorld.SetPlayerLocation), (LocalizedMapLocation location) => _named.Add(location.Name))
            )
        );
        _place = new(() => _mapId);
        _host.Step();
        _place.Reset();
    }

    public void Dispose() => _host.Dispose();

    private static LocalizedMapLocation Named(string name) => new(name, Home, 1, true, true, 1);

    [Fact]
    public void TheAnswerNamesThePlaceOfTheMapThatAskedAndNoOther()
    {
        _place.OnLocationChanged(new(Home));
        _asked[^1].Respond(Named("Mill Lane"));
        Assert.Equal(["Mill Lane"], _named);

        // Asked by one opening of the map and answered after the next had opened.
        _place.Reset();
        _place.OnLocationChanged(new(Home));
        _mapId = 2;
        _asked[^1].Respond(Named("Old Mill Lane"));
        Assert.Equal(["Mill Lane"], _named);
    }

    // A failed lookup is never answered: the map asks no more until it opens anew.
    [Fact]
    public void AFailedLookupStopsLookupsUntilTheMapOpensAnew()
    {
        _place.OnLocationChanged(new(Home));
        var offline = new VexarException("offline");
        _asked[^1].Respond(offline);
        // The failure is logged as it is, for information only.
        var logged = Assert.Single(_host.Logged, entry => entry.Exception == offline);
        Assert.Equal((LogSeverity.Info, offline.ToString()), (logged.Severity, logged.Message));
        _place.Tick(PlaceNameLookupGate.LeastWait * 10);
        _place.OnLocationChanged(new(new(6, 6)));
        Assert.Single(_asked);
        Assert.Empty(_named);

        _place.Reset();
        _place.OnLocationChanged(new(Home));
        Assert.Equal(2, _asked.Count);
    }
}
