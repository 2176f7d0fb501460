namespace Vexar.Core.Presentation;

/// <summary>Makes a camera decide what is visible with another field of view than it draws with.</summary>
public class CameraCullingOverrideBehaviour : Behaviour
{
    internal Camera _camera = null!;
    internal float _overrideFov = 90;
    internal bool _overrideCullingMatrix = true;

    public bool OverrideCullingMatrix => _overrideCullingMatrix;

    public static Matrix4x4 CustomFovFrustrum(Camera camera, float fov) =>
        camera.WorldToView * Camera.Perspective(fov, camera.Aspect, camera.NearPlane, camera.FarPlane);

    public void RefreshCamFrustrum() => _camera.CullingOverride = CustomFovFrustrum(_camera, _overrideFov);

    public void Clear() => _camera.CullingOverride = null;

    protected override void OnLateStep()
    {
        if (_overrideCullingMatrix)
            RefreshCamFrustrum();
    }
}

/// <summary>The same for a camera that a brain poses, which must come first.</summary>
public sealed class VirtualCameraCullingOverrideBehaviour : CameraCullingOverrideBehaviour
{
    internal CameraBrain _brain = null!;

    protected override void OnLateStep()
    {
        _brain.Refresh();
        base.OnLateStep();
    }
}
