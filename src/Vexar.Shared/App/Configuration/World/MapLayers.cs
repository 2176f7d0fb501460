namespace Vexar.Core.App;

/// <summary>The layers that map pins are kept on.</summary>
public static class MapLayers
{
    public static readonly MapPinLayerKey Player = new("player");
    public static readonly MapPinLayerKey ServerPins = new("server_pins");
    public static readonly MapPinLayerKey LocalStatePins = new("local_state_pins");
}
