namespace Vexar.Core.Encounter;

/// <summary>The two cameras that a fight is played through: one close behind the player, one high above.</summary>
[UniversalEditorIcon(EditorIcon.VexarCam, false)]
public sealed class EncounterCameraRig : Behaviour
{
    // The interface is laid out by the window's width, so in a wide window its gauges reach further down the
    // screen. There the close camera looks a little higher and wider, which keeps the far row below them.
    internal const float WideLookRaise = 1.2f;
    internal const float WideFieldOfViewGain = 8;
    private const float TallAspect = 9f / 16;
    private const float WideAspect = 5f / 4;

    // A tall window sees little of the board's width from close behind the player, so that from an outer lane the
    // far lanes would lie off screen. The close camera leans across the lanes, this part of the way from the player
    // towards the middle of the player's turf, which the far camera follows.
    private const float LaneLean = 0.3f;

    // A lane's width: farther than this the middle is on another part of the board, or not placed yet.
    private const float MaxLean = 1.5f;

    internal VirtualCamera _closeVcam = null!;
    internal VirtualCamera _farVcam = null!;

    private (Vector3 FollowOffset, Vector3 LookOffset, float FieldOfView)? _closeFraming;

    public bool CanToggleCameraMode { get; internal set; } = true;
    public EncounterCamMode CurrentCameraMode { get; private set; } = EncounterCamMode.FromTop;

    /// <summary>0 in a portrait window, 1 in one a quarter wider than it is tall or wider still.</summary>
    internal static float Wideness =>
        Maths.Clamp01(
            ((Display.Height > 0 ? (float)Display.Width / Display.Height : TallAspect) - TallAspect)
                / (WideAspect - TallAspect)
        );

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

    public void ToggleCameraMode(Action? onFinished = null)
    {
        switch (CurrentCameraMode)
        {
            case EncounterCamMode.FromTop:
                SwitchToClose(false, onFinished);
                break;
            case EncounterCamMode.Close:
                SwitchToFar(false, onFinished);
                break;
            default:
                Log.Error(
                    $"{nameof(EncounterCameraRig)}::ToggleCameraMode "
                        + string.Format("could not handle {0} '{1}'", nameof(EncounterCamMode), CurrentCameraMode)
                );
                break;
        }
    }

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
        var (followOffset, lookOffset, fieldOfView) = _closeFraming ??= (
            _closeVcam.FollowOffset,
            _closeVcam.LookOffset,
            _closeVcam.FieldOfView
        );
        var wide = Wideness;
        var lean = LeanAcrossLanes(followOffset);
        _closeVcam.FollowOffset = followOffset + lean;
        _closeVcam.LookOffset = lookOffset + lean + new Vector3(0, WideLookRaise * wide, 0);
        _closeVcam.FieldOfView = fieldOfView + WideFieldOfViewGain * wide;
    }

    // Only the part across the camera's line of sight: the close camera keeps its distance behind the player.
    private Vector3 LeanAcrossLanes(Vector3 followOffset)
    {
        if (!_closeVcam.Follow.Exists() || !_farVcam.Follow.Exists())
            return Vector3.Zero;
        var sight = new Vector3(-followOffset.X, 0, -followOffset.Z).Normalized;
        var toMiddle = (_farVcam.Follow.Position - _closeVcam.Follow.Position).Flat();
        return (LaneLean * (toMiddle - sight * Vector3.Dot(toMiddle, sight))).Cap(MaxLean);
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
