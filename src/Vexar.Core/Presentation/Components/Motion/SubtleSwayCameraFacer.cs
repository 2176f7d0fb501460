namespace Vexar.Core.Presentation;

/// <summary>A slow idle sway about the direction in which the main camera looks.</summary>
public sealed class SubtleSwayCameraFacer : BakedBehaviour
{
    [ResolveStatic]
    private readonly ICamMaster? _camMaster = null;

    private float _elapsedTime;
    private float _previousPitch;
    private Vector3 _previousShift;

    protected override void OnEnable() => (_elapsedTime, _previousPitch, _previousShift) = (0, 0, Vector3.Zero);

    protected override void OnLateStep()
    {
        if (_camMaster is null)
            return;

        _elapsedTime += FrameTime.Delta;
        var (pitch, yaw) = (Wave(sequenceTime: 3, amount: 2.5f), Wave(sequenceTime: 5, amount: 2.5f));
        Vector3 shift = new(Wave(sequenceTime: 6, amount: 0.1f), Wave(sequenceTime: 5, amount: 0.1f), 0);
        var euler = Transform.Euler;
        Transform.Euler = new(euler.X - _previousPitch + pitch, _camMaster.Main.Rotation.Euler.Y + yaw, euler.Z);
        Transform.Position += shift - _previousShift;
        (_previousPitch, _previousShift) = (pitch, shift);
    }

    private float Wave(float sequenceTime, float amount) =>
        (MathF.Sin(_elapsedTime / sequenceTime + sequenceTime / 2) - 0.5f) * amount;
}
