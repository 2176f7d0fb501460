namespace Vexar.Core.Presentation;

/// <summary>Sees through the main camera, and leaves modes and layers to its driver.</summary>
public sealed class EncounterCamRig : AbstractEncounterCamRig
{
    internal AbstractEncounterCamDriver _camDriver = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    public override Camera Camera => _camMaster.Main.Camera;
    public override bool CanToggleCameraMode => _camDriver.CanToggleCameraMode;
    public override bool IsCameraFeedActive => true;

    public override Sprite? GetCameraModeSprite() => _camDriver.CamModeSprite;

    public override void SetCameraMode(EncounterCamMode mode, Action? onFinished) =>
        _camDriver.SetCameraMode(mode, onFinished);

    public override void ToggleCameraMode(Action? onFinished) => _camDriver.ToggleCameraMode(onFinished);

    public override void AddCamLayer(ICamLayer layer) => _camDriver.AddCamLayer(layer);

    public override void Enable()
    {
        _camDriver.EnableDrive();
        base.Enable();
    }

    public override void Disable()
    {
        _camDriver.DisableDrive();
        base.Disable();
    }
}
