using System.Numerics;

namespace Vexar.Core.Tests;

public sealed class CamMasterTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // Both rigs wake with their cameras off and follow the master together; a rig already in the asked state is left
    // alone, so the world rig's culling is not cleared a second time, and a reset puts the world rig back at its origin
    // without changing which cameras are on.
    [Fact]
    public void BothRigsFollowTheScenesSwitchOnceEachAndAResetKeepsThemAsTheyWere()
    {
        var (main, mainCamera) = Rig<MainCamRig>("main");
        var (ui, uiCamera) = Rig<UiCamRig>("ui");
        var master = new CamMaster();
        SystemSet.Start(main, ui, master);

        Assert.Equal((false, false, false), (master.AreScenesActive, mainCamera.Enabled, uiCamera.Enabled));
        master.SetSceneCamsActive(true);
        Assert.Equal((true, true, true, true), (main.IsEnabled, ui.IsEnabled, mainCamera.Enabled, uiCamera.Enabled));

        main.TargetTransform.LocalPosition = new(1, 2, 3);
        main.TargetTransform.LocalScale = new(2, 2, 2);
        main.TargetTransform.LocalRotation = Quaternion.FromEuler(0, 40, 0);
        master.Reset();
        Assert.Equal(Vector3.Zero, main.TargetTransform.LocalPosition);
        Assert.Equal(Vector3.One, main.TargetTransform.LocalScale);
        Assert.Equal(Quaternion.Identity, main.TargetTransform.LocalRotation);
        Assert.Equal((true, true), (mainCamera.Enabled, uiCamera.Enabled));

        master.SetSceneCamsActive(false);
        Assert.Equal((false, false), (mainCamera.Enabled, uiCamera.Enabled));
        mainCamera.CullingOverride = Matrix4x4.Identity;
        master.SetSceneCamsActive(false);
        Assert.Equal(Matrix4x4.Identity, mainCamera.CullingOverride);
        Assert.Same(main, master.Main);
        Assert.Same(ui, master.Ui);
    }

    private static (T Rig, Camera Camera) Rig<T>(string name)
        where T : CamRig, new()
    {
        var eye = new SceneObject(name);
        var camera = eye.Add<Camera>();
        var culling = eye.Add<CameraCullingOverrideBehaviour>(c => c._camera = camera);
        var rig = eye.Add<T>(r =>
        {
            (r._t, r._camera) = (eye.Transform, camera);
            if (r is MainCamRig m)
                m._culling = culling;
        });
        return (rig, camera);
    }
}
