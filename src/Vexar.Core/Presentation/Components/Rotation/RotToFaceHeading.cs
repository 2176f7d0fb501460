namespace Vexar.Core.Presentation;

/// <summary>Holds its object at the device's compass heading.</summary>
public sealed class RotToFaceHeading : BakedBehaviour
{
    internal Vector3 _rotAxis = Vector3.UnitY;

    [ResolveStatic]
    private readonly IDeviceLocation? _deviceLocation = null;

    protected override void OnStep()
    {
        if (_deviceLocation is { IsValid: true })
            Transform.LocalEuler = _rotAxis * _deviceLocation.Heading;
    }
}
