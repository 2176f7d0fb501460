namespace Vexar.Core.Encounter;

/// <summary>The two cameras that a fight is played through: one close behind the player, one high above.</summary>
public sealed class EncounterCameraRig : Behaviour
{
    internal VirtualCamera _closeVcam = null!;
    internal VirtualCamera _farVcam = null!;

    public bool CanToggleCameraMode { get; internal set; } = true;
    public EncounterCamMode CurrentCameraMode { get; private set; } = EncounterCamMode.FromTop;

    public void SetCameraMode(EncounterCamMode mode, bool forceRefresh, Action? onFinished = null)
    {
        if (mode == CurrentCameraMode)
            return;

        if (mode is EncounterCamMode.Close or EncounterCamMode.FromTop)
            Switch(mode, forceRefresh, onFinished);
        else
            Unhandled.Report(nameof(EncounterCameraRig), mode);
    }

    public void SwitchToClose(bool forceRefresh, Action? onFinished = null) =>
        Switch(EncounterCamMode.Close, forceRefresh, onFinished);

    public void SwitchToFar(bool forceRefresh, Action? onFinished = null) =>
        Switch(EncounterCamMode.FromTop, forceRefresh, onFinished);

    public void ToggleCameraMode(Action? onFinished = null) =>
        Switch(
            CurrentCameraMode == EncounterCamMode.Close ? EncounterCamMode.FromTop : EncounterCamMode.Close,
            false,
            onFinished
        );

    public void SetTargets(Transform? closeBody, Transform? closeAim, Transform? farBody, Transform? farAim) =>
        (_closeVcam.Follow, _closeVcam.LookAt, _farVcam.Follow, _farVcam.LookAt) = (
            closeBody,
            closeAim,
            farBody,
            farAim
        );

    public void Clear() => SetTargets(null, null, null, null);

    private void Switch(EncounterCamMode mode, bool forceRefresh, Action? onFinished)
    {
        if (mode == CurrentCameraMode && !forceRefresh)
            return;

        CurrentCameraMode = mode;
        var (shown, hidden) = mode == EncounterCamMode.Close ? (_closeVcam, _farVcam) : (_farVcam, _closeVcam);
        (shown.Priority, hidden.Priority) = (VirtualCameraPriority.Gameplay, VirtualCameraPriority.Unused);
        onFinished?.Invoke();
    }
}
