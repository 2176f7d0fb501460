/*
 * Splits an encounter rig's work in two. Questions about the view go to the rig that the camera
 * master holds as Main, while modes, layers and the drive go to _camDriver. Main is looked up
 * again on each call and no pose is kept here, so a change of the main rig shows at once. Enable
 * and Disable reach the driver first and the base class after it.
 */
namespace Vexar.Core.Presentation;

/// <summary>Sees through the main camera, and leaves modes and layers to its driver.</summary>
[UniversalEditorIcon(EditorIcon.VexarCam, false)]
public class EncounterCamRig : AbstractEncounterCamRig, IBaked
{
    /// <summary>
    /// Starts as null in spite of its type, so it must be filled before a mode, layer, Enable or
    /// Disable call, which would otherwise throw.
    /// </summary>
    internal AbstractEncounterCamDriver _camDriver = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    public override Camera Camera => _camMaster.Main.Camera;
    public override Transform TargetTransform => _camMaster.Main.TargetTransform;
    public override Vector3 Position => _camMaster.Main.Position;
    public override Quaternion Rotation => _camMaster.Main.Rotation;
    public override Vector3 Forward => _camMaster.Main.Forward;
    public override Vector2 FieldOfView => _camMaster.Main.FieldOfView;
    public override bool CanToggleCameraMode => _camDriver.CanToggleCameraMode;
    /// <summary>
    /// Constant, so it stays true even after Disable.
    /// </summary>
    public override bool IsCameraFeedActive => true;

    public override Ray GetRay() => _camMaster.Main.GetRay();

    public override Ray GetRayForScreenPoint(Vector2 screenPoint) => _camMaster.Main.GetRayForScreenPoint(screenPoint);

    public override Ray GetRayForViewPoint(Vector2 viewPoint) => _camMaster.Main.GetRayForViewPoint(viewPoint);

    public override Vector3 WorldVectorToCameraSpace(Vector3 wsVec) => _camMaster.Main.WorldVectorToCameraSpace(wsVec);

    public override Vector2 WorldPosToViewport(Vector3 pos) => _camMaster.Main.WorldPosToViewport(pos);

    public override Vector3 ViewportPosToWorld(Vector2 pos) => _camMaster.Main.ViewportPosToWorld(pos);

    public override Sprite? GetCameraModeSprite() => _camDriver.CamModeSprite;

    public override void SetCameraMode(EncounterCamMode mode, Action? onFinished) =>
        _camDriver.SetCameraMode(mode, onFinished);

    public override void ToggleCameraMode(Action? onFinished) => _camDriver.ToggleCameraMode(onFinished);

    public override void AddCamLayer(ICamLayer layer) => _camDriver.AddCamLayer(layer);

    public override void Enable()
    {
        // The drive is already on when the base class runs its own enabling; Disable keeps this
        // same order rather than reversing it.
        _camDriver.EnableDrive();
        base.Enable();
    }

    public override void Disable()
    {
        _camDriver.DisableDrive();
        base.Disable();
    }

    public virtual void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);
}
