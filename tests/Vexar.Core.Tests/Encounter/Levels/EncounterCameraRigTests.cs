namespace Vexar.Core.Tests;

public sealed class EncounterCameraRigTests : IDisposable
{
    private static readonly Vector3 Behind = new(0.4f, 5.8f, -8.5f);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // From an outer lane the close camera leans towards the middle of the player's turf, across its line of sight
    // only, and never by more than a lane, however far the middle seems to be.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0.9f)]
    [InlineData(3, -0.9f)]
    [InlineData(-30, 1.5f)]
    public void TheCloseCameraLeansFromAnOuterLaneTowardsTheMiddle(float playerX, float leanX)
    {
        var rig = new SceneObject("rig").Add<EncounterCameraRig>();
        rig._closeVcam = Camera("close", Behind);
        rig._farVcam = Camera("far", new(0, 16, -9));
        var (player, middle) = (new SceneObject("player").Transform, new SceneObject("middle").Transform);
        (player.Position, middle.Position) = (new(playerX, 0.7f, 0), new(0, 0, 1.5f));
        rig.SetTargets(player, player, middle, middle);
        _host.Step();

        var lean = rig._closeVcam.FollowOffset - Behind;
        var sight = new Vector3(-Behind.X, 0, -Behind.Z).Normalized;
        Assert.Equal(leanX, lean.X, 0.05f);
        Assert.Equal(0, Vector3.Dot(lean, sight), 0.001f);
        Assert.Equal(0, lean.Y, 0.001f);
        Assert.Equal(lean.X, rig._closeVcam.LookOffset.X, 0.001f);

        VirtualCamera Camera(string name, Vector3 offset) =>
            new SceneObject(name, rig.Transform).Add<VirtualCamera>(camera => camera.FollowOffset = offset);
    }

    [Fact]
    public void TheModeTogglesBetweenItsTwoCamerasAndOnlyThose()
    {
        var rig = new SceneObject("rig").Add<EncounterCameraRig>();
        (rig._closeVcam, rig._farVcam) = (
            new SceneObject("close").Add<VirtualCamera>(),
            new SceneObject("far").Add<VirtualCamera>()
        );
        var finished = 0;

        rig.SetCameraMode(EncounterCamMode.FromTop, true, () => finished++);
        Assert.Equal(0, finished);
        rig.ToggleCameraMode(() => finished++);
        Assert.Equal((100, 0), (rig._closeVcam.Priority, rig._farVcam.Priority));
        rig.SwitchToClose(false, () => finished++);
        rig.ToggleCameraMode(() => finished++);
        Assert.Equal((0, 100, 2), (rig._closeVcam.Priority, rig._farVcam.Priority, finished));

        rig.SetCameraMode(EncounterCamMode.FromBack, false);
        Assert.Equal(EncounterCamMode.FromTop, rig.CurrentCameraMode);
        Assert.Single(_host.Errors);
    }
}
