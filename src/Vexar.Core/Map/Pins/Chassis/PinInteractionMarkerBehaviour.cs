namespace Vexar.Core.Map;

/// <summary>Holds the map world and the device's location for the marks of an interaction; it does nothing itself.</summary>
public sealed class PinInteractionMarkerBehaviour : Behaviour
{
    // Filled by the resolver and held for the marks; nothing reads them here, which the compiler cannot tell apart
    // from a field that is never set.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;
#pragma warning restore CS0414

    protected override void OnWake() => Resolve.Auto(this);
}
