namespace Vexar.Utilities.Tests;

public class NumberTests
{
    [Fact]
    public void HashesNeverChange()
    {
        Assert.Equal(16370, MathMore.HashTwo(1, 2));
        Assert.Equal(-2147467342, MathMore.HashTwo(int.MaxValue, 0));
        Assert.Equal(523810, MathMore.HashMany([1, 2, 3]));
        Assert.Equal(1198543, MathMore.HashMany([1.5f, 0.25f, 2]));
        // The folds take an array, which a caller may hold and pass as it is.
        Func<int[], int> ints = MathMore.HashMany;
        Func<float[], int> floats = MathMore.HashMany;
        Assert.Equal((0, 7, 16370), (ints([]), ints([7]), ints([1, 2])));
        Assert.Equal((0, 2), (floats([]), floats([2.75f])));
        Assert.Equal(int.MinValue, MathMore.HashTwo(float.PositiveInfinity, 0));
        Assert.Equal(-121140451, "PawnDefinition".GetStableHash());
        Assert.Equal(587270070, "HexRuleModel".GetStableHash());
    }

    [Theory]
    [InlineData(5, 0, 4, 0)]
    [InlineData(-1, 0, 4, 4)]
    [InlineData(-11, -2, 2, -1)]
    [InlineData(365, 0, 360, 4)]
    [InlineData(360, 0, 360, 360)]
    public void WrapIncludesBothEndsForIntegersAndFloats(int value, int min, int max, int expected)
    {
        Assert.Equal(expected, value.Wrap(min, max));
        Assert.Equal(expected, ((float)value).Wrap(min, max));
    }

    // Four steps of 1.8 each round on their own; a single jump of four periods lands a few bits away.
    [Fact]
    public void AFloatWrapStepsOnePeriodAtATimeAndStillEndsFarOut()
    {
        Assert.Equal(0.26522088f, (-6.934779f).Wrap(0.1f, 0.9f));
        Assert.Equal(-0.67429304f, (-7419.992f).Wrap(0.1f, 0.9f));
        Assert.InRange((-1e10f).Wrap(0, 360), 0, 360);
        Assert.InRange(3e12f.Wrap(0, 360), 0, 360);
        Assert.True(float.IsNaN(float.NegativeInfinity.Wrap(0, 360)));
    }

    // Bounds crossed by less than a whole period still step and end; crossed by a period or more, nothing could.
    [Fact]
    public void AWrapRefusesOnlyBoundsThatLeaveNoPeriod()
    {
        Assert.Equal(0.25f, 0.25f.Wrap(1f, 0.5f));
        Assert.Throws<ArgumentOutOfRangeException>(() => 0.3f.Wrap(1f, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => 3.Wrap(1, 0));
    }

    [Theory]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 180, -180)]
    public void WrappedDifferenceTakesTheShorterWay(float from, float to, float expected) =>
        Assert.Equal(expected, MathMore.WrappedDifference(from, to, 360));

    // A score and a polygon are taken as arrays, and a quantised draw has a form of its own for its usual hundred steps.
    [Fact]
    public void ScoresPolygonsAndDrawsTakeTheirOwnForms()
    {
        Func<float, (float, float)[], float> score = MathMore.MultScore;
        Func<float, float, Vector2[], bool> inside = MathMore.IsPointInPolygon;
        Func<Random, float, float, float> draw = RandMore.Next;

        Assert.Equal(45f, score(10, [(2, 0.5f), (0, 1), (3, 2)]));
        Assert.False(inside(1, 1, []));
        var (hundred, given) = (new Random(3), new Random(3));
        for (var i = 0; i < 50; i++)
        {
            var value = draw(hundred, 15, 25);
            Assert.Equal(given.Next(15f, 25f, 100), value);
            Assert.InRange(value, 15f, 24.9f);
        }
    }

    // The reciprocal of the steps is taken first: the other order gives 0.9 and 23.1, and a seeded run would drift.
    [Theory]
    [InlineData(0f, 1f, 10, 9, 0.90000004f)]
    [InlineData(15f, 25f, 100, 81, 23.099998f)]
    public void AQuantisedDrawMultipliesByTheReciprocalOfItsSteps(
        float min,
        float max,
        int steps,
        int drawn,
        float expected
    ) => Assert.Equal(expected, new Drawn(drawn).Next(min, max, steps));

    private sealed class Drawn(int value) : Random
    {
        public override int Next(int maxValue) => value;
    }

    // The grid's neighbour rules pass rows below zero and rely on an odd one among them counting as even.
    [Fact]
    public void EvennessTolerancesAndSignsKeepTheirOwnRulesAtTheEdges()
    {
        Assert.Equal(
            [true, true, true, true, false, true],
            [4.IsEven(), 0.IsEven(), (-3).IsEven(), (-4).IsEven(), 3.IsEven(), (-3f).IsEven()]
        );
        Assert.Equal((false, false, true), (0.0001f.IsZero(), 0.0001f.IsNotZero(), (-0.00009f).IsZero()));
        Assert.Equal([0, -1, -1, 1], [0.0005f.Norm(), (-0.002f).Norm(), float.NaN.Norm(), 0.002f.Norm()]);
        Assert.Equal([0, -1, 1], [float.NaN.Sign(), (-0.5f).Sign(), 2f.Sign()]);
        Assert.Equal(
            [0f, 0f, 1f, 2f, 2f, 5f, 0f, 0f],
            [
                float.NaN.SafeClamp01(),
                float.NegativeInfinity.SafeClamp01(),
                float.PositiveInfinity.SafeClamp01(),
                float.NaN.SafeClamp(2, 5),
                (-9f).SafeClamp(2, 5),
                float.PositiveInfinity.SafeClamp(2, 5),
                float.PositiveInfinity.SafeClamp(),
                float.NaN.SafeClamp(),
            ]
        );
        Assert.Equal([2, -2, 5, -2, 1], [0.MaxAbs(2), (-1).MaxAbs(2), 5.MaxAbs(2), (-5).MinAbs(2), 1.MinAbs(2)]);
        MathMore.Index1dTo2d(7, 3, 4, Axis.X, out var x, out var y);
        MathMore.Index1dTo2d(7, 3, 4, Axis.Y, out var across, out var down);
        Assert.Equal((1, 2, 1, 3), (x, y, across, down));
        Assert.Equal(("+", "+", "-"), (0.SignToString(), float.NaN.SignToString(), (-1L).SignToString()));
    }

    // Interpolation truncates toward zero and segments floor, so the two part ways below zero; a flat triangle has no
    // normal rather than one of not-a-number.
    [Fact]
    public void CurvesSegmentsNormalsAndTiesKeepTheirOwnRules()
    {
        Assert.Equal(
            [0f, 1f / 28, 0.5f, 1f],
            [MathMore.Ease(0), MathMore.Ease(0.25f), MathMore.Ease(0.5f), MathMore.Ease(1)]
        );
        Assert.Equal([3, -3, 9], [MathMore.Lerp(0, 7, 0.5f), MathMore.Lerp(0, -7, 0.5f), MathMore.Lerp(0, 10, 0.99f)]);
        Assert.Equal([2, -1], [MathMore.SegmentIndex(10, 2.5f, 10), MathMore.SegmentIndex(10, -0.5f, 10)]);
        Assert.Equal(
            (Vector3.UnitZ, Vector3.Zero),
            (
                MathMore.GetNormalFromTri(Vector3.Zero, Vector3.UnitX, Vector3.UnitY),
                MathMore.GetNormalFromTri(Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX)
            )
        );
        MathMore.SolveTriSurfaceNormal(0, 0, 0, 1, 0, 0, 0, 1, 0, out var nx, out var ny, out var nz);
        Assert.Equal((0f, 0f, 1f), (nx, ny, nz));
        // Points five apart are in a range of five only when the range includes its end.
        Assert.Equal((true, false), (MathMore.InRange(0, 0, 3, 4, 5, true), MathMore.InRange(0, 0, 3, 4, 5, false)));
        // A tie goes to the second.
        Assert.Equal([2f, -3f], [MathMore.FarthestFromZero(-2, 2), MathMore.FarthestFromZero(-3, 2)]);
        Assert.True(float.PositiveInfinity.EqualToSignificantDigits(float.PositiveInfinity, 2));
    }

    // Empty and one-element arrays have no spread, and a grid stored along Y steps by its height, not its width.
    [Fact]
    public void ArraysAndGridsKeepTheirOwnRules()
    {
        Assert.Equal(
            [0, 0, 9, -4],
            [
                MathMore.Max(Array.Empty<int>()),
                MathMore.Min(Array.Empty<int>()),
                MathMore.Max([3, 9, -4]),
                MathMore.Min([3, 9, -4]),
            ]
        );
        Assert.Equal(
            [0f, 0f, 0f, 6f],
            [MathMore.Max(Array.Empty<float>()), MathMore.Bounds([]), MathMore.Bounds([5]), MathMore.Bounds([2, 8, 4])]
        );
        Assert.Equal(
            [7, 10, 7, 7],
            [
                MathMore.Index2dTo1d(1, 2, 3, 4, Axis.X),
                MathMore.Index2dTo1d(2, 2, 4, Axis.X),
                MathMore.Index2dTo1d(1, 3, 3, 4, Axis.Y),
                MathMore.Index2dTo1d(1, 3, 4, Axis.Y),
            ]
        );
        Assert.Equal((0.25f, 1.5f), (3f.ValueToRatio(2, 6), 9f.ValueToRatio(3, 7)));
        Assert.Equal((1, 0), (true.To01Int(), false.To01Int()));
        Assert.Equal((true, false), (1f.TolerantEquals(1.05f, 0.1f), 1.0.TolerantEquals(1.5, 0.5)));
    }

    [Fact]
    public void HalvesRoundToEven()
    {
        Assert.Equal(2.34f, 2.345f.Round(2));
        Assert.Equal([0f, 2f, -2f], [0.5f.Round(0), 1.5f.Round(0), (-2.5f).Round(0)]);
        // The places are decimals, not significant digits, and halves go to the even neighbour here too.
        Assert.Equal(
            [1.23f, 2f, 2f, -2f],
            [1.23456f.ToSignificant(2), 1.5f.ToSignificant(0), 2.5f.ToSignificant(0), (-1.5f).ToSignificant(0)]
        );
        Assert.Equal([1.23, 2, 2], [1.23456.ToSignificant(2), 1.5.ToSignificant(0), 2.5.ToSignificant(0)]);
        Assert.Equal([2, 4], [0.5f.RatioToValue(0, 5), 0.7f.RatioToValue(0, 5)]);
        Assert.Equal(new Vector3(0, 2, -2), new Vector3(0.5f, 1.5f, -2.5f).Integerized());
    }

    [Fact]
    public void NumberTextsShowSignsAndHideFloatNoise() =>
        Assert.Equal(
            ["+0", "-2147483648", "-0.25", "+1.50", "1.234568E+07", "0.3"],
            [
                0.ToStringWithSign(),
                int.MinValue.ToStringWithSign(),
                (-0.25f).ToStringWithSign(),
                1.5f.ToStringWithSign("F2"),
                12345678f.ToInvariantString(),
                0.30000004f.ToInvariantString(),
            ]
        );

    [Fact]
    public void AFormattedNumberFollowsThePlayersCultureAndAPlainOneNever()
    {
        var held = System.Globalization.CultureInfo.CurrentCulture;
        var comma = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        System.Globalization.CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal(
                ["+1,50", "-0,250", "-1.234", "+1.5", "-0.25", "+7"],
                [
                    1.5f.ToStringWithSign("F2"),
                    (-0.25).ToStringWithSign("F3"),
                    (-1234).ToStringWithSign("N0"),
                    1.5f.ToStringWithSign(),
                    (-0.25).ToStringWithSign(),
                    7L.ToStringWithSign(),
                ]
            );
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = held;
        }
    }

    private static readonly Dictionary<string, Vector2[]> Polygons = new()
    {
        ["square"] = [new(0, 0), new(2, 0), new(2, 2), new(0, 2)],
        // Its left and right corners are level with the centre: each edge counts its lower end only, so the ray
        // through both corners crosses once on the right and the centre is inside.
        ["diamond"] = [new(0, 1), new(1, 0), new(2, 1), new(1, 2)],
        // A notch cut down from the top: the ray from a point in the notch crosses the right arm twice.
        ["notched"] = [new(0, 0), new(4, 0), new(4, 4), new(3, 4), new(2, 1), new(1, 4), new(0, 4)],
    };

    [Theory]
    [InlineData("square", 1, 1, true)]
    [InlineData("square", 3, 1, false)]
    [InlineData("square", -1, 1, false)]
    [InlineData("diamond", 1, 1, true)]
    [InlineData("diamond", 1.5f, 1, true)]
    [InlineData("diamond", 2.5f, 1, false)]
    [InlineData("diamond", 1.8f, 1.8f, false)]
    [InlineData("notched", 2, 3, false)]
    [InlineData("notched", 1, 2, true)]
    [InlineData("notched", 3.5f, 3, true)]
    public void PointInPolygon(string polygon, float x, float y, bool inside) =>
        Assert.Equal(inside, MathMore.IsPointInPolygon(x, y, Polygons[polygon]));

    [Fact]
    public void TimesOfDayAndUnixStampsConvertBothWays()
    {
        var epoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal(
            (13.5f, 0f, true),
            (
                new DateTime(2026, 3, 5, 13, 30, 0).HoursWithDecimal(),
                new DateTime(2026, 3, 5).HoursWithDecimal(),
                new DateTime(2026, 3, 5, 23, 59, 59, 999).HoursWithDecimal() is > 23.99f and < 24
            )
        );
        Assert.Equal(900 / 3600000f, new DateTime(2026, 3, 5, 0, 0, 0, 900).HoursWithDecimal());
        // Stamps drop a part second toward zero on either side of the epoch.
        Assert.Equal(
            [0, 86400, 0, 0],
            [
                epoch.ToUnixTimeStamp(),
                epoch.AddDays(1).ToUnixTimeStamp(),
                epoch.AddSeconds(0.9).ToUnixTimeStamp(),
                epoch.AddSeconds(-0.9).ToUnixTimeStamp(),
            ]
        );
        var dayBefore = (-86400).UnixTimeStampToDateTime();
        Assert.Equal((epoch, DateTimeKind.Utc), (TimeMore.UtcEpoch, TimeMore.UtcEpoch.Kind));
        Assert.Equal((new DateTime(1969, 12, 31), DateTimeKind.Utc), (dayBefore, dayBefore.Kind));
        Assert.Equal(-2.5f, epoch.AddSeconds(2.5).Delta(epoch));
        Assert.True(WallClock.LocalNow.AddMinutes(5).Since() < 0);
    }

    [Theory]
    [InlineData("2026-03-05 06:00", "2026-03-04 23:00", 30)]
    [InlineData("2026-04-01 06:30", "2026-03-31 12:00", 30.5f)]
    [InlineData("2025-12-31 06:00", "2026-01-01 01:00", -18)]
    public void DayRelativeHoursCrossMonthsAndYears(string time, string now, float hours) =>
        Assert.Equal(hours, DateTime.Parse(time).HoursWithDecimalWithDayRelativeToNow(DateTime.Parse(now)));

    [Fact]
    public void ProgressNeverPassesItsLoad()
    {
        Assert.Equal(new(3, 3), new WorkProgress(4, 5).AddWorkLoad(-2));
        Assert.Equal("5/5", new WorkProgress(2, 5).CompleteWork(10).ToString());
        Assert.Equal(1, WorkProgress.ZeroOutOfZero.Progress);
        // Taking work back has no floor, and more done than there is to do still counts as done.
        Assert.Equal(new(-2, 5), new WorkProgress(2, 5).CompleteWork(-4));
        Assert.Equal(
            (0.4f, false, true, 1f),
            (
                new WorkProgress(2, 5).Progress,
                new WorkProgress(2, 5).IsDone,
                new WorkProgress(3, 0).IsDone,
                new WorkProgress(3, 0).Progress
            )
        );
        // Nothing to do is done, but nothing has been done; all of the load done is done.
        Assert.Equal((true, false), (WorkProgress.ZeroOutOfZero.IsDone, WorkProgress.ZeroOutOfZero.HasProgress));
        Assert.True(WorkProgress.AllDone(5).IsDone);
        Assert.Equal(
            [WorkProgress.OneOutOfTwo, new(1, 3), new(4, 4)],
            [
                WorkProgress.OneOutOfOne.Add1WorkLoad(),
                WorkProgress.JustStarted(3).Complete1Work(),
                new WorkProgress(1, 4).CompleteAllWork(),
            ]
        );
    }

    // Progress is the two counts, done then in all, each set once by its constructor.
    [Fact]
    public void ProgressIsTwoReadOnlyCountsInOrder()
    {
        var fields = typeof(WorkProgress).GetFields(
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
        );
        Assert.Equal(
            [("CompletedWork", typeof(int), true), ("WorkLoad", typeof(int), true)],
            fields
                .OrderBy(field => field.MetadataToken)
                .Select(field => (field.Name, field.FieldType, field.IsInitOnly))
        );
        Assert.Equal("7/12", new WorkProgress(completedWork: 7, workLoad: 12).ToString());
    }

    [Fact]
    public void SpreadsFanOutAroundUp()
    {
        Assert.Equal(
            [-30, 15, 60],
            Enumerable
                .Range(0, 3)
                .Select(i => Maths.Round(VectorMore.GetPositionForSpread(i, 3, 90).SignedAngleTo(Vector2.UnitY)))
        );
        Assert.Equal(
            [-45, 45],
            new[] { 0, 1 }.Select(i =>
                Maths.Round(VectorMore.GetPositionForSpread(i, 2, 90).SignedAngleTo(Vector2.UnitY))
            )
        );
        // One item stands straight up, where a step over no gap would make it NaN.
        Assert.Equal(Vector2.UnitY, VectorMore.GetPositionForSpread(0, 1, 210));
        var upright = VectorMore.GetPositionForSpread(0, 2, 180, Quaternion.Identity);
        Assert.Equal(new Vector3(-180, 0, 0), upright.Integerized());
        // The upright fan steps by a count's share, not by the gaps between items, and turns with the base's yaw.
        var turned = VectorMore.GetPositionForSpread(1, 4, 120, Quaternion.FromEuler(0, 90, 0));
        Assert.Equal(new Vector3(0, 104, 60), turned.Integerized());
    }

    [Fact]
    public void CompassDirectionsKeepTheLargerOfXAndZ()
    {
        Assert.Equal(new Vector3(0, 0, -1), new Vector3(1, 5, -1).Cardinalized());
        Assert.Equal(new Vector3(2, 0, 0), new Vector3(2, 5, -1).Cardinalized());
        Assert.Equal(
            [CardinalId.East, CardinalId.South, CardinalId.North, CardinalId.West, CardinalId.East],
            [
                new Vector3(1, 0, -1).Cardinal(),
                new Vector3(0.5f, 0, -1).Cardinal(),
                new Vector3(0, 0, 0.1f).Cardinal(),
                new Vector3(-1, 0, 1).Cardinal(),
                // No direction at all reads as a tie on x, and an x of nought as east.
                new Vector3(0, 7, 0).Cardinal(),
            ]
        );
        Assert.Equal(
            [new(0, 0, 1), new(1, 0, 0), new(0, 0, -1), new(-1, 0, 0), new Vector3(-1, 0, 0)],
            new[] { CardinalId.North, CardinalId.East, CardinalId.South, CardinalId.West, (CardinalId)9 }.Select(id =>
                id.Vector()
            )
        );
        Assert.Equal(new Vector2(0, 1), new Vector2(1, 0).Rotate(90).Integerized());
        Assert.Equal(90, new Vector3(1, 0, 0).FlatSignedAngleTo(new Vector3(0, 7, 1)), 4);
    }

    // Turns are read in degrees with the factor 57.29578, which is one float step above 180 / pi worked out in floats.
    [Theory]
    [InlineData(1, 2, 63.43495178f)]
    [InlineData(3, 4, 53.13010406f)]
    [InlineData(2, -1, -26.56505203f)]
    public void AnglesFromTheXAxisAreInTheGamesDegrees(float x, float y, float degrees)
    {
        Assert.Equal(degrees, Vector2.UnitX.SignedAngleTo(new(x, y)));
        Assert.Equal(degrees, Vector3.UnitX.FlatSignedAngleTo(new(x, 5, y)));
    }

    [Fact]
    public void SpansCurvesAndBoxesOfVectors()
    {
        Assert.Equal(Vector3.Zero, new[] { new Vector3(4, 5, 6) }.Bounds());
        Assert.Equal(new Vector3(2, 1, 3), new[] { Vector3.Zero, new Vector3(2, -1, 3) }.Bounds());
        Assert.Equal(new Vector3(-4, 0, 9), new Vector3(-2, 0, 3).GetCurved(2));
        // Nought stays nought under any power, even one that would raise it to 1 or to an infinity.
        Assert.Equal(
            (new Vector3(1, 0, -1), new Vector3(0.5f, 0, 0)),
            (new Vector3(4, 0, -9).GetCurved(0), new Vector3(2, 0, 0).GetCurved(-1))
        );
        var box = new Vector3(2).ToScaleBounds();
        Assert.Equal((new Vector3(1), new Vector3(3)), (box.Min, box.Max));
        Assert.True(float.IsNaN(Array.Empty<Vector3>().Average().X));
        // Weights 2 and 3: from the first weight towards the last by each item's share of the count, every item counted.
        Assert.Equal(1.8f, new[] { Vector3.Zero, new Vector3(3, 0, 0) }.AverageWithWeightedOrder(1, 3, 1).X, 5);
        Assert.Equal(Vector3.Zero, VectorMore.Random(0.00005f, VectorMore.XzPlane));
        Assert.Equal(new Vector3(1, 2, 0), VectorMore.GetBezier(Vector3.Zero, new(2, 0, 0), new(1, 4, 0), 0.5f));
        Assert.Equal(
            new Vector3(3, 0, 0),
            VectorMore.NearestPointOnLine(Vector3.Zero, new Vector3(5, 0, 0), new Vector3(3, 4, 0))
        );
        Assert.Equal(
            new Vector3(1, 7, 3),
            new Bounds(new(1, 2, 3), new(2, 2, 2)).GetRandomFloorPoint(7) with
            {
                X = 1,
                Z = 3,
            }
        );
    }

    // The flat forms leave the height out, a normal's colour keeps its height in blue, each axis is held to its own
    // bounds, and a rectangle mixes only between its two ends.
    [Fact]
    public void FlatFormsDropTheHeightAndARectangleMixesOnlyBetweenItsEnds()
    {
        var (a, b) = (new Vector3(4, 9, 5), new Vector3(1, -3, 1));
        Assert.Equal(
            (5f, new Vector3(3, 0, 4), new Vector3(3, 12, 4), new Vector2(3, 4)),
            (a.DistanceFlat(b), a.SubtractToFlatMaybe(b, true), a.SubtractToFlatMaybe(b, false), a.SubtractToFlat2d(b))
        );
        Assert.Equal(new Color(0.1f, 0.3f, 0.2f, 1), new Vector3(0.1f, 0.2f, 0.3f).ToNormalColor());
        Assert.Equal(
            [false, false, true],
            new[] { new Vector3(float.NaN, 0, 0), new Vector3(0, 0, float.NegativeInfinity), a }.Select(v =>
                v.IsValid()
            )
        );
        Assert.Equal(new Vector3(0, 5, 2), new Vector3(-1, 7, 2).Clamp(Vector3.Zero, new Vector3(1, 5, 3)));
        var (from, to) = (new Rect(0, 0, 10, 10), new Rect(10, 20, 30, 50));
        Assert.Equal(
            [new Rect(5, 10, 20, 30), to, from],
            new[] { from.Lerp(to, 0.5f), from.Lerp(to, 3), from.Lerp(to, -1) }
        );
    }

    // An eighth of a turn about each axis alone shows which angle reads which axis.
    [Fact]
    public void ARotationsThreeAnglesReadTheirOwnAxes()
    {
        var eighth = MathF.PI / 4;
        Assert.Equal(eighth, Quaternion.CreateFromAxisAngle(Vector3.UnitX, eighth).GetYaw(), 4);
        Assert.Equal(eighth, Quaternion.CreateFromAxisAngle(Vector3.UnitY, eighth).GetPitch(), 4);
        Assert.Equal(eighth, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, eighth).GetRoll(), 4);
        Assert.Equal(0, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, eighth).GetYaw(), 4);
        // A quarter turn about y whose halves are rounded up reads past the sine's range; it still reads a quarter turn.
        Assert.Equal(MathF.PI / 2, new Quaternion(0, 0.70710683f, 0, 0.70710683f).GetPitch(), 4);
    }

    // Each draw of the shared source lands at the bottom (false) or the top (true) of its range, in the order given.
    private sealed class Ends(params bool[] tops) : Random
    {
        private int _drawn;

        public override int Next(int minValue, int maxValue) => tops[_drawn++ % tops.Length] ? maxValue - 1 : minValue;
    }

    // A scatter spans the whole width, centred on zero, both ends included, and draws x, then y, then z.
    [Fact]
    public void AScatterSpansEachAxisEndToEndAndDrawsItsAxesInOrder()
    {
        var kept = Rand.Source;
        try
        {
            Rand.Source = new Ends(true, false, true);
            Assert.Equal(new Vector3(1, -2, 3), VectorMore.Random(new Vector3(2, 4, 6)));
            Assert.Equal(new Vector3(1.5f, 0, 1.5f), VectorMore.Random(3, VectorMore.XzPlane));
            Assert.Equal(new Vector3(11, 19, 31), VectorMore.Random(10, 20, 30, 2, 2, 2));
            var box = new Bounds(new(1, 2, 3), new(2, 2, 2));
            Assert.Equal(new Vector3(2, 1, 4), box.GetRandomPoint());
            // The top of each range is the box's own far corner, which its near corner plus its size can miss by a step.
            Rand.Source = new Ends(true);
            var odd = new Bounds(new(10.1f, 2.3f, 0.7f), new(0.3f, 0.3f, 0.3f));
            Assert.NotEqual(odd.Max, odd.Min + odd.Size);
            Assert.Equal(odd.Max, odd.GetRandomPoint());
            Assert.Equal(odd.Max with { Y = odd.Min.Y }, odd.GetRandomFloorPoint());
            Rand.Source = new Ends(false, true);
            Assert.Equal(new Vector3(0, 1, 4), box.GetRandomFloorPoint());
            Assert.Equal(new Vector2(-0.5f, 0.5f), VectorMore.Random2D(1));
        }
        finally
        {
            Rand.Source = kept;
        }

        // With a generator of the caller's own: one draw that moves every axis alike, then one for each axis.
        var own = new Random(5);
        var uniform = own.Next(-2f, 2f);
        var expected =
            new Vector3(1, 2, 3) + new Vector3(uniform) + new Vector3(own.Next(-1f, 1f), own.Next(-2f, 2f), 0);
        Assert.Equal(expected, VectorMore.Random(new Vector3(1, 2, 3), new Vector3(2, 4, 0), 4, new Random(5)));
    }

    // A cap leaves a vector that is nearly nothing at nothing; a magnitude limit scales it down like any other, and has
    // nothing to divide the zero vector by when the limit is below zero.
    [Fact]
    public void CapsAndLimitsShortenOnlyWhatIsTooLong()
    {
        Assert.Equal(new Vector2(3, 4), new Vector2(3, 4).Cap(10));
        Assert.Equal(0.8f, new Vector2(3, 4).Cap(1).Y, 5);
        Assert.Equal(Vector3.Zero, Vector3.Zero.Cap(-1));
        Assert.Equal(Vector3.Zero, Vector3.Zero.GetLimitedMagnitude(0));
        Assert.True(float.IsNaN(Vector3.Zero.GetLimitedMagnitude(-1).X));
        Assert.Equal(new Vector3(0.6f, 0.8f, 0), new Vector3(3, 4, 0).GetLimitedMagnitude(1));
        Assert.Equal(5e-7f, new Vector3(1e-6f, 0, 0).GetLimitedMagnitude(5e-7f).X, 12);
    }
}
