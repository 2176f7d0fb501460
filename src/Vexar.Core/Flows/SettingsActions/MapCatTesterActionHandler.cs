/*
 * Gives a tester control over the weather and the map's pins, and text reports on both.
 * TestWeather overrides the current weather or lifts the override, and ShowWeatherInfo prints the
 * raw figures. RebuildPinChassis recreates the pins on the loaded map, while RePullPinData asks
 * the pin API to refresh the character's pins. ShowMapDebug gathers the extents, the pin
 * registries and the tiles into one report, with a block from PinText for each known pin. What
 * needs a map or a character checks for it first and stops early without it.
 */
using System.Globalization;
using System.Text;

namespace Vexar.Core.Flows;

/// <summary>A tester's looks at the map: forcing a weather, the weather's figures, and the pins and tiles.</summary>
public class MapCatTesterActionHandler
{
    [ResolveStatic]
    private readonly IWeather _weather = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    /// <summary>
    /// Knows the pins as data, whether or not they are on the map; _pinChassisRegistry holds those
    /// that are. PinText compares the two.
    /// </summary>
    [ResolveStatic]
    private readonly IPinDataRegistry _pinDataRegistry = null!;

    [ResolveStatic]
    private readonly IPinChassisRegistry _pinChassisRegistry = null!;

    [ResolveStatic]
    private readonly IPinApi _pinApi = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IDozurTileProvider _tileProvider = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IChoiceUi _choiceUi = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    public MapCatTesterActionHandler() => Resolve.Auto(this);

    /// <summary>
    /// Each row becomes one choice in TestWeather, so a new condition needs only a row here and a
    /// text for its key.
    /// </summary>
    private static readonly (WeatherCondition Condition, string Key)[] Forced =
    [
        (WeatherCondition.Clear, "weather/clear"),
        (WeatherCondition.Cloudy, "weather/cloudy"),
        (WeatherCondition.Rain, "weather/rain"),
        (WeatherCondition.Thunderstorm, "weather/thunderstorm"),
        (WeatherCondition.Snow, "weather/snow"),
        (WeatherCondition.Blizzard, "weather/blizzard"),
    ];

    /// <summary>Going back leaves the row's label as it was, and its request unanswered.</summary>
    public void TestWeather(IRequest<string> r)
    {
        // The current weather is the base of every forced one: GetWithConditions is given just a
        // name and a condition to apply to it.
        var now = _weather.CurrentRawWeather;
        // The empty option becomes the "Real Weather" choice. Prepending it does not keep it
        // first, because the sort by label comes afterwards: with the labels Snow and Rain the
        // order is Rain, Real Weather, Snow.
        var choices = Forced
            .Select(forced => now.GetWithConditions(_locRepo.GetAsEngineKey(forced.Key, []), forced.Condition).Some())
            .Prepend(default)
            .Select(weather => TestWeather_GetWeatherChoice(weather, r))
            .OrderBy(choice => choice.Message, StringComparer.CurrentCulture);
        _choiceUi.DoVerticalList(
            _locRepo.GetAsEngineKey("settings/test_combat/title", []).Some(),
            default,
            choices,
            true
        );
    }

    /// <summary>A choice that forces the weather, or with none gives the real weather back.</summary>
    public PopUpChoice TestWeather_GetWeatherChoice(Option<RawWeatherData> weatherO, IRequest<string> weatherAsStrR)
    {
        // The same text labels the choice and answers the request, so the caller receives just
        // what the tester tapped.
        var text = weatherO.HasValOut(out var weather) ? weather.DebugName : "Real Weather";
        return new PopUpChoice(
            default,
            text,
            () =>
            {
                // The empty option is passed on as it is, and that is how the override is lifted.
                _weather.SetOverrideWeather(weatherO, AnimProtocol.Do);
                weatherAsStrR.Respond(text);
            }
        );
    }

    public void ShowWeatherInfo(IRequest r)
    {
        // Read once, so all the figures in the report belong to the same weather.
        var w = _weather.CurrentRawWeather;
        // Numbers follow the device's culture, so 21.5 reads "21,5" where a comma is the decimal
        // sign.
        var text = new StringBuilder()
            .Append(CultureInfo.CurrentCulture, $"Current Raw Weather ({w.DebugName})\n")
            .Append(CultureInfo.CurrentCulture, $"Timestamp: {w.TimeStamp}\n\n")
            .Append("Atmo\n")
            .Append(
                CultureInfo.CurrentCulture,
                $"temperature: {w.Atmo.Temperature} ({w.Atmo.MinTemperature}-{w.Atmo.MaxTemperature})\n"
            )
            .Append(CultureInfo.CurrentCulture, $"feels like {w.Atmo.TemperatureFeelsLike}\n")
            .Append(CultureInfo.CurrentCulture, $"humidity: {w.Atmo.Humidity}\n")
            .Append(CultureInfo.CurrentCulture, $"pressure: {w.Atmo.Pressure}\n\n")
            .Append(CultureInfo.CurrentCulture, $"Wind: {w.Wind.Speed}m/s @ {w.Wind.Deg}deg\n\n")
            .Append(CultureInfo.CurrentCulture, $"Sunrise UTC: {w.TimeOfDay.SunriseUtcUnixTime}\n")
            .Append(CultureInfo.CurrentCulture, $"Sunset UTC: {w.TimeOfDay.SunsetUtcUnixTime}\n\n")
            .Append("Conditions\n");
        // With no conditions the report simply ends at its "Conditions" heading.
        foreach (var condition in w.Conditions)
            text.Append(CultureInfo.CurrentCulture, $"{condition.Id} {condition.Description}\n");
        _ui.ShowConsole(_appResourceRepo, "Weather Info", text.ToString(), r, closesFirst: true);
    }

    public void RebuildPinChassis()
    {
        // The pin builder belongs to the map, so without one there is nothing to rebuild and an
        // alert says so. This method takes no request, so neither path has a caller to answer.
        if (!_mapWorld.MapO.HasValOut(out var map))
        {
            _alertUi.Do("Cannot Rebuild Pin Chassis", "Map is not loaded!", _alertUi.GenericFailureStyle);
            return;
        }
        _notifications.Do(
            new VexarTextNotification(
                _locRepo.GetAsEngineKey("alert/client_success/title", []),
                HexStyle.NotificationDefault,
                6.66f
            )
        );
        map.PinBuilder.RecreatePins();
    }

    public void RePullPinData(IRequest r)
    {
        // Pins are refreshed for a character; without one the request is answered at once, with no
        // alert and no call to the API.
        if (!_userPresence.LocalCharacterIdO.HasValOut(out var character))
        {
            r.Respond();
            return;
        }
        // Success answers straight away, whereas on failure the answer is handed to the alert as
        // its callback.
        _pinApi.ForcePinRefresh(character, new FailableRequest(r.Respond, failure => _alertUi.Do(failure, r.Respond)));
    }

    public void ShowMapDebug(IRequest r)
    {
        // The report reads the map's extents throughout, so it is not built at all without a map.
        // The alert takes over answering the request.
        if (!_mapWorld.MapO.HasValOut(out var map))
        {
            _alertUi.Do("Failed to Show Map Debug", "Map is not loaded!", _alertUi.GenericFailureStyle, r.Respond);
            return;
        }
        var extents = map.Extents;
        // Either option may be empty, in which case its score prints as 0. A score of 0 in the
        // report can therefore mean "no such pin" as well as a real score of zero; the option
        // printed on the following line helps to tell them apart.
        var lowest = _pinDataRegistry.LowestScoreInstantiated;
        var highest = _pinDataRegistry.HighestScoreUninstantiated;
        // Adds up the clutter of all the tile controllers, and comes to 0 when there are none.
        var clutter = (float)_tileProvider.Controllers.GetAll().Sum(tile => tile.ClutterCount);
        // General figures come first, then the known pins from the highest relevance score to the
        // lowest, with a blank line between them.
        var text = new StringBuilder()
            .Append(CultureInfo.CurrentCulture, $"mapExtentSize: {extents.ExtentTileCount}\n")
            .Append(CultureInfo.CurrentCulture, $"mapExtentCenter: '{extents.CurrentExtent.Center}'\n")
            .Append("mapExtents: ")
            .Append(extents.CurrentExtent.BuildTiles.ToGroceryList(tile => tile.ToString()))
            .Append("\n\n")
            .Append(CultureInfo.CurrentCulture, $"pinDataCount: {_pinDataRegistry.KnownPinsCount}\n")
            .Append(CultureInfo.CurrentCulture, $"pinChassisCount: {_pinChassisRegistry.Count()}\n")
            .Append(CultureInfo.CurrentCulture, $"pinChassisLimit: {_config.Get(Configs.MapMaxPins)}")
            .Append("\n\n")
            .Append(
                CultureInfo.CurrentCulture,
                $"lowestScoreInstantiated score:{(lowest.HasValOut(out var low) ? low.RelevanceScore : 0)}\n{lowest}\n\n"
            )
            .Append(
                CultureInfo.CurrentCulture,
                $"highestScoreUninstantiated score:{(highest.HasValOut(out var high) ? high.RelevanceScore : 0)}\n{highest}\n\n"
            )
            .Append(CultureInfo.CurrentCulture, $"tileClutterCount: {clutter}")
            .Append("\n\n")
            .AppendJoin(
                "\n\n",
                _pinDataRegistry
                    .KnownPins.OrderByDescending(pin => pin.RelevanceScore)
                    .Select(pin => PinText(extents, pin))
            );
        _ui.ShowConsole(_appResourceRepo, "Map Info", text.ToString(), r, closesFirst: true);
    }

    /// <summary>One pin of the map's report: where it lives, how it scores, how far it is and whether it shows.</summary>
    private string PinText(IMapExtentsSolver extents, PinModelWithLocalMeta pin)
    {
        // The lines for a local pin, a position override and a playable override appear only when
        // they apply, so a missing line means "not set".
        var model = pin.PinModel;
        var text = new StringBuilder()
            .Append(_locRepo.Get(model.DisplayName, []))
            .Append(CultureInfo.CurrentCulture, $"\nhomeTile: '{pin.HomeTileId}'")
            .Append(CultureInfo.CurrentCulture, $"\npinInstanceId: '{pin.InstanceId}'")
            .Append(CultureInfo.CurrentCulture, $"\nrelevanceScore: {pin.RelevanceScore}");
        if (model.IsLocalPin)
            text.Append("\nLOCAL PIN");
        if (pin.PositionOverride.HasValOut(out var position))
            text.Append(CultureInfo.CurrentCulture, $"\npositionOverride: {position}");
        if (pin.PlayableOverride.HasValOut(out var playable))
            text.Append(CultureInfo.CurrentCulture, $"\nplayableOverride: {playable}");
        // The distance is scaled from kilometres to metres and the cast cuts off the fraction:
        // 0.0129 becomes 12.9 and prints as 12m. It is measured from the location in use to the
        // model's own location, not to a position override.
        var metres = (int)(_deviceLocation.Location.DistanceOnGlobe(model.Location) * 1000);
        text.Append("\ndistance: ").Append(metres.ToString(CultureInfo.InvariantCulture)).Append('m');
        // Minutes keep their fraction and use a point in every culture, so 90 seconds left prints
        // as 1.5 mins.
        text.Append(
            model.HasLifeTime
                ? $"\nremaining: {pin.GetRemainingLifeTimeUtc(_deviceLocalTime.UtcNow).TotalMinutes.ToString(CultureInfo.InvariantCulture)} mins"
                : "\nno lifetime"
        );
        // HIDDEN means only that no chassis is registered under this instance id.
        var onMap = _pinChassisRegistry.Contains(pin.InstanceId)
            ? "EXISTS".WithColorTag(Palette.HappyGreen)
            : "HIDDEN".WithColorTag(Palette.ScaryRed);
        // Checked apart from the chassis, so a pin can be HIDDEN although its home tile is built.
        // Seeing both tells a tester whether a missing pin lies outside the built tiles or is
        // absent for another reason.
        var home = extents.HasBuiltTile(pin.HomeTileId)
            ? "CONTAINS".WithColorTag(Palette.HappyGreen)
            : "DO NOT CONTAIN".WithColorTag(Palette.ScaryRed);
        return text.Append(CultureInfo.CurrentCulture, $"\n{onMap} on map")
            .Append(CultureInfo.CurrentCulture, $"\nmap extents {home} home tile")
            .ToString();
    }
}
