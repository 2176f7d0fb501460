namespace Vexar.Core.Presentation;

/// <summary>Throws particles from side to side by flipping a force field.</summary>
public sealed class DancingFieldCoordinator : BakedBehaviour
{
    [BakeLocal]
    internal ParticleForceField _field = null!;
    internal float _magnitude = 1;
    internal float _frequency = 10;

    private int _ticksElapsed;
    private float _danceVal;

    protected override void OnEnable() => _ticksElapsed = 0;

    protected override void OnFixedStep()
    {
        if (_field.IsMissing())
            return;
        _ticksElapsed++;
        // A square wave of plus and minus one.
        _danceVal = Maths.Clamp(MathF.Sin(_frequency * _ticksElapsed) * 100000, -1, 1);
        _field.Force = _field.Force with { X = _magnitude * _danceVal };
    }
}
