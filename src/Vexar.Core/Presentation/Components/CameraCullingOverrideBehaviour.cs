namespace Vexar.Core.Presentation;

/// <summary>Makes a camera decide what is visible with another field of view than it draws with.</summary>
public class CameraCullingOverrideBehaviour : Behaviour
{
    internal Camera _camera = null!;
    internal float _overrideFov = 90;
    internal bool _overrideCullingMatrix = true;

    /// <summary>Draws both frustums even while the object is not selected.</summary>
    internal bool AlwaysDrawFrustrumGizmos;

    // The engine's yellow, which the drawn frustum has always been shown in.
    private static readonly Color FrustumYellow = new(1, 0.92156863f, 0.015686275f, 1);

    public bool OverrideCullingMatrix => _overrideCullingMatrix;

    /// <summary>
    /// Shows what the camera draws in yellow and what it culls by in green; while selected, or always as the switch
    /// says.
    /// </summary>
    public void DrawGizmos(bool isSelected)
    {
        if (!(isSelected || AlwaysDrawFrustrumGizmos) || !_camera.Exists())
            return;
        DebugLines.DrawFrustum(_camera.WorldToClip, FrustumYellow, 0);
        DebugLines.DrawFrustum(_camera.CullingMatrix, Color.Green, 0);
    }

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
