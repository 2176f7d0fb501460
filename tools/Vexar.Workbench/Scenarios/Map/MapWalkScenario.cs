using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Utilities;

namespace Vexar.Workbench;

internal sealed class MapWalkScenario : Scenario
{
    public override string Summary =>
        "A walk over the map: the lake, the seams, tiles that come and go, rain, snow and night.";

    public override void Play(ScenarioRun run)
    {
        var stage = new MapStage(run, radius: 2);
        stage.Open();
        stage.WaitForTiles();
        run.ExpectEqual(21, stage.Tiles.Controllers.Count);
        // The props are strewn over the built tiles in ordered slices of the frames' work, none of it timed by the
        // seed.
        run.StepFor(3);
        run.Expect(stage.Tiles.Controllers.GetAll().Sum(tile => tile.ClutterCount) > 40, "props on the tiles");
        ExpectLakeToTheNorthEast(run, stage);
        ChangeTheWeather(run);
        LookAround(run);
        Walk(run, stage);
        ComeBack(run, stage);
        GoToTheEndsOfTheEarth(run, stage);
    }

    private static void ExpectLakeToTheNorthEast(ScenarioRun run, MapStage stage)
    {
        var water = (
            from x in Enumerable.Range(-45, 91)
            from z in Enumerable.Range(-45, 91)
            select new Vector3(x, 0, z)
        )
            .Where(place => stage.Map.Space.GetTerrain(place) >= MapTerrainType.Shore)
            .ToArray();
        // The town lays a lake out some 44 units east and 18 north of home, 35 across, so that the first view shows it.
        // The seeded bend of its streets carries it up to a dozen units some way, and may bring the edge of another
        // lake into the corner of the view, so its water is told by where most of it lies rather than by its middle:
        // on ten thousand seeds, at least seven tenths of the water in view lay north-east of home.
        var northEast = water.Count(place => place is { X: > 0, Z: > 0 });
        run.Expect(water.Length > 0 && northEast * 2 > water.Length, "a lake to the north-east");
        run.Expect(
            Scenes.FindAll<WaterMeshFeatureComponent>().Any(sheet => sheet.Controller!.MeshRenderer.Enabled),
            "water to be drawn"
        );
    }

    private static void LookAround(ScenarioRun run)
    {
        var dolly = run.Game.Get<ICamRigMount>().MapCamRig.Val.Dolly;
        foreach (var (name, yaw, zoom) in new[] { ("near", 200, 0f), ("far", 45, 1), ("town", 320, 0.6f) })
        {
            dolly.SetRotation(yaw);
            dolly.SetZoom(zoom);
            run.StepFor(2);
            run.Shot(name);
        }
    }

    private static void ChangeTheWeather(ScenarioRun run)
    {
        var (weather, shader) = (run.Game.Get<IWeather>(), run.Game.Get<ISuperOstrelShader>());
        var (time, now) = (run.Game.Get<ITimeOfDay>(), run.Game.Get<IDeviceLocalTime>().UtcNow);
        run.Expect(weather.CurrentRawWeather.DebugName == "Real Weather", "the weather service's report");
        var lights = new HashSet<Color>();
        var lastBed = "";
        Show("noon", WeatherCondition.Clear, hoursSinceSunrise: 6.5f, falls: false, "amb_clear_day");
        Show("rain", WeatherCondition.Rain, 6.5f, falls: true, "amb_rain_day");
        Show("snow", WeatherCondition.Snow, 4, falls: true, "amb_snow_day");
        Show("evening", WeatherCondition.Clear, 11, falls: false, "amb_clear_day");
        Show("night", WeatherCondition.Clear, 16, falls: false, "amb_clear_night");
        Show("storm", WeatherCondition.Thunderstorm, 16, falls: true, "amb_storm_night");
        Show("morning", WeatherCondition.Clear, 4, falls: false, "amb_clear_day");

        void Show(string name, WeatherCondition condition, float hoursSinceSunrise, bool falls, string bed)
        {
            time.SetSunriseSunset(now.AddHours(-hoursSinceSunrise), now.AddHours(12 - hoursSinceSunrise));
            weather.SetOverrideWeather(RawWeatherData.Clear.GetWithConditions(name, condition), AnimProtocol.Do);
            // The light and the ground follow a change of weather over the weather's own 5 s; the rest is headroom.
            run.StepFor(9);
            run.Expect(lights.Add(shader.MainLightColor.Now), $"a light of its own for {name}");
            run.ExpectEqual(falls, Scenes.FindAll<SustainedFx>().Any(fx => fx.Name.Contains("fxs_weather")));
            // A change of weather or of the hour puts the old bed away for the new one.
            Ambience.ExpectBed(run, bed);
            run.Expect(bed == lastBed || !Ambience.Heard().Contains(lastBed), $"the {name} to sound other than before");
            lastBed = bed;
            run.Shot(name);
        }
    }

    private static void Walk(ScenarioRun run, MapStage stage)
    {
        var (home, start) = (stage.Map.Extents.CurrentExtent.Center, stage.Location.Location);
        run.Game.Get<ICamRigMount>().MapCamRig.Val.Dolly.SetRotation(50);
        run.StepFor(1);
        run.Player.HoldKey(Key.W, 4, Key.Shift);
        // Four seconds hurried carry the location some 200 m, a fixed step at a time.
        run.StepFor(2);
        run.Expect(stage.Location.Location != start, "the keys to move the player");
        run.Shot("shore");
        for (var step = 0; step < 12; step++)
        {
            stage.Move(120, bearing: 90);
            stage.WaitForTiles();
        }

        run.Expect(!stage.Tiles.Controllers.Has(home) && !stage.Tiles.Raw.Has(home), "the first tile to be let go");
        ExpectNoCracks(run, stage);
        run.StepFor(2);
        run.Shot("further");
    }

    private static void ExpectNoCracks(ScenarioRun run, MapStage stage)
    {
        var corners = stage
            .Tiles.Controllers.GetAll()
            .SelectMany(tile => tile.MeshRenderer.SharedMesh!.Vertices.ToArray().Select(tile.Transform.PointToWorld))
            .GroupBy(
                corner => Vector2.Round((corner - stage.Tiles.Controllers.GetAll().First().Transform.Position).Xz()),
                corner => corner.Y
            )
            .ToArray();
        run.Expect(corners.Any(heights => heights.Count() == 4), "tiles to meet");
        run.Expect(corners.All(heights => heights.Max() - heights.Min() < 0.001f), "no cracks");
    }

    private static void ComeBack(ScenarioRun run, MapStage stage)
    {
        var fetched = 0;
        stage.Tiles.Raw.OnAdded.Subscribe(_ => fetched++);
        stage.Close();
        stage.Open();
        stage.WaitForTiles();
        run.ExpectEqual(0, fetched);
    }

    private static void GoToTheEndsOfTheEarth(ScenarioRun run, MapStage stage)
    {
        foreach (var place in new Coordinate[] { new(0, 179.9999f), new(89, -180) })
        {
            var isTooFar = false;
            stage.Map.OnExtentsTooFarFromOrigin.Subscribe(() => isTooFar = true);
            stage.Location.SetOverrideLocation(place);
            // The map finds itself too far from its origin as soon as its extents follow the jumped location, which
            // takes no roll.
            run.WaitUntil(() => isTooFar);
            stage.Close();
            stage.Open();
            stage.WaitForTiles();
        }
    }
}
