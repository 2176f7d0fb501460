/*
 * Runs the tools of MapCatTesterActionHandler on a headless stage whose map, pins, weather and
 * character come from stubs backed by the fields of the test class. A test sets those fields,
 * calls a tool, steps the host so that a popup, alert or console can open, reads it through
 * Scenes, and closes it to see when the row's request is answered. The stubs write back too:
 * forcing a weather adds to _forced, clearing the pin chassis empties _onMap, and asking for pins
 * is logged in _refreshes before it is refused. The constructor builds the stage before it
 * resolves anything from it.
 */
namespace Vexar.Core.Tests;

/// <summary>The testers' weather tools on the map's settings.</summary>
public sealed class MapTesterActionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Calls to SetOverrideWeather, oldest first. The last entry decides what CurrentRawWeather
    /// returns: its weather if it holds one, otherwise _real, so an entry without a weather lifts
    /// the override.
    /// </summary>
    private readonly List<(Option<RawWeatherData> Weather, AnimProtocol P)> _forced = [];
    private readonly Presence _presence = new();
    private readonly List<string> _refreshes = [];
    /// <summary>
    /// Starts out empty, which is the closed map. The stub reads it through a lambda, so a test can
    /// open the map after the stage is built.
    /// </summary>
    private Option<MapMasterController> _map;
    private PinModelWithLocalMeta[] _pins = [];
    /// <summary>
    /// Ids of the pins that count as instantiated on the map. ClearAll replaces the array with an
    /// empty one, and Contains compares an id's StrVal with its entries.
    /// </summary>
    private string[] _onMap = [];

    /// <summary>
    /// Each figure differs from the others, so a report that swapped two of them would fail. The
    /// conditions are not set here and stay those of RawWeatherData.Clear, which the report prints
    /// as "Clear clear".
    /// </summary>
    private readonly RawWeatherData _real = RawWeatherData.Clear with
    {
        DebugName = "Drizzle over the mill",
        Atmo = new(281.5f, 279, 284, 278.25f, 1012, 87),
        Wind = new(3.5f, 270),
        TimeOfDay = new("CA", 1700000000, 1700030000),
        TimeStamp = 1700012345,
    };

    public MapTesterActionsTests()
    {
        // Values that change during a test are given as lambdas and read on each call; the device
        // location and the two empty score lookups are fixed. The device stands at (5, 5), the
        // point the pins' distances are measured from.
        _ = new UiStage(
            _host,
            Stub.Of<IMapWorld>((nameof(IMapWorld.MapO), () => _map)),
            Stub.Of<IPinDataRegistry>(
                (nameof(IPinDataRegistry.KnownPins), () => _pins),
                (nameof(IPinDataRegistry.KnownPinsCount), () => _pins.Length),
                (nameof(IPinDataRegistry.LowestScoreInstantiated), Option<PinModelWithLocalMeta>.None),
                (nameof(IPinDataRegistry.HighestScoreUninstantiated), Option<PinModelWithLocalMeta>.None)
            ),
            Stub.Of<IPinChassisRegistry>(
                (nameof(IPinChassisRegistry.Count), () => _onMap.Length),
                (nameof(IPinChassisRegistry.ClearAll), () => _onMap = []),
                (nameof(IPinChassisRegistry.Contains), (PinInstanceId id) => _onMap.Contains(id.StrVal))
            ),
            Stub.Of<IDozurTileProvider>(("Controllers", new DozurTileAtlas(Stub.Of<IPools>()))),
            Stub.Of<IDeviceLocation>((nameof(IDeviceLocation.Location), new Coordinate(5, 5))),
            Stub.Of<IPinApi>(
                (
                    nameof(IPinApi.ForcePinRefresh),
                    (OId<CharacterModel> id, IFailableRequest request) =>
                    {
                        _refreshes.Add(id.ToString());
                        // The refusal is given inside the call itself, so a refresh cannot succeed
                        // in these tests and the tool has to take its failure path.
                        request.Respond(new VexarException("down"));
                    }
                )
            ),
            _presence,
            Stub.Of<IWeather>(
                (
                    nameof(IWeather.CurrentRawWeather),
                    () => _forced.Count > 0 && _forced[^1].Weather.HasVal ? _forced[^1].Weather.Val : _real
                ),
                (
                    nameof(IWeather.SetOverrideWeather),
                    (Option<RawWeatherData> weather, AnimProtocol p) => _forced.Add((weather, p))
                )
            )
        );
        // Texts are compared in a real language, so one is chosen before a test looks up a key.
        Resolve
            .Find<ILocRepo>()!
            .SetLanguage(Resolve.Find<IContentRepo>()!.GetAll<LanguageLocalizationSet>().First().Id);
    }

    public void Dispose() => _host.Dispose();

    private sealed class Presence : UserPresenceBase
    {
        /// <summary>
        /// Gives the setter of CurrentLocalCharacter a public way in. Until a test calls it, no
        /// character is present.
        /// </summary>
        public void Enter(ICharacter character) => CurrentLocalCharacter = character;
    }

    // The real weather and the six forced ones, in the order of their names; a forced one keeps the real figures.
    [Fact]
    public void AForcedWeatherIsPickedFromTheSortedListAndKeepsTheRealFigures()
    {
        var labels = new List<string>();
        var tools = new MapCatTesterActionHandler();
        tools.TestWeather(new Request<string>(labels.Add));
        _host.StepFor(1);
        var loc = Resolve.Find<ILocRepo>()!;
        string[] keys =
        [
            "weather/clear",
            "weather/cloudy",
            "weather/rain",
            "weather/thunderstorm",
            "weather/snow",
            "weather/blizzard",
        ];
        // "Real Weather" is a literal and not a key, and it is sorted in among the six translated
        // names instead of being pinned to an end. The order follows the current culture, as the
        // list's own must.
        string[] names =
        [
            .. keys.Select(key => loc.GetAsEngineKey(key, []))
                .Append("Real Weather")
                .Order(StringComparer.CurrentCulture),
        ];
        var list = Scenes.FindAll<PopUpChoiceViewController>().Single(view => view.Id.HasVal);
        var shown = list.ChoiceFabs.Select(loan => loan.Fab.Val.GetInChildren<Label>()!.Text);
        // The list may have built fewer rows than there are names, so just the first
        // ChoiceFabs.Count names are compared.
        Assert.Equal(names[..list.ChoiceFabs.Count], shown);
        Assert.Empty(labels);

        // The choice is built directly and selected without a click, so the test does not depend
        // on its row being among those built in the popup.
        var snow = tools.TestWeather_GetWeatherChoice(
            _real.GetWithConditions(loc.GetAsEngineKey("weather/snow", []), WeatherCondition.Snow).Some(),
            new Request<string>(labels.Add)
        );
        snow.OnSelect();
        var (weather, p) = Assert.Single(_forced);
        // The localized name serves both as the choice's message and as the DebugName of the
        // forced weather, and it is also the label the row is answered with.
        Assert.Equal((snow.Message, AnimProtocol.Do), (weather.Val.DebugName, p));
        Assert.Equal([WeatherCondition.Snow], weather.Val.Conditions);
        Assert.Equal((_real.Wind, _real.Atmo), (weather.Val.Wind, weather.Val.Atmo));
        Assert.Equal([snow.Message], labels);

        // An empty option stands for the real weather: selecting it still calls
        // SetOverrideWeather, but with no weather, and answers with the literal label.
        tools.TestWeather_GetWeatherChoice(default, new Request<string>(labels.Add)).OnSelect();
        Assert.False(_forced[^1].Weather.HasVal);
        Assert.Equal("Real Weather", labels[^1]);
    }

    /// <summary>
    /// The body is built from _real, as nothing is forced here: Atmo's 281.5, 279, 284 and 278.25
    /// become "281.5 (279-284)" and "feels like 278.25". The request stays open while the console
    /// is shown and is answered when its back button closes it.
    /// </summary>
    [Fact]
    public void TheWeatherReportNamesTheWeatherAndItsConditionsAndItsExitAnswersOnce()
    {
        var answered = 0;
        new MapCatTesterActionHandler().ShowWeatherInfo(new Request(() => answered++));
        _host.StepFor(0.5f);
        var console = Scenes.FindAll<DevConsoleViewController>().Single(view => view.Id.HasVal);
        var body = console._contentText.Text;

        Assert.Equal(
            "Current Raw Weather (Drizzle over the mill)\nTimestamp: 1700012345\n\n"
                + "Atmo\ntemperature: 281.5 (279-284)\nfeels like 278.25\nhumidity: 87\npressure: 1012\n\n"
                + "Wind: 3.5m/s @ 270deg\n\n"
                + "Sunrise UTC: 1700000000\nSunset UTC: 1700030000\n\n"
                + "Conditions\nClear clear\n",
            body
        );
        Assert.Equal(0, answered);
        console._back.Click();
        _host.StepFor(0.5f);
        Assert.Equal(1, answered);
        Assert.DoesNotContain(Scenes.FindAll<DevConsoleViewController>(), view => view.Id.HasVal);
    }

    // Without a map both tools say so; only the report has a row to answer, once its alert is dismissed.
    [Fact]
    public void WithoutAMapTheMapToolsSaySoAndTheReportAnswersOnDismissal()
    {
        var answered = 0;
        var tools = new MapCatTesterActionHandler();
        tools.RebuildPinChassis();
        _host.StepFor(0.5f);
        var alert = Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal);
        Assert.Equal(
            ("Cannot Rebuild Pin Chassis", "Map is not loaded!"),
            (alert._titleText.Text, alert._messageText.Text)
        );
        // The first alert has to be gone before the next tool runs, or Single would find two open
        // ones.
        alert.OnDismissClicked();
        _host.StepFor(0.5f);

        tools.ShowMapDebug(new Request(() => answered++));
        _host.StepFor(0.5f);
        alert = Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal);
        Assert.Equal("Failed to Show Map Debug", alert._titleText.Text);
        Assert.Equal(0, answered);
        alert.OnDismissClicked();
        _host.StepFor(0.5f);
        Assert.Equal(1, answered);
    }

    // The report counts the pins and lists them from the most relevant down, each with its distance, its lifetime and
    // whether it shows on the map.
    [Fact]
    public void TheMapReportListsThePinsFromTheMostRelevantDown()
    {
        var root = new SceneObject("map").Transform.Inactive().SceneObject;
        var map = root.Add<MapMasterController>();
        map._extents = root.Add<MapExtentsSolver>();
        _map = map.Some();
        var unnamed = Pin("low", 2, hasLifeTime: false);
        unnamed.PinModel.DisplayName = new("pin_name_nobody_wrote");
        // A hundredth of a degree north of the device: 1111.95 m, written in whole metres.
        _pins = [unnamed, Pin("high", 7, hasLifeTime: true, latitude: 5.01f)];
        // One of the two pins is on the map, which gives a pin count of 2 against a chassis count
        // of 1, and one EXISTS beside one HIDDEN.
        _onMap = ["high"];
        var answered = 0;
        new MapCatTesterActionHandler().ShowMapDebug(new Request(() => answered++));
        _host.StepFor(0.5f);
        var console = Scenes.FindAll<DevConsoleViewController>().Single(view => view.Id.HasVal);
        var body = console._contentText.Text;

        Assert.Contains("pinDataCount: 2\npinChassisCount: 1\npinChassisLimit: 60\n\n", body);
        // The stub has no lowest instantiated pin, and the report writes a score of 0 for it.
        Assert.Contains("lowestScoreInstantiated score:0\n", body);
        // A name the language lacks reads as the language's own word for a missing text.
        var missing = Resolve.Find<ILocRepo>()!.Get(unnamed.PinModel.DisplayName, []);
        Assert.NotEmpty(missing);
        Assert.Contains("\n\n" + missing + "\nhomeTile: ", body);
        var (high, low) = (
            body.IndexOf("'high'", StringComparison.Ordinal),
            body.IndexOf("'low'", StringComparison.Ordinal)
        );
        // IndexOf gives -1 for a missing id, so the range also fails when either pin is absent.
        // The pins were handed over with the lower score first, so the order shown comes from
        // sorting.
        Assert.InRange(high, 0, low);
        Assert.Contains(
            "relevanceScore: 2\ndistance: 0m\nno lifetime\n" + "HIDDEN".WithColorTag(Palette.ScaryRed) + " on map",
            body
        );
        // The distance is cut and not rounded: 1111.95 m reads as 1111m.
        Assert.Contains(
            "relevanceScore: 7\ndistance: 1111m\nremaining: 10 mins\n"
                + "EXISTS".WithColorTag(Palette.HappyGreen)
                + " on map",
            body
        );
        // The extents have built no tile, so neither pin's home is in them.
        Assert.Equal(
            2,
            body.Split("\nmap extents " + "DO NOT CONTAIN".WithColorTag(Palette.ScaryRed) + " home tile").Length - 1
        );
        console._back.Click();
        _host.StepFor(0.5f);
        Assert.Equal(1, answered);
    }

    // With a map, a rebuild says so in a toast and takes every pin off the map to make the relevant ones again.
    [Fact]
    public void ARebuildToastsAndTakesThePinsOffTheMapToMakeThemAgain()
    {
        var root = new SceneObject("map").Transform.Inactive().SceneObject;
        var map = root.Add<MapMasterController>();
        // The builder needs its way back to the map, set by hand as it is added.
        map._pinBuilder = new SceneObject("pins").Add<MapPinBuilder>(builder => builder._master = map);
        _map = map.Some();
        // Starts with one pin, so that the empty array at the end can only come from ClearAll.
        _onMap = ["high"];
        var toasts = new List<IVexarNotification>();
        // Subscribed before the rebuild, because the toast is checked right after the call without
        // stepping the host.
        Resolve.Find<IVexarNotifications>()!.OnNewNotification.Subscribe(toasts.Add);
        new MapCatTesterActionHandler().RebuildPinChassis();

        var toast = Assert.IsType<VexarTextNotification>(Assert.Single(toasts));
        Assert.Equal((HexStyle.NotificationDefault, 6.66f.Some()), (toast.Style, toast.LifeTime));
        Assert.Equal(Resolve.Find<ILocRepo>()!.GetAsEngineKey("alert/client_success/title", []), toast.Text);
        Assert.Empty(_onMap);
    }

    // Without a character there is nobody to ask pins for; a refused refresh shows its alert, which answers the row.
    [Fact]
    public void ThePinsAreAskedForOnlyForACharacterAndARefusalAnswersOnceItsAlertIsRead()
    {
        var answered = 0;
        var tools = new MapCatTesterActionHandler();
        tools.RePullPinData(new Request(() => answered++));
        // With no character the row is answered at once and the pin service is not called.
        Assert.Equal((1, 0), (answered, _refreshes.Count));

        _presence.Enter(Stub.Of<ICharacter>((nameof(ICharacter.Id), new OId<CharacterModel>("c"))));
        tools.RePullPinData(new Request(() => answered++));
        _host.StepFor(0.5f);
        // The refresh has been refused by now, yet the count is still 1: the second answer waits
        // for the alert to be dismissed.
        Assert.Equal((1, 1), (answered, _refreshes.Count));
        Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal).OnDismissClicked();
        _host.StepFor(0.5f);
        Assert.Equal(2, answered);
    }

    /// <summary>
    /// Builds a pin at the device's own longitude, and by default at its latitude, hence a distance
    /// of 0m. The expiry is set ten minutes ahead even when hasLifeTime is false, so "no lifetime"
    /// in the report must come from the flag and not from a missing date.
    /// </summary>
    private static PinModelWithLocalMeta Pin(string id, float score, bool hasLifeTime, float latitude = 5) =>
        new(
            default,
            new PinModel
            {
                InstanceId = id,
                Location = new Coordinate(latitude, 5),
                HasLifeTime = hasLifeTime,
                ExpiryDate = WallClock.UtcNow.AddMinutes(10),
            },
            new MapTileId(17, 1, 1),
            17,
            score,
            default,
            default
        );
}
