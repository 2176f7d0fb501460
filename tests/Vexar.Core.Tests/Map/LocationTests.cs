/*
 * Checks the systems that tell where the player is, on desktop and on a phone, and the lookup that
 * turns a coordinate into a place title. The location tests go through Start, which registers stub
 * systems and adds the component under test; the stubs read this class's fields, so a test changes
 * battle, camera or sensor by assigning a field and stepping the host. The lookup tests build
 * their system directly around a stub geocoder and call its second init pass before the first
 * pull. What the lookup remembers passes from one instance to the next through the preference
 * store.
 */
namespace Vexar.Core.Tests;

public sealed class LocationTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameLength = 0.02f };
    private readonly List<Coordinate> _posted = [];
    private LocationSensorStatus _status = LocationSensorStatus.Stopped;
    private bool _isInBattle;
    private float _yaw;
    private bool _isSteered = true;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Expected moves are in thousandths of a degree: 1000 frames of 0.000004 make 0.004, Shift
    /// raises that to 0.01 and Control allows none. With the camera turned to 90 degrees W leads
    /// east and D south. Near 135 neighbouring floats lie about 0.000015 apart, so a step of
    /// 0.000004 added straight to a float would be rounded away; the steps must add up somewhere
    /// finer.
    /// </summary>
    [Theory]
    [InlineData(0, Key.W, Key.None, 4, 0)]
    [InlineData(90, Key.W, Key.None, 0, 4)]
    [InlineData(90, Key.D, Key.Shift, -10, 0)]
    [InlineData(0, Key.W, Key.Control, 0, 0)]
    public void Keys_walk_as_the_camera_looks_even_where_a_float_is_coarse(
        float yaw,
        Key key,
        Key modifier,
        int north,
        int east
    )
    {
        var location = Start<EditorControllableLocationSystem>(MainScene.SetUpDesktopLocation);
        location.SetLocation(new(35, 135));
        _yaw = yaw;
        _host.Step(2);

        InputFeed.SetKey(modifier, true);
        InputFeed.SetKey(key, true);
        _host.Step(1000);

        Assert.Equal(35 + north / 1000f, location.Location.Latitude, 0.00005f);
        Assert.Equal(135 + east / 1000f, location.Location.Longitude, 0.00005f);
    }

    // F2 takes the keys off the walk and gives them back; the location stays where they left it meanwhile.
    [Fact]
    public void F2_switches_the_walking_keys_off_and_on_again()
    {
        var location = Start<EditorControllableLocationSystem>(MainScene.SetUpDesktopLocation);
        location.SetLocation(new(35, 135));
        _host.Step(2);

        Press(Key.F2);
        InputFeed.SetKey(Key.W, true);
        _host.Step(100);
        Assert.Equal(new(35, 135), location.Location);

        Press(Key.F2);
        _host.Step(100);
        Assert.Equal(35 + 100 * 0.000004f, location.Location.Latitude, 0.00002f);

        void Press(Key key)
        {
            InputFeed.SetKey(key, true);
            _host.Step();
            InputFeed.SetKey(key, false);
        }
    }

    // The heading follows the map's camera while the player steers it, and holds while the camera flies on its own.
    [Fact]
    public void The_heading_holds_while_the_map_camera_flies_on_its_own()
    {
        var location = Start<EditorControllableLocationSystem>(MainScene.SetUpDesktopLocation);
        _yaw = 90;
        _host.Step(2);
        Assert.Equal(90, location.Heading, 0.01f);

        (_isSteered, _yaw) = (false, 180);
        // The camera now looks to 180, but as the player is not steering it the heading has to
        // stay at 90.
        _host.Step(5);
        Assert.Equal(90, location.Heading, 0.01f);

        _isSteered = true;
        _host.Step(2);
        Assert.Equal(180, location.Heading, 0.01f);
    }

    // An override holds the player where it was set: the keys walk the true location under it, and clearing the
    // override brings the player back to where they have led.
    [Fact]
    public void Keys_are_left_to_a_battle_and_walk_the_true_location_under_an_override()
    {
        var location = Start<EditorControllableLocationSystem>(MainScene.SetUpDesktopLocation);
        location.SetLocation(new(35, 135));
        _isInBattle = true;
        InputFeed.SetKey(Key.W, true);
        _host.Step(5);
        Assert.Equal(new(35, 135), location.TrueLocation);

        location.SetOverrideLocation(new Coordinate(5, 5));
        _isInBattle = false;
        // Five frames of 0.000004 lead the true latitude to about 35.00002, inside the range
        // checked below, while the reported location stays at the override.
        _host.Step(5);
        Assert.Equal((new Coordinate(5, 5), true), (location.Location, location.OverrideLocation.HasVal));
        Assert.InRange(location.TrueLocation.Latitude, 35.00001f, 35.0001f);

        location.ClearOverrideLocation();
        Assert.Equal(location.TrueLocation, location.Location);
    }

    // Undamped, each noisy reading becomes the place the next one is read around, and still enters the window.
    [Fact]
    public void Undamped_noise_stays_in_the_walk_and_feeds_the_window()
    {
        var location = Start<EditorControllableLocationSystem>(system =>
        {
            MainScene.SetUpDesktopLocation(system);
            (system.EnableLocationNoise, system._locationNoiseScale) = (true, 0.01f);
        });
        location.SetLocation(new(35, 135));
        _host.Step(2500);

        // The noise scale is 0.01 and one reading is taken to reach at most half of it, 0.005,
        // from its centre. Only readings that build on one another can get farther, so passing
        // that distance on either axis shows that the walk drifts.
        var (north, east) = (location.Location.Latitude - 35, location.Location.Longitude - 135);
        Assert.True(
            MathF.Max(MathF.Abs(north), MathF.Abs(east)) > 0.005f,
            $"stayed within one reading: {north}, {east}"
        );
        Assert.NotEqual(new Coordinate(35, 135), location.DampTrueLocation.Value);
    }

    [Fact]
    public void Standing_still_is_announced_every_three_seconds_and_posted_every_thirty()
    {
        var location = Start<EditorControllableLocationSystem>(MainScene.SetUpDesktopLocation);
        var announced = 0;
        location.OnLocationChanged.Subscribe(() => announced++);

        // Eleven announcements in 32 seconds are one at the start and ten more at three-second
        // intervals; the two posts are the first and the one after thirty seconds.
        _host.StepFor(32);
        Assert.Equal((11, 2), (announced, _posted.Count));

        location.SetLocation(new(5, 5));
        // A real move does not wait for the thirty seconds: the new place is posted within little
        // more than one.
        _host.StepFor(1.1f);
        Assert.Equal(new(5, 5), _posted[^1]);
    }

    [Fact]
    public void The_desktop_s_start_succeeds_at_once_however_often_it_is_asked()
    {
        // No frame is stepped here, so both requests must be answered inside the call itself, the
        // second one although the system is already initialized.
        var location = Start<EditorControllableLocationSystem>(_ => { });
        var answers = 0;
        for (var i = 0; i < 2; i++)
            location.InitializeLocation(new FailableRequest(() => answers++, null));

        Assert.Equal((2, true, true), (answers, location._isInitialized, location.IsValid));
    }

    [Theory]
    [InlineData(LocationSensorStatus.Running, "lat: 1.00000, lon: 2.00000")]
    [InlineData(LocationSensorStatus.Initializing, "initializing timed-out")]
    [InlineData(LocationSensorStatus.Failed, "initializing failed")]
    public void A_phone_s_start_is_answered_once(LocationSensorStatus outcome, string expected)
    {
        var location = Start<MobileLocationSystem>(_ => { });
        var answers = new List<string>();
        location.InitializeLocation(
            new FailableRequest(() => answers.Add($"{location.Location}"), e => answers.Add(e.Message))
        );

        // Set after the call, because starting the sensor puts the status back to initializing.
        // The 25 seconds are long enough for a sensor that stays there to time out, and for a
        // second answer to show up if one were given.
        _status = outcome;
        _host.StepFor(25);

        Assert.EndsWith(expected, Assert.Single(answers));
    }

    [Fact]
    public void A_cell_is_geocoded_once_by_its_best_feature_and_remembered_between_runs()
    {
        // Moth Lane has to win over a landmark with a 30-letter name, a road with no relevance
        // given and a street of equal relevance marked with street accuracy. Its title puts the
        // number before the name.
        GeocodeFeature[] features =
        [
            new(new string('x', 30)) { Properties = { ["landmark"] = "True" } },
            new("Plain Road"),
            new("Moth Lane", "7", 0.9),
            new("Late Street", Relevance: 0.9) { Properties = { ["accuracy"] = "street" } },
        ];
        var geocode = (DoubleVector2 _, Action<GeocodeResponse?> answer) => answer(new([.. features]));
        var answers = new List<LocalizedMapLocation>();
        // The second geocoder has no Geocode of its own, so the second title has to come from what
        // the first lookup stored. Its coordinate is 0.0001 degrees away, which still falls in the
        // same cell.
        foreach (
            var geocoder in (IReverseGeocoder[])
                [Stub.Of<IReverseGeocoder>(("Geocode", geocode)), Stub.Of<IReverseGeocoder>()]
        )
        {
            using var lookup = new CoordinateTitleLookupSystem(geocoder);
            lookup.SystemInit_SecondPass();
            lookup.PullTitleForCoordinate(
                new(5 + answers.Count * 0.0001f, 5),
                new FailableRequest<LocalizedMapLocation>(answers.Add, null)
            );
        }

        Assert.Equal(("7 Moth Lane", true), (answers[0].Name, answers[0].IsFreshlyPulled));
        Assert.Equal(answers[0].AsStale() with { PullCount = 2 }, answers[1]);
    }

    [Fact]
    public void Two_asks_for_one_cell_in_flight_are_each_answered_once_and_the_second_answer_is_told()
    {
        // Answers are held back so that both asks reach the geocoder before either is settled. The
        // first answer names the cell; the second, though it brings another name, only raises the
        // pull count to 2 and is logged as a duplicate.
        var pending = new List<Action<GeocodeResponse?>>();
        var geocode = (DoubleVector2 _, Action<GeocodeResponse?> answer) => pending.Add(answer);
        var answers = new List<LocalizedMapLocation>();
        using var lookup = new CoordinateTitleLookupSystem(Stub.Of<IReverseGeocoder>(("Geocode", geocode)));
        lookup.SystemInit_SecondPass();
        lookup.PullTitleForCoordinate(new(5, 5), new FailableRequest<LocalizedMapLocation>(answers.Add, null));
        lookup.PullTitleForCoordinate(new(5, 5), new FailableRequest<LocalizedMapLocation>(answers.Add, null));
        pending[0](new([new("Moth Lane", "7", 0.9)]));
        pending[1](new([new("Other Way")]));

        Assert.Equal(["7 Moth Lane", "7 Moth Lane"], answers.Select(answer => answer.Name));
        Assert.Equal(
            (true, 1, false, 2),
            (answers[0].IsFreshlyPulled, answers[0].PullCount, answers[1].IsFreshlyPulled, answers[1].PullCount)
        );
        Assert.Contains("encountered duplicate request", Assert.Single(_host.Errors).Message);
    }

    [Fact]
    public void Titles_kept_garbled_are_asked_for_again_and_kept_whole_afterwards()
    {
        // An array cut off in the middle cannot be read back. The failure is logged once, the
        // lookup starts without the old titles, and the new one replaces the broken text.
        PreferenceStore.Current.SetText(CoordinateTitleLookupSystem.CachedCoord, "[1");
        var geocode = (DoubleVector2 _, Action<GeocodeResponse?> answer) => answer(new([new("Moth Lane", "7", 0.9)]));
        var answers = new List<LocalizedMapLocation>();
        using (var lookup = new CoordinateTitleLookupSystem(Stub.Of<IReverseGeocoder>(("Geocode", geocode))))
        {
            lookup.SystemInit_SecondPass();
            lookup.PullTitleForCoordinate(new(5, 5), new FailableRequest<LocalizedMapLocation>(answers.Add, null));
        }

        Assert.Equal("7 Moth Lane", Assert.Single(answers).Name);
        Assert.Contains("failed to intialize", Assert.Single(_host.Errors).Message);
        Assert.Contains("Moth Lane", PreferenceStore.Current.GetText(CoordinateTitleLookupSystem.CachedCoord));
    }

    /// <summary>
    /// Registers the stubs before the component is added, so that it finds them when it starts; the
    /// author callback sets the component up as it is added. The user is logged in first.
    /// </summary>
    private T Start<T>(Action<T> author)
        where T : DeviceLocationSystem, new()
    {
        var presence = new TestPresence();
        presence.LogIn("u1");
        // The camera also looks 30 degrees down. The walk must use its yaw alone: scaled by the
        // cosine of 30, the 0.004 expected of W would shrink to about 0.0035 and miss the
        // tolerance.
        var rig = Stub.Of<IMainCamRig>(("Rotation", () => Quaternion.FromEuler(30, _yaw, 0)));
        SystemSet.Start(
            presence,
            Stub.Of<ICharacterLocationApi>(("SendNewLocation", (Coordinate place) => _posted.Add(place))),
            Stub.Of<IMapWorld>(("IsActive", true)),
            Stub.Of<IEncounterWorld>(("IsActive", () => _isInBattle)),
            Stub.Of<ICamMaster>(("Main", rig)),
            Stub.Of<ICamRigMount>(
                (
                    "MapCamRig",
                    Stub.Of<IMapCamRig>(("Dolly", Stub.Of<IMapDolly>(("IsInteractable", () => _isSteered)))).Some()
                )
            ),
            Stub.Of<ILocationSensor>(
                ("IsEnabledByUser", true),
                ("Status", () => _status),
                ("LastFix", new Coordinate(1, 2)),
                ("TrueHeading", 0f),
                (
                    "Start",
                    () =>
                    {
                        _status = LocationSensorStatus.Initializing;
                    }
                )
            )
        );
        return new SceneObject().Add(author);
    }
}
