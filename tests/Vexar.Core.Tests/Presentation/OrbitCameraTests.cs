namespace Vexar.Core.Tests;

public sealed class OrbitCameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The celebration's camera: a new model already stands one frame's step round the circle, and each frame after it
    // turns by two steps, so a second of frames at -6 degrees a second takes it 12 degrees further. Off the map the body
    // keeps the centre's height, without the height offset.
    [Fact]
    public void TheOrbitStartsAStepAlongAndTurnsTwiceItsSpeed()
    {
        var map = Stub.Of<IMapWorld>(("IsActive", false));
        var stage = new PresentationStage(_host, null, null, map, Stub.Of<IDeviceKinesis>());
        var rig = stage.Assets.Resources.Prefabs.VcamRigOrbitTref.Val!.Instantiate(stage.Assets.World);
        _host.Step();
        var centre = new Vector3(2, 1, -3);
        var step = -6 * _host.FrameLength;

        rig.Set(new(new StaticTref(centre, Quaternion.Identity, Vector3.One), 3.5f, -6, 90, 1.5f, 2));
        AssertAt(step);
        Assert.Equal((1000, 90f), (rig._vcam.Priority, rig._vcam.FieldOfView));

        _host.Step(60);
        AssertAt(step - 12);

        void AssertAt(float yaw)
        {
            var expected = centre + Quaternion.FromEuler(0, yaw, 0) * new Vector3(0, 0, 3.5f);
            Assert.True(
                Vector3.Distance(expected, rig._vcam.Transform.Position) < 1e-3f,
                $"expected {expected}, the camera is at {rig._vcam.Transform.Position}"
            );
        }
    }

    // The rig takes the gyro setting through a binding made when it is set: a change while it circles reaches the next
    // frame, and once the view is given back the rig hears of the setting no more, so a pooled rig set again holds one
    // binding, not one for each celebration.
    [Fact]
    public void TheGyroSettingIsBoundWhileTheRigHoldsAModel()
    {
        var tilt = Quaternion.FromEuler(20, 0, 0);
        var map = Stub.Of<IMapWorld>(("IsActive", false));
        var stage = new PresentationStage(_host, null, null, map, Stub.Of<IDeviceKinesis>(("Orientation", tilt)));
        var rig = stage.Assets.Resources.Prefabs.VcamRigOrbitTref.Val!.Instantiate(stage.Assets.World);
        _host.Step();
        var model = new OrbitTrefVcamRig.Model(
            new StaticTref(Vector3.Zero, Quaternion.Identity, Vector3.One),
            3.5f,
            -6,
            90,
            1.5f,
            2
        );
        stage.Set(Configs.ExperimentalGyroEnabled, true);

        rig.Set(model);
        Assert.True(rig._configExperimentalGyroEnabled);
        AssertTilted(true);

        stage.Set(Configs.ExperimentalGyroEnabled, false);
        _host.Step();
        AssertTilted(false);

        rig.End();
        stage.Set(Configs.ExperimentalGyroEnabled, true);
        Assert.False(rig._configExperimentalGyroEnabled);

        rig.Set(model);
        rig.End();
        stage.Set(Configs.ExperimentalGyroEnabled, false);
        Assert.True(rig._configExperimentalGyroEnabled);

        void AssertTilted(bool tilted)
        {
            var camera = rig._vcam.Transform;
            var look = Quaternion.Facing(new Vector3(0, 2, 0) - camera.Position);
            var expected = tilted ? tilt * look : look;
            Assert.True(
                Quaternion.Dot(expected, camera.Rotation) is > 0.9999f or < -0.9999f,
                $"expected {expected}, the camera turns {camera.Rotation}"
            );
        }
    }
}
