namespace Vexar.Core.Map;

/// <summary>What it takes to put a pin on the map.</summary>
public readonly record struct PinStartParams(
    PinModel Pin,
    MapPinLayerKey Layer,
    Option<Vector3> PositionOverride = default,
    Option<IPlayableSession> PlayableOverride = default
)
{
    public PinStartParams(PinModelWithLocalMeta pin)
        : this(pin.PinModel, pin.Layer, pin.PositionOverride, pin.PlayableOverride) { }

    public string PinInstanceId => Pin.InstanceId;
}
