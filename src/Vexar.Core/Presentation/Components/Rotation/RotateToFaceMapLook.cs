namespace Vexar.Core.Presentation;

/// <summary>Turns its object toward the main camera's yaw.</summary>
public sealed class RotateToFaceMapLook : RotateTowardAngleBehaviour
{
    [ResolveStatic]
    private readonly ICamMaster? _camMaster = null;

    protected override float? Angle => _camMaster?.Main.Rotation.Euler.Y;
}
