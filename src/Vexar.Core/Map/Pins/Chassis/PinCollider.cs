namespace Vexar.Core.Map;

/// <summary>Lets the map's ray casts find the pin that owns the collider beside it.</summary>
public sealed class PinCollider : Behaviour
{
    private Collider? _cachedCollider;

    public IPinChassis? Pin { get; private set; }
    public Collider? Collider => _cachedCollider ??= SceneObject.Get<Collider>();

    public void SetPin(IPinChassis? p) => Pin = p;

    public void ClearPawn() => Pin = null;
}
