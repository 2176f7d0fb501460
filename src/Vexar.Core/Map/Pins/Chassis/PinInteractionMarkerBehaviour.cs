namespace Vexar.Core.Map;

/// <summary>Holds the map world and the device's location for the marks of an interaction; it does nothing itself.</summary>
public sealed class PinInteractionMarkerBehaviour : Behaviour
{
    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    public IMapWorld MapWorld => _mapWorld;
    public IDeviceLocation DeviceLocation => _deviceLocation;

    protected override void OnWake() => Resolve.Auto(this);
}
