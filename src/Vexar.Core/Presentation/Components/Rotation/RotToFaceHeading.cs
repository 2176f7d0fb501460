/*
 * Each frame with a valid reading sets the local angles to the axis times the heading, so 90 gives
 * (0, 90, 0) by default; otherwise the last rotation stays.
 */
namespace Vexar.Core.Presentation;

/// <summary>Holds its object at the device's compass heading.</summary>
public sealed class RotToFaceHeading : BakedBehaviour
{
    [BakeLocal]
    internal Transform? _rotT;
    internal Vector3 _rotAxis = Vector3.UnitY;

    [ResolveStatic]
    private readonly IDeviceLocation? _deviceLocation = null;

    protected override void OnStep()
    {
        if (_rotT.IfExists() is { } rotT && _deviceLocation is { IsValid: true })
            rotT.LocalEuler = _rotAxis * _deviceLocation.Heading;
    }
}
