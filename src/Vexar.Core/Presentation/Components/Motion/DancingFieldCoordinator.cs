namespace Vexar.Core.Presentation;

/// <summary>Throws particles from side to side by flipping a force field.</summary>
public sealed class DancingFieldCoordinator : BakedBehaviour
{
    [BakeLocal]
    internal ParticleForceField _field = null!;
    internal float _magnitude = 1;
    internal float _frequency = 10;

    private int _ticksElapsed;

    protected override void OnEnable() => _ticksElapsed = 0;

    protected override void OnFixedStep() =>
        _field.Force = _field.Force with { X = _magnitude * MathF.Sign(MathF.Sin(_frequency * ++_ticksElapsed)) };
}
