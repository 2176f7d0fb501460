namespace Vexar.Core.Tests;

public sealed class AppConstsTests
{
    // The aim's snap looks a quarter turn to the left of the device's forward; the constant's name says otherwise.
    [Fact]
    public void TheQuarterYawTurnsForwardToTheLeftAndTheHalfYawTurnsItAround()
    {
        var left = AppConsts.YawPlus90 * Vector3.UnitZ;
        var back = AppConsts.YawPlus180 * Vector3.UnitZ;

        Assert.Equal(-1, left.X, 0.0001f);
        Assert.Equal(0, left.Z, 0.0001f);
        Assert.Equal(-1, back.Z, 0.0001f);
    }

    // The place a player stands when the device gives none is the build's starting place as first read: settings that
    // change later, as when the local server starts, do not move it.
    [Fact]
    public void TheFallbackPlaceIsFixedOnceRead()
    {
        var settings = BuildSettings.Current;
        var first = AppConsts.FallbackLocation;
        try
        {
            BuildSettings.Current = settings with { StartLatitude = first.Latitude + 1, StartLongitude = 7 };
            Assert.Equal(first, AppConsts.FallbackLocation);
        }
        finally
        {
            BuildSettings.Current = settings;
        }
    }

    // Jack's number runs down the tree from the earth to the stone; each symbol keeps the number the keypad and the
    // stored dials know it by.
    [Fact]
    public void JacksNumberRunsFromTheEarthDownToTheStone() =>
        Assert.Equal(
            [
                (ZedozKabbalahNodeType.Earth, 9),
                (ZedozKabbalahNodeType.Air, 6),
                (ZedozKabbalahNodeType.Body, 3),
                (ZedozKabbalahNodeType.Sun, 2),
                (ZedozKabbalahNodeType.Moon, 1),
                (ZedozKabbalahNodeType.PhilosophersStone, 0),
            ],
            ZedozConsts.JackNumber.Select(symbol => (symbol, (int)symbol))
        );

    // Without a static constructor of its own the runtime may make the class's values whenever it likes before their
    // first read, so the fallback place could be read from settings that start-up has not yet filled in.
    [Fact]
    public void TheFixedValuesAreMadeOnTheClassesFirstUseAndNotBefore() =>
        Assert.False(typeof(AppConsts).Attributes.HasFlag(System.Reflection.TypeAttributes.BeforeFieldInit));

    // A text stays up for its length, read at a steady pace, but never so briefly that it flickers nor so long that it
    // drags; each pace of the interface stretches that time by its own length.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 0.5f)]
    [InlineData(40, 1.2f)]
    [InlineData(200, 3)]
    public void ATextsTimeFollowsItsLengthWithinBoundsAndEachPaceStretchesIt(int length, float seconds)
    {
        var text = new string('a', length);
        Assert.Equal(seconds, Timing.BaseTextTime(text), 4);
        Assert.Equal(
            [seconds * 0.126f, seconds * 0.32f, seconds * 0.666f, seconds * 1.4f],
            [
                Timing.GetNearInstantEase(text).Time,
                Timing.GetShortEase(text).Time,
                Timing.GetNormalEase(text).Time,
                Timing.GetLongEase(text).Time,
            ],
            new FloatNear()
        );
    }

    // The experience bar fills for twice the share of a level gained, never quicker than the short pace nor slower than
    // five seconds; a level that needs nothing fills at the short pace, as a gain of nothing does.
    [Theory]
    [InlineData(0, 100, 0.32f)]
    [InlineData(50, 100, 1f)]
    [InlineData(300, 100, 5f)]
    [InlineData(10, 100, 0.32f)]
    [InlineData(3_000_000_000, 4_000_000_000, 1.5f)]
    [InlineData(0, 0, 0.32f)]
    public void TheExperienceBarFillsForTwiceTheShareGainedWithinBounds(long gained, long toNext, float seconds) =>
        Assert.Equal(seconds, Timing.GetXpLerp(gained, toNext).Time, 4);

    // Each standard curve runs for its pace, and a quarter of the way in its shape shows: even, slow at first, quick at
    // first, or eased. An expanding pace bursts over its first third and settles over the rest.
    public static TheoryData<ILerp, float, float> Curves =>
        new()
        {
            { Timing.ShortLin, 0.32f, 0.25f },
            { Timing.NormalLin, 0.666f, 0.25f },
            { Timing.ShortPow2, 0.32f, 0.0625f },
            { Timing.LongPow2, 1.4f, 0.0625f },
            { Timing.ShortPowHalf, 0.32f, 0.5f },
            { Timing.LongPowHalf, 1.4f, 0.5f },
            { Timing.ShortPowExpandA, 0.32f / 3, 0.015625f },
            { Timing.ShortPowExpandB, 0.32f * 2 / 3, 0.65975f },
            { Timing.NormalPowExpandA, 0.222f, 0.015625f },
            { Timing.NormalPowExpandB, 0.444f, 0.65975f },
            { Timing.NearInstantEase, 0.126f, 0.0357f },
            { Timing.ShortEase, 0.32f, 0.0357f },
            { Timing.NormalEase, 0.666f, 0.0357f },
            { Timing.LongEase, 1.4f, 0.0357f },
        };

    [Theory]
    [MemberData(nameof(Curves))]
    public void EachStandardCurveRunsForItsPaceInItsShape(ILerp curve, float seconds, float atAQuarter)
    {
        Assert.Equal(seconds, curve.Time, 0.0001f);
        Assert.Equal(atAQuarter, curve.CalculatePercent(curve.Time / 4), 0.0001f);
    }

    // The common shakes: a footstep is a faint, short thud that travels; a cast's recoil and a stagger are long and
    // felt only nearby; a soft harvest swells before it strikes. All share the channel and the fall-off with distance.
    public static TheoryData<ShakeDefinition, float, string> Shakes =>
        new()
        {
            {
                CommonCameraImpulse.Footstep,
                CommonCameraImpulse.FootstepScale,
                "0.007 Propagating 0.2 s: 0:1 0.9:-0.1 1:0"
            },
            {
                CommonCameraImpulse.FallLand,
                CommonCameraImpulse.FallLandScale,
                "0.5 Propagating 0.2 s: 0:1 0.9:-0.1 1:0"
            },
            {
                CommonCameraImpulse.HarvestHard,
                CommonCameraImpulse.HarvestHardScale,
                "0.5 Propagating 0.4 s: 0:1 0.9:-0.1 1:0"
            },
            {
                CommonCameraImpulse.HarvestSoft,
                CommonCameraImpulse.HarvestSoftScale,
                "0.25 Propagating 0.6 s: 0:0 0.2:1 0.9:-0.1 1:0"
            },
            {
                CommonCameraImpulse.CastRecoil,
                CommonCameraImpulse.CastRecoilScale,
                "1 Dissipating 1.5 s: 0:0 0.1:1 1:0"
            },
            { CommonCameraImpulse.Hit, CommonCameraImpulse.HitScale, "0.5 Propagating 0.4 s: 0:0 0.3:1 0.7:0.3 1:0" },
            {
                CommonCameraImpulse.Stagger,
                CommonCameraImpulse.StaggerScale,
                "0.7 Dissipating 1 s: 0:0 0.1:1 0.3:0.7 1:0"
            },
        };

    [Theory]
    [MemberData(nameof(Shakes))]
    public void EachCommonShakeHasItsStrengthReachLengthAndCourse(ShakeDefinition shake, float scale, string expected)
    {
        var keys = string.Join(' ', shake.Shape.Keys.Select(key => $"{key.Time}:{key.Value}"));
        Assert.Equal(expected, $"{scale} {shake.Reach} {shake.Duration} s: {keys}");
        Assert.All(shake.Shape.Keys, key => Assert.Equal((0f, 0f), (key.InSlope, key.OutSlope)));
        Assert.Equal(
            (1, 100f, 343f, 0.25f),
            (shake.Channel, shake.DissipationDistance, shake.PropagationSpeed, shake.DissipationRate)
        );
    }

    // A new body starts from each slider's default and the customisation screen runs it over its range under its own
    // label; the two skin colours start from their shades and are set on the skin's material by these properties.
    [Fact]
    public void EachBodySliderAndColourHasItsKeyLabelStartAndRange()
    {
        Assert.Equal(
            [
                "boobs customization/slider/boobs 0 0..100",
                "hips customization/slider/hips 0 0..100",
                "muscle_upper customization/slider/upper_muscle 25 0..100",
                "muscle_lower customization/slider/lower_muscle 25 0..100",
                "fat_upper customization/slider/upper_fat 25 0..100",
                "fat_middle customization/slider/middle_fat 25 0..100",
                "fat_lower customization/slider/lower_fat 25 0..100",
            ],
            new[]
            {
                BodyCustomization.Boobs,
                BodyCustomization.Hips,
                BodyCustomization.UpperMuscle,
                BodyCustomization.LowerMuscle,
                BodyCustomization.UpperFat,
                BodyCustomization.MiddleFat,
                BodyCustomization.LowerFat,
            }.Select(slider => $"{slider.Key} {slider.Loc.Code} {slider.DefaultVal} {slider.Min}..{slider.Max}")
        );
        Assert.Equal(
            [
                ("_DermisColor", "customization/color/dermis", ColorMore.ColorFromHex("#DBC2A5")),
                ("_EpidermisColor", "customization/color/epidermis", ColorMore.ColorFromHex("#B01E48")),
            ],
            new[] { BodyCustomization.DermisColor, BodyCustomization.EpidermisColor }.Select(color =>
                (color.Key.Key, color.Loc.Code, color.DefaultVal)
            )
        );
        Assert.All(
            [BodyCustomization.Boobs.Loc, BodyCustomization.LowerFat.Loc, BodyCustomization.DermisColor.Loc],
            loc => Assert.Equal(LocIdType.UseAsEngineLoc, loc.Type)
        );
    }

    // The six planets ride one orbit round the sky's pillar, a sixth of a turn apart in their order, so that none hides
    // another; each is a prop of the prefab folder.
    [Fact]
    public void TheSixPlanetsRideThePillarsOrbitASixthOfATurnApart()
    {
        Assert.Equal(
            [
                "prop_planet_deep 0",
                "prop_planet_mundane 60",
                "prop_planet_fell 120",
                "prop_planet_fey 180",
                "prop_planet_peak 240",
                "prop_planet_clouds 300",
            ],
            AppConsts.Planets.Select(planet => $"{planet.Prop.ResourceName} {planet.Orbit.RotationOffsetInDegress.Y}")
        );
        Assert.All(
            AppConsts.Planets,
            planet =>
                Assert.Equal(
                    (Folders.Prefab, 1f, 2f, Vector3.UnitY, 0.5f, 0f, 0f),
                    (
                        planet.Prop.FolderName,
                        planet.Scale,
                        planet.Orbit.Distance,
                        planet.Orbit.RotationalAxis,
                        planet.Orbit.RotationsPer24Hours,
                        planet.Orbit.RotationOffsetInDegress.X,
                        planet.Orbit.RotationOffsetInDegress.Z
                    )
                )
        );
    }

    // Without a weather report the sun rises at eight and sets at eight on the default day, read as universal time
    // whatever the device's zone, so the day's light is the same everywhere.
    [Fact]
    public void TheDefaultSunRisesAndSetsAtEightOnTheDefaultDayInUniversalTime()
    {
        Assert.Equal(
            (1694160000, 1694203200),
            (AppConsts.DefaultWeatherSunriseUnixTimeStamp, AppConsts.DefaultWeatherSunsetUnixTimeStamp)
        );
        Assert.Equal(
            (AppConsts.DefaultWeatherSunriseDateTime, AppConsts.DefaultWeatherSunsetDateTime),
            (
                DateTimeOffset.FromUnixTimeSeconds(AppConsts.DefaultWeatherSunriseUnixTimeStamp).DateTime,
                DateTimeOffset.FromUnixTimeSeconds(AppConsts.DefaultWeatherSunsetUnixTimeStamp).DateTime
            )
        );
    }

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 0.0001f;

        public int GetHashCode(float value) => 0;
    }
}
