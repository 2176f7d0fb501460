namespace Vexar.Core.Tests;

public sealed class LocalPinPlacementTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The placement's own reckoning of the view must be the camera's: a pin it thinks in view and clear of the avatar
    // would otherwise stand at the edge or in the avatar's head.
    [Theory]
    [InlineData(0, -19.5, -5.5, 0)]
    [InlineData(0, 25.7, 30.6, 3.6)]
    [InlineData(0, -37.4, -14.5, 1.8)]
    [InlineData(35, 12, 40, 0)]
    [InlineData(-120, -30, 8, 2)]
    public void The_view_shows_a_spot_where_the_map_camera_does(float yaw, double east, double north, float height)
    {
        var view = LocalPinView.Of(
            new CamDriverMapSettings { DollyFar = -50 },
            MapCamDriver.OpeningZoom,
            yaw,
            9f / 16,
            0.098f,
            new(true, 0, 0.061f, 2.45f)
        );
        var camera = new SceneObject("eye").Add<Camera>();
        camera.FieldOfView = view.FieldOfView;
        var turn = Quaternion.FromEuler(view.Pitch, yaw, 0);
        camera.Transform.Rotation = turn;
        camera.Transform.Position = Vector3.Transform(new Vector3(0, view.Height, view.Dolly), turn);
        var flat = new Vector3((float)east, 0, (float)north) * view.UnitsPerMetre + Vector3.UnitY * height;
        var bent = flat + SuperOstrelHorizonSpace.GetDeltaForWorldPos(view.Horizon, Vector3.Zero, flat);
        var expected = camera.WorldToViewport(bent);

        var shown = view.ToScreen(new(east, north), height);

        Assert.NotNull(shown);
        Assert.Equal(expected.X, shown.Value.X, 1e-3f);
        Assert.Equal(expected.Y / camera.Aspect, shown.Value.Y, 1e-3f);
    }

    // The pins that come together stand where the opening view shows each by itself, on every seed: the lesson's and a
    // story's (a farther pin once stood in the lesson pin's tall body), the two bounties with the first story pin (the
    // story pin once stood at the very edge of the view), and the bounties with a later chapter's nearer pin.
    [Theory]
    [InlineData(new float[] { 20, 40 })]
    [InlineData(new float[] { 20, 20, 40 })]
    [InlineData(new float[] { 40, 20, 20 })]
    [InlineData(new float[] { 32, 20, 20 })]
    public void Pins_that_come_together_each_show_by_themselves(float[] distances)
    {
        var view = LocalPinView.Default;
        for (var seed = 0; seed < 50; seed++)
        {
            var placement = new LocalPinPlacement(seed);
            var placed = distances
                .Select((d, i) => (d, At: placement.Place($"crowd_local_{i}", d, default, Standing, view)))
                .ToList();

            var bodies = placed.Select(pin => LocalPinPlacement.Body(view, pin.At)!.Value).ToList();
            var avatar = LocalPinPlacement.AvatarBox(view);
            for (var i = 0; i < placed.Count; i++)
            {
                Assert.Equal(placed[i].d, Length(placed[i].At), 1e-6);
                var (foot, top) = bodies[i];
                var middle = (foot + top) / 2;
                Assert.InRange(middle.X, 0.12f, 0.88f);
                Assert.InRange(foot.Y, 0.25f * view.Top, 0.8f * view.Top);
                Assert.True(
                    LocalPinPlacement.RoomFor(bodies[i], view, avatar, bodies.Where((_, j) => j != i)) >= 0,
                    $"seed {seed}: pin {i} at {placed[i].At} clear of the avatar and of the others' bodies"
                );
                for (var j = 0; j < i; j++)
                    Assert.True(
                        Vector2.Distance(middle, (bodies[j].Foot + bodies[j].Top) / 2) >= LocalPinPlacement.Apart,
                        $"seed {seed}: pins {j} and {i} a finger apart"
                    );
            }
        }
    }

    // A pin keeps its place, whoever asks again and wherever the player has gone; another character's seed places the
    // same pin elsewhere.
    [Fact]
    public void A_pin_keeps_its_place_and_another_seed_moves_it()
    {
        var (here, view) = (new DoubleVector2(1000, 2000), LocalPinView.Default);
        var placement = new LocalPinPlacement(7);
        var first = placement.Place("jack_local_0", 40, here, Standing, view);
        placement.Place("jill_local_0", 20, here, Standing, view);

        Assert.Equal(first, placement.Place("jack_local_0", 40, here + new DoubleVector2(300, 0), Standing, view));
        Assert.Contains(
            Enumerable.Range(8, 10),
            seed => new LocalPinPlacement(seed).Place("jack_local_0", 40, here, Standing, view) != first
        );
    }

    // The place of a pin that has left the map goes to the next, so that a won quest's pin does not keep the quests
    // that follow it to one side.
    [Fact]
    public void A_pin_gone_from_the_map_leaves_its_place_free()
    {
        var (here, view) = (new DoubleVector2(0, 0), LocalPinView.Default);
        for (var seed = 0; seed < 20; seed++)
        {
            var placement = new LocalPinPlacement(seed);
            var first = placement.Place("lesson_local_0", 20, here, Standing, view);
            var gone = (Func<string, bool>)(id => id == "lesson_local_0");
            var sides = new[] { "kappas_local_0", "bees_local_0" }.Select(id =>
                Math.Sign(placement.Place(id, 20, here, gone, view).X)
            );

            Assert.Equal([-1, 1], sides.Order());
            Assert.Equal(first, placement.Place("lesson_local_0", 20, here, Standing, view));
        }
    }

    private static bool Standing(string id) => false;

    private static double Length(DoubleVector2 v) => Math.Sqrt(v.X * v.X + v.Y * v.Y);
}
