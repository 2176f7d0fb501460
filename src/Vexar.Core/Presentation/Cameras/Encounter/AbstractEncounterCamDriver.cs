namespace Vexar.Core.Presentation;

/// <summary>A driver with no say over the camera, unless a kind of it takes one.</summary>
public abstract class AbstractEncounterCamDriver : Component, IEncounterCamDriver, IBaked
{
    public abstract bool CanToggleCameraMode { get; }
    public abstract Sprite? CamModeSprite { get; }

    public abstract void EnableDrive();
    public abstract void DisableDrive();

    public virtual void SetCameraMode(EncounterCamMode mode, Action? onFinished) => onFinished?.Invoke();

    public virtual void ToggleCameraMode(Action? onFinished) => onFinished?.Invoke();

    public virtual void AddCamLayer(ICamLayer newLayer) =>
        Log.Info($"{GetType().Name} cannot AddCamLayer (no cam authority)");

    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);
}

/// <summary>Leaves the camera to the level's own virtual cameras.</summary>
[UniversalEditorIcon(EditorIcon.VexarCam, false)]
public sealed class DummyEncounterCamDriver : AbstractEncounterCamDriver
{
    public override bool CanToggleCameraMode => false;
    public override Sprite? CamModeSprite => null;

    public override void EnableDrive() { }

    public override void DisableDrive() { }
}
