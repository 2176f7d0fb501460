namespace Vexar.Core.Presentation;

/// <summary>Turns its object toward the device's compass heading.</summary>
public sealed class RotateToFaceCompass : RotateTowardAngleBehaviour
{
    [ResolveStatic]
    private readonly IDeviceLocation? _deviceLocation = null;

    protected override float? Angle => _deviceLocation?.Heading;
}
