/*
 * After the frame's other steps, four sines of different periods give a yaw, a pitch and two
 * shifts in position. Each frame takes the last frame's offsets off the world pose and puts the
 * new ones on, so movement from elsewhere is kept. The offsets must therefore be stored exactly as
 * they were applied.
 */
namespace Vexar.Core.Presentation;

/// <summary>A slow idle sway, added on top of whatever else moves its object.</summary>
public sealed class SubtleSway : Behaviour
{
    private const float YawSequenceTime = 3;
    private const float YawDegrees = 10;
    private const float PitchSequenceTime = 7;
    private const float PitchDegrees = 10;
    private const float HorizontalSequenceTime = 10;
    private const float HorizontalAmount = 0.1f;
    private const float VerticalSequenceTime = 17;
    private const float VerticalAmount = 0.1f;

    private float _elapsedTime;
    private float _previousYaw;
    private float _previousPitch;
    private float _previousHorizontal;
    private float _previousVertical;

    // The offsets of the last frame stay, so that the next frame takes them back off.
    protected override void OnEnable() => _elapsedTime = 0;

    protected override void OnLateStep()
    {
        var elapsed = _elapsedTime + FrameTime.Delta;
        var yaw = Wave(elapsed, YawSequenceTime, YawDegrees);
        var pitch = Wave(elapsed, PitchSequenceTime, PitchDegrees);
        var horizontal = Wave(elapsed, HorizontalSequenceTime, HorizontalAmount);
        var vertical = Wave(elapsed, VerticalSequenceTime, VerticalAmount);

        var (euler, position) = (Transform.Euler, Transform.Position);
        // If the yaw was 90 with an offset of 2 in it, a new offset of 3 gives 91; adding 3
        // without taking off the 2 would make the sway pile up.
        Transform.Euler = new(euler.X - _previousPitch + pitch, euler.Y - _previousYaw + yaw, euler.Z);
        Transform.Position = new(
            position.X - _previousHorizontal + horizontal,
            position.Y - _previousVertical + vertical,
            position.Z
        );
        (_previousYaw, _previousPitch, _previousHorizontal, _previousVertical) = (yaw, pitch, horizontal, vertical);
        _elapsedTime = elapsed;
    }

    /// <summary>
    /// The sine's argument is in radians, so a full wave lasts about 6.28 times the sequence time,
    /// some 19 seconds for the yaw. Taking off half the amount moves the middle: an amount of 10
    /// runs from -15 to 5.
    /// </summary>
    private static float Wave(float elapsed, float sequenceTime, float amount) =>
        MathF.Sin(elapsed / sequenceTime) * amount - amount / 2;
}
