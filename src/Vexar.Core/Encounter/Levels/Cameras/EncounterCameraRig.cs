namespace Vexar.Core.Encounter;

/// <summary>The two cameras that a fight is played through: one close behind the player, one high above.</summary>
public sealed class EncounterCameraRig : Behaviour
{
    // The interface is laid out by the window's width, so in a wide window its gauges reach further down the
    // screen. There the close camera looks a little higher and wider, which keeps the far row below them.
    private const float TallAspect = 9f / 16;
    private const float WideAspect = 5f / 4;
    private const float WideLookRaise = 1.2f;
    private const float WideFieldOfViewGain = 8;

    internal VirtualCamera _closeVcam = null!;
    internal VirtualCamera _farVcam = null!;

    private (Vector3 LookOffset, float FieldOfView)? _closeFraming;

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

    protected override void OnStep()
    {
        base.OnStep();
        var (lookOffset, fieldOfView) = _closeFraming ??= (_closeVcam.LookOffset, _closeVcam.FieldOfView);
        var aspect = Display.Height > 0 ? (float)Display.Width / Display.Height : TallAspect;
        var wide = Maths.Clamp01((aspect - TallAspect) / (WideAspect - TallAspect));
        _closeVcam.LookOffset = lookOffset + new Vector3(0, WideLookRaise * wide, 0);
        _closeVcam.FieldOfView = fieldOfView + WideFieldOfViewGain * wide;
    }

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
