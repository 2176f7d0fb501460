/*
 * Checks which VirtualCamera a CameraBrain shows and where the brain's own transform ends up
 * through blends, following, group framing and shakes. Shot makes cameras along the X axis, so
 * Eye.X tells how far the view has come from one to another. Changes to cameras, targets or shakes
 * are followed by host frames before the view is read, and waits within a test add up.
 */
namespace Vexar.Engine.Tests;

public sealed class VirtualCameraTests : TracedTest
{
    private readonly CameraBrain _brain;

    public VirtualCameraTests() => _brain = new SceneObject("eye").Add<Camera>().SceneObject.Add<CameraBrain>();

    private Vector3 Eye => _brain.Transform.Position;

    [Fact]
    public void The_highest_priority_shows_and_the_latest_wins_a_tie()
    {
        var (first, second, low) = (Shot(0, 100), Shot(1, 100), Shot(2, 10));
        AssertShows(second);
        // The value is already 100; assigning it again is enough to make this camera the latest.
        first.Priority = 100;
        AssertShows(first);
        first.Enabled = false;
        second.SceneObject.DestroyNow();
        AssertShows(low);
    }

    [Fact]
    public void A_blend_that_is_interrupted_goes_on_without_a_jump()
    {
        var home = Shot(0, 1);
        Host.Step();
        Shot(10, 2).FieldOfView = 40;
        Host.Step(31);
        _brain.Refresh();
        // Halfway from 0 to 10, and halfway from a field of view of 60 to 40.
        Assert.Equal(5, Eye.X, 0.001f);
        Assert.Equal(50, _brain.Require<Camera>().FieldOfView, 0.001f);

        home.Priority = 3;
        Host.Step(2);
        // The new blend sets out from the mixed view near 5, not from the interrupted shot at 10.
        Assert.InRange(Eye.X, 4.9f, 5);
        Host.StepFor(1.1f);
        Assert.Equal((0f, false), (Eye.X, _brain.IsBlending));
    }

    [Fact]
    public void A_camera_starts_on_its_target_lags_behind_it_and_outlives_it()
    {
        var (camera, target) = (Shot(50, 1), new SceneObject("hero").Transform);
        target.Euler = new Vector3(30, 90, 0);
        (camera.Follow, camera.LookAt, camera.FollowOffset, camera.FollowsHeading, camera.Lag) = (
            target,
            target,
            new(0, 0, -4),
            true,
            1
        );
        Host.Step();
        // The camera starts at x = 50 yet is in place after one frame, without lag. The offset
        // turns with the target's yaw of 90 degrees only; its pitch of 30 would have lifted the
        // eye off y = 0.
        Assert.Equal(0, Vector3.Distance(new(-4, 0, 0), Eye), 0.001f);
        Assert.Equal(1, _brain.Transform.Forward.X, 0.001f);

        target.Position = Vector3.Right * 100;
        Host.StepFor(1);
        target.SceneObject.DestroyNow();
        Host.StepFor(1);
        // The goal is 100 - 4 = 96, which is 100 units from the start at -4. One second at a lag
        // of 1 covers 99 of them, giving 95. With the target gone the camera stays there; a
        // further second of following would have brought it to about 96.
        Assert.Equal(95, Eye.X, 0.01f);
    }

    [Fact]
    public void A_camera_backs_away_until_its_group_fits()
    {
        var (camera, group) = (Shot(0, 1), new SceneObject("group").Add<TargetGroup>());
        (camera.LookAt, camera.GroupFill) = (group.Transform, 1);
        Host.Step();
        // An empty group gives nothing to fit, so the camera keeps its place.
        Assert.Equal(Vector3.Zero, Eye);

        Vector3[] places = [new(-6, 0, 5), new(2, 0, 5)];
        foreach (var (place, weight) in places.Zip([1f, 3f]))
            group.Add(new SceneObject { Transform = { Position = place } }.Transform, weight, radius: 1);
        Host.Step();
        // The weighted centre is (-6 * 1 + 2 * 3) / 4 = 0 on X. The farthest member lies 6 away
        // and has a radius of 1, which makes 7.
        Assert.Equal((new Vector3(0, 0, 5), 7f), (group.Transform.Position, group.Radius));
        Assert.InRange(_brain.Require<Camera>().WorldToViewport(places[0]).X, 0, 0.2f);
    }

    [Fact]
    public void Shakes_set_off_together_move_the_camera_no_further_than_the_strongest_alone()
    {
        Shot(0, 1);
        var thud = new ShakeDefinition(Curve.Constant(1), 0.5f);
        ShakeSource Source() => new SceneObject("thud").Add<ShakeSource>(source => source.Definition = thud);

        Source().Emit(Vector3.Forward * 0.7f);
        Host.StepFor(0.25f);
        var alone = Eye;
        // Lets the 0.5 s shake run out before the next ones are set off.
        Host.StepFor(0.5f);

        for (var i = 0; i < 8; i++)
            Source().Emit(Vector3.Forward * 0.7f);
        Source().Emit(Vector3.Up * 0.3f);
        Host.StepFor(0.25f);
        Assert.Equal(0.7f, alone.Length(), 0.001f);
        // Added up, the eight equal shakes alone would move the camera 5.6.
        Assert.Equal(alone.Length(), Eye.Length(), 0.001f);
        Assert.True(Eye.Y > 0, "the weaker shake still shows in the mix");
    }

    [Theory]
    [InlineData(ShakeReach.Uniform, 1, 1f, 0f)]
    [InlineData(ShakeReach.Dissipating, 1, 0.5f, 0f)]
    [InlineData(ShakeReach.Propagating, 1, 0f, 0.5f)]
    [InlineData(ShakeReach.Uniform, 2, 0f, 0f)]
    public void A_shake_reaches_the_camera_as_its_definition_says(
        ShakeReach reach,
        int channel,
        float early,
        float late
    )
    {
        Shot(50, 1);
        _brain.ShakeChannels = 1;
        var source = new SceneObject("thud").Add<ShakeSource>();
        source.Definition = new ShakeDefinition(Curve.Constant(1), 0.5f, reach)
        {
            Channel = channel,
            PropagationSpeed = 100,
        };
        source.Emit(Vector3.Up);
        // The view is read at 0.25, 0.75 and 1.25 s. At speed 100 a propagating shake needs 0.5 s
        // to cross the 50 units, so it shows only in the second reading, at half height like the
        // dissipating one. Channel 2 is not among the brain's channels and moves nothing.
        foreach (var (wait, height) in ((float, float)[])[(0.25f, early), (0.5f, late), (0.5f, 0)])
        {
            Host.StepFor(wait);
            Assert.Equal(height, Eye.Y, 0.001f);
        }
    }

    private static VirtualCamera Shot(float x, int priority) =>
        new SceneObject("shot").Add<VirtualCamera>(camera =>
            (camera.Transform.Position, camera.Priority) = (Vector3.Right * x, priority)
        );

    private void AssertShows(VirtualCamera camera)
    {
        Host.Step();
        Assert.Same(camera, _brain.Current);
    }
}
