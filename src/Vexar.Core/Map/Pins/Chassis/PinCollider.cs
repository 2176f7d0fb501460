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

/// <summary>Grows an object as the map camera zooms in.</summary>
public sealed class ScaleWithMapDolly : Behaviour
{
    [ResolveStatic]
    private readonly ICamRigMount _camRigMount = null!;

    internal float _totalScaleMultiplier = 1;
    internal float _baseScale = 0.5f;
    internal float _dollyZoomMultiplier = 0.5f;

    public void Apply(float zoom) =>
        Transform.LocalScale = new(_totalScaleMultiplier * (_baseScale + _dollyZoomMultiplier * zoom));

    public void ApplyMaxZoom() => Apply(1);

    public void ApplyMinZoom() => Apply(0);

    protected override void OnWake() => Resolve.Auto(this);

    protected override void OnLateStep()
    {
        if (_camRigMount.MapCamRig.HasValOut(out var rig))
            Apply(rig.Dolly.Zoom);
    }
}
