namespace Vexar.Core.Map;

/// <summary>A pushed pin, with the map's zoom at the moment it was handed on.</summary>
public readonly record struct PinModelWithZoom(PinModel PinModel, int MapZoom)
{
    public PinInstanceId Id => new(PinModel.InstanceId);
}
