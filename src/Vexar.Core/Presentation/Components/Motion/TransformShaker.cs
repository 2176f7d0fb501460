/*
 * Shake adds to a capped strength, and each frame damps it and places the object at random within
 * it. The local position is overwritten, so the object rests at its parent's origin.
 */
namespace Vexar.Core.Presentation;

/// <summary>Rattles its object over the ground, the harder the nearer the cause.</summary>
public sealed class TransformShaker : Behaviour
{
    private const float Friction = 0.7f;
    private const float ShakeThreshold = 0.01f;
    private const float MaxShake = 0.5f;
    private const float DistanceMultiplier = 0.1f;

    internal float _shakeMultiplier = 1;

    private float _currentShake;

    public void Shake(Vector3 targetPosition, float amount)
    {
        var added = _shakeMultiplier * amount;
        // A distance of 10 leaves the amount as it is, 5 doubles it and 20 halves it; zero is left
        // out to avoid dividing by it.
        if (Vector3.Distance(Transform.Position, targetPosition) is > 0 and var distance)
            added = MathF.Abs(added / (distance * DistanceMultiplier));
        _currentShake = MathF.Min(_currentShake + added, MaxShake);
    }

    protected override void OnStep()
    {
        if (_currentShake <= ShakeThreshold)
            return;

        _currentShake *= Friction;
        // Once the strength has faded, a reach of 0 puts the object exactly back before the steps
        // stop.
        var reach = _currentShake > ShakeThreshold ? _currentShake / 2 : 0;
        Transform.LocalPosition = new(Rand.Range(-reach, reach), 0, Rand.Range(-reach, reach));
    }
}
