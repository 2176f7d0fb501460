namespace Vexar.Core.Presentation;

/// <summary>Keeps the map's camera rig on the player's pin, except during a flight.</summary>
public sealed class MapTargetFollower : Behaviour
{
    internal ICanLerp<Vector3> _positionLerper = null!;
    internal MapCamDriver _driver = null!;

    [ResolveStatic]
    private readonly IMapWorld? _mapWorld = null;

    protected override void OnWake() => Resolve.Auto(this);

    protected override void OnStep()
    {
        // Until the map world is resolved there is no pin to follow.
        if (
            _positionLerper is not null
            && _driver.IfExists() is { IsInteractable: true }
            && _mapWorld is not null
            && _mapWorld.LocalPlayerPinO.HasValOut(out var pin)
        )
            _positionLerper.Set(pin.AsTref.Position);
    }
}
