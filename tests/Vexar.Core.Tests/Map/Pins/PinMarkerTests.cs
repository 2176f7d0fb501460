/*
 * Runs the two markers frame by frame in a headless host and measures the points they work out.
 * Marker builds each one from a baked template with a line of a given point count, Set ties it to
 * a stubbed pin, and _host.Step moves it on. The pin's validity and style are read through
 * _isValid and _style at each call, so a test can change them under a marker already running.
 * Tremble is checked by ranges, while settled heights, decay and colours are checked by value.
 */
namespace Vexar.Core.Tests;

/// <summary>The trembling ring around the picked pin, and the cord that rises above a pin.</summary>
public sealed class PinMarkerTests : IDisposable
{
    private static readonly Vector3 PinAt = new(3.37f, 0.2f, -1.71f);

    private readonly HeadlessHost _host = new();
    private readonly SubEvent<int> _ratingChanged = new();
    private readonly IPinChassis _pin;
    private HexStyle _style = new(Color.Red, Color.Red, Color.Red);
    private bool _isValid = true;

    public PinMarkerTests()
    {
        SystemSet.Start(Stub.Of<IMapWorld>(("MapO", default(Option<MapMasterController>))));
        var challenge = Stub.Of<IPinChallenge>(
            ("ChallengeStyle", (Func<HexStyle>)(() => _style)),
            ("OnChallengeRatingChanged", _ratingChanged)
        );
        _pin = Stub.Of<IPinChassis>(
            ("IsValid", (Func<bool>)(() => _isValid)),
            ("Position", PinAt),
            ("Challenge", challenge)
        );
    }

    public void Dispose() => _host.Dispose();

    // Without a map the ring lies flat at the height of where it sits.
    [Fact]
    public void The_selection_ring_opens_past_its_radius_then_settles_trembling_around_where_it_sits()
    {
        var ring = Marker<PinSelectionMarker>(33);
        var at = new AdHocTref { Position = new(10, 1, 5) };
        ring.Set(new(_pin, at));
        var widest = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            _host.Step();
            // The average over all points evens out the tremble and leaves the radius, which
            // settles at 1; passing 1.15 on the way proves the overshoot.
            widest = MathF.Max(widest, ring.WorkingLinePos.Average(Flat));
        }
        _host.StepFor(10);

        Assert.InRange(widest, 1.15f, 1.3f);
        Assert.Equal(ring.WorkingLinePos, ring.Line.Points.ToArray());
        at.Position = new(12, 1, 5);
        _host.Step();
        Assert.Equal(at.Position, ring.Transform.Position);

        // With nothing added, the ring keeps a tremble of its own: each frame's is up to 0.05 sideways and 0.01 upward,
        // and a point's lag behind its place at most doubles that.
        (ring.XShake, ring.YShake, ring.ZShake) = (0, 0, 0);
        var most = Vector3.Zero;
        for (var frame = 0; frame < 120; frame++)
        {
            _host.Step();
            for (var i = 0; i < 33; i++)
            {
                // Thirty-three points span 32 steps, so the last lies on the first and closes the
                // ring; point 8 is a quarter turn round.
                var (point, turn) = (ring.WorkingLinePos[i], MathF.Tau * i / 32);
                // Z is compared without its sign, so the check does not depend on which way round
                // the ring is laid.
                var off = new Vector3(
                    point.X - MathF.Cos(turn),
                    point.Y,
                    MathF.Abs(point.Z) - MathF.Abs(MathF.Sin(turn))
                );
                most = Vector3.Max(most, Vector3.Abs(off));
            }
        }
        // The lower bounds matter as much as the upper: a ring that had stopped trembling would
        // fail them.
        Assert.InRange(most.X, 0.02f, 0.1f);
        Assert.InRange(most.Y, 0.002f, 0.02f);
        Assert.InRange(most.Z, 0.02f, 0.1f);

        // A pin that has gone is no longer followed or drawn.
        _isValid = false;
        var (points, place) = (ring.WorkingLinePos.ToArray(), ring.Transform.Position);
        at.Position = new(20, 1, 5);
        _host.StepFor(0.5f);
        Assert.Equal(points, ring.WorkingLinePos);
        Assert.Equal(place, ring.Transform.Position);
    }

    // The cord's foot has no tremble of its own, its middle always some, and its top only what was added.
    [Fact]
    public void The_cord_rises_over_the_pin_and_its_top_comes_back_to_its_axis_as_its_shake_dies()
    {
        var cord = Marker<PinUmbilicalMarker>(5);
        cord.Set(new(_pin));
        var shaken = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            _host.Step();
            shaken = MathF.Max(shaken, Flat(cord.WorkingLinePos[4]));
        }
        _host.StepFor(10);

        // Heights follow 8 times the square root of i / 4: the second point is 8 * 0.5 = 4 and the
        // third 8 * 0.707 = 5.657.
        Assert.Equal([0, 4, 5.657f, 6.928f, 8], cord.WorkingLinePos.Select(point => MathF.Round(point.Y, 3)));
        Assert.Equal(Vector3.Zero, cord.WorkingLinePos[0]);
        Assert.InRange(Flat(cord.WorkingLinePos[2]), 0, 0.07f);
        // No shake is added by this test, so what is seen here comes from the marker's own start.
        Assert.True(shaken > 0.05f, $"the top shook by {shaken}");
        Assert.InRange(Flat(cord.WorkingLinePos[4]), 0, 0.01f);
        Assert.Equal(cord.WorkingLinePos, cord.Umbelical.Points.ToArray());
    }

    // A frame whose length times the decay reaches 1 takes all of it.
    [Theory]
    [InlineData(0.1f, 1, 0.9f)]
    [InlineData(0.25f, 1, 0.75f)]
    [InlineData(0.25f, 2, 0.5f)]
    [InlineData(0.25f, 4, 0)]
    [InlineData(0.25f, 10, 0)]
    public void Each_frame_takes_its_share_of_the_added_shake_away(float frame, float decay, float kept)
    {
        var (ring, cord) = (Marker<PinSelectionMarker>(33), Marker<PinUmbilicalMarker>(12));
        (ring.ShakeDecay, cord.ShakeDecay) = (decay, decay);
        ring.Set(new(_pin, new AdHocTref()));
        cord.Set(new(_pin));
        ring.AddShake(0.75f);
        cord.AddShake(1, 2, 3);

        // Set after the shakes are in place, so exactly one frame of this length decays them.
        _host.FrameLength = frame;
        _host.Step();

        // What is kept is 1 minus frame times decay, not below 0. It applies to the shake left by
        // Set and AddShake together, which is 1, 0.8 and 1 on the ring: at 0.25 and 2, Y ends at
        // 0.8 * 0.5 = 0.4.
        Assert.Equal(1 * kept, ring.XShake, 0.001f);
        Assert.Equal(0.8f * kept, ring.YShake, 0.001f);
        Assert.Equal(1 * kept, ring.ZShake, 0.001f);
        Assert.Equal(2 * kept, cord.TopShake, 0.001f);
        Assert.Equal(2 * kept, cord.MiddleShake, 0.001f);
        Assert.Equal(3 * kept, cord.BottomShake, 0.001f);
    }

    [Fact]
    public void A_marker_takes_the_colour_of_its_pins_challenge_each_time_the_rating_changes_until_it_ends()
    {
        var (ring, cord) = (Marker<PinSelectionMarker>(33), Marker<PinUmbilicalMarker>(12));
        ring.Set(new(_pin, new AdHocTref()));
        cord.Set(new(_pin));
        Assert.Equal([Color.Red, Color.Red], Colours());

        _style = new(Color.Blue, Color.Blue, Color.Blue);
        // The markers take the style from the pin again when told; the 3 has no tie to blue.
        _ratingChanged.Invoke(3);
        Assert.Equal([Color.Blue, Color.Blue], Colours());

        ring.End();
        cord.End();
        _style = new(Color.Green, Color.Green, Color.Green);
        _ratingChanged.Invoke(4);
        Assert.Equal([Color.Blue, Color.Blue], Colours());

        Color[] Colours() => [ring.Line.OwnMaterial.Color, cord.Umbelical.OwnMaterial.Color];
    }

    private static float Flat(Vector3 point) => new Vector2(point.X, point.Z).Length();

    private static T Marker<T>(int points)
        where T : Behaviour, new()
    {
        // Kept inactive until the instance is under the map, so nothing wakes before all its parts
        // are there.
        var template = new SceneObject("marker").Transform.Inactive();
        template.Add<LineRenderer>(line => (line.PointCount, line.SharedMaterial) = (points, new(Shader.Flat)));
        template.Add<LineStylable>();
        template.Add<T>();
        var marker = template.Bake().SceneObject.Get<T>()!.Instantiate(new SceneObject("map").Transform);
        marker.SceneObject.SetActive(true);
        return marker;
    }
}
