namespace Vexar.Core.Presentation;

/// <summary>A rig with modes and layers, for encounters.</summary>
public interface IEncounterCamRig : ICamRig
{
    Sprite? GetCameraModeSprite();
    void SetCameraMode(EncounterCamMode mode, Action? onFinished);
    void ToggleCameraMode(Action? onFinished);
    void AddCamLayer(ICamLayer layer);
}
