/*
 * Sets the object's world angles late in each frame to an offset plus the masked angles of
 * _targetCamera, which OnStart replaces with the main camera's transform if that was resolved.
 */
namespace Vexar.Core.Presentation;

/// <summary>Copies the main camera's angles about the chosen axes: its yaw, unless told otherwise.</summary>
public sealed class CameraFacer : BakedBehaviour
{
    internal Transform? _targetCamera;
    internal Vector3 _eulerAxisToMatch = Vector3.UnitY;
    internal Vector3 _eulerOffset;

    [ResolveStatic]
    private readonly ICamMaster? _camMaster = null;

    [ResolveIsResolved]
    private bool _isResolved;

    protected override void OnStart()
    {
        if (_isResolved && _camMaster is not null)
            _targetCamera = _camMaster.Main.TargetTransform;
    }

    protected override void OnLateStep()
    {
        // With the default mask and no offset, camera angles of (20, 135, 0) give (0, 135, 0).
        if (_targetCamera.IfExists() is { } camera)
            Transform.Euler = _eulerOffset + camera.Euler * _eulerAxisToMatch;
    }
}
