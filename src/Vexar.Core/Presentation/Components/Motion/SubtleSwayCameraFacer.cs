/*
 * After the frame's other steps, the object's yaw is set from the main camera's, while its pitch
 * and its X and Y position get a sway added to what they already hold. Those three take off the
 * last frame's offset before adding the new one, so the sway does not pile up. All the offsets
 * come from one elapsed time, which starts again at zero on enabling.
 */
namespace Vexar.Core.Presentation;

/// <summary>A slow idle sway about the direction in which the main camera looks.</summary>
public sealed class SubtleSwayCameraFacer : BakedBehaviour
{
    private const float YawSequenceTime = 5;
    private const float YawDegrees = 2.5f;
    private const float PitchSequenceTime = 3;
    private const float PitchDegrees = 2.5f;
    private const float HorizontalSequenceTime = 6;
    private const float HorizontalAmount = 0.1f;
    private const float VerticalSequenceTime = 5;
    private const float VerticalAmount = 0.1f;

    [ResolveStatic]
    private readonly ICamMaster? _camMaster = null;

    [ResolveSelf]
    private readonly Transform? _transform = null;

    private float _elapsedTime;
    private float _previousYaw;
    private float _previousPitch;
    private float _previousHorizontal;
    private float _previousVertical;

    protected override void OnEnable() =>
        (_elapsedTime, _previousYaw, _previousPitch, _previousHorizontal, _previousVertical) = (0, 0, 0, 0, 0);

    protected override void OnLateStep()
    {
        // Without a camera the elapsed time does not advance either, so the sway starts only once
        // there is one.
        if (_camMaster is null)
            return;
        var t = _transform ?? Transform;

        var elapsed = _elapsedTime + FrameTime.Delta;
        var yaw = Wave(elapsed, YawSequenceTime, YawDegrees);
        var pitch = Wave(elapsed, PitchSequenceTime, PitchDegrees);
        var horizontal = Wave(elapsed, HorizontalSequenceTime, HorizontalAmount);
        var vertical = Wave(elapsed, VerticalSequenceTime, VerticalAmount);

        // The yaw is the camera's own, with the sway on top; the rest is added to what else moves the object.
        var (euler, position) = (t.Euler, t.Position);
        // With the camera at a yaw of 90 and a sway of 1, the result is 91, whatever the yaw was
        // before; Z is left as it is.
        t.Euler = new(euler.X - _previousPitch + pitch, _camMaster.Main.Rotation.Euler.Y + yaw, euler.Z);
        t.Position = new(
            position.X - _previousHorizontal + horizontal,
            position.Y - _previousVertical + vertical,
            position.Z
        );
        (_previousYaw, _previousPitch, _previousHorizontal, _previousVertical) = (yaw, pitch, horizontal, vertical);
        _elapsedTime = elapsed;
    }

    /// <summary>
    /// Half the sequence time, taken as radians, sets the waves apart at the start: the yaw begins
    /// at a phase of 2.5 and the pitch at 1.5. An amount of 2.5 runs from -3.75 to 1.25.
    /// </summary>
    private static float Wave(float elapsed, float sequenceTime, float amount) =>
        MathF.Sin(elapsed / sequenceTime + sequenceTime / 2) * amount - amount / 2;
}
