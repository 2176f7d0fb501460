namespace Vexar.Core.Presentation;

/// <summary>Whatever poses the camera for an encounter rig.</summary>
public interface IEncounterCamDriver
{
    bool CanToggleCameraMode { get; }
    Sprite? CamModeSprite { get; }

    void EnableDrive();
    void DisableDrive();
    void ToggleCameraMode(Action? onFinished);
    void AddCamLayer(ICamLayer newLayer);
}
