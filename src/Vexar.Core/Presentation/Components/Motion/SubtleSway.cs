namespace Vexar.Core.Presentation;

/// <summary>A slow idle sway, added on top of whatever else moves its object.</summary>
public sealed class SubtleSway : Behaviour
{
    private float _elapsedTime;
    private Vector3 _previousTurn;
    private Vector3 _previousShift;

    protected override void OnEnable() => _elapsedTime = 0;

    protected override void OnLateStep()
    {
        _elapsedTime += FrameTime.Delta;
        Vector3 turn = new(Wave(sequenceTime: 7, amount: 10), Wave(sequenceTime: 3, amount: 10), 0);
        Vector3 shift = new(Wave(sequenceTime: 10, amount: 0.1f), Wave(sequenceTime: 17, amount: 0.1f), 0);
        Transform.Euler += turn - _previousTurn;
        Transform.Position += shift - _previousShift;
        (_previousTurn, _previousShift) = (turn, shift);
    }

    private float Wave(float sequenceTime, float amount) => (MathF.Sin(_elapsedTime / sequenceTime) - 0.5f) * amount;
}
