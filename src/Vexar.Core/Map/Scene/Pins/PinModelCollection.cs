namespace Vexar.Core.Map;

/// <summary>A batch of pins as the server lists them.</summary>
public sealed class PinModelCollection
{
    public PinModel?[]? Pins { get; set; } = [];

    public override string ToString() =>
        Pins switch
        {
            null => "null",
            [] => "empty",
            _ => string.Join(", ", Pins.Select(pin => pin is null ? "null" : $"{pin.KestrumName}_{pin.InstanceId}")),
        };
}

/// <summary>The base of what a pin may carry besides its record.</summary>
public abstract record PinPayloadModel;
