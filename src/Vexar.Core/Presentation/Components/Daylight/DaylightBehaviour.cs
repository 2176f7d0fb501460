namespace Vexar.Core.Presentation;

/// <summary>Follows the time of day: when it is enabled, and then every few seconds.</summary>
public abstract class DaylightBehaviour : Behaviour
{
    internal float _setFrequency = 10;

    [ResolveStatic]
    private readonly ITimeOfDay? _timeOfDay = null;

    [ShowOnly]
    private float _timeSinceLastSet;

    protected abstract void Apply(ITimeOfDay timeOfDay);

    protected override void OnWake() => Resolve.Auto(this);

    // Past due, so that the first frame applies.
    protected override void OnEnable() => _timeSinceLastSet = _setFrequency + 1;

    protected override void OnStep()
    {
        if (_timeOfDay is null || (_timeSinceLastSet += FrameTime.Delta) < _setFrequency)
            return;
        _timeSinceLastSet = 0;
        Apply(_timeOfDay);
    }
}
