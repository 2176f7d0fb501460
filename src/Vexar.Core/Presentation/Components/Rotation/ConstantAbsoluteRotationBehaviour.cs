namespace Vexar.Core.Presentation;

/// <summary>Turns its object steadily in the world, whatever its parent does, except while an encounter is paused.</summary>
public sealed class ConstantAbsoluteRotationBehaviour : BakedBehaviour
{
    public float DegreesPerSecond;
    internal Vector3 _axis = Vector3.UnitY;

    [ResolveStatic]
    private readonly IEncounterClock? _encounterClock = null;

    [ShowOnly]
    private Vector3 _absoluteEuler;

    protected override void OnEnable() => _absoluteEuler = Transform.Euler;

    protected override void OnStep()
    {
        if (_encounterClock is not { IsPaused: true })
            Transform.Euler = _absoluteEuler += _axis * DegreesPerSecond * FrameTime.Delta;
    }
}
