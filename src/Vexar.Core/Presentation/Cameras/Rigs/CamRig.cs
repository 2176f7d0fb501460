namespace Vexar.Core.Presentation;

/// <summary>A rig with a camera of its own, which is off until the camera master switches it on.</summary>
public abstract class CamRig : CamRigBase
{
    [BakeLocal]
    internal Transform _t = null!;

    [BakeLocal]
    internal Camera _camera = null!;

    public override Camera Camera => _camera;

    // The rig and its camera share one object.
    public override Transform TargetTransform => _t ?? Camera.Transform;

    public override void Enable()
    {
        _camera.Enabled = true;
        base.Enable();
    }

    public override void Disable()
    {
        _camera.Enabled = false;
        base.Disable();
    }

    protected override void OnWake() => Disable();
}
