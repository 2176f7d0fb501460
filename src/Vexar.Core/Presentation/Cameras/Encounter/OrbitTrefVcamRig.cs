namespace Vexar.Core.Presentation;

/// <summary>Takes the view and circles a place.</summary>
public sealed class OrbitTrefVcamRig : MControllerBehaviour<OrbitTrefVcamRig.Model>
{
    internal VirtualCamera _vcam = null!;

    [ResolveStatic]
    private readonly IDeviceKinesis _deviceKinesis = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;
    private float _camYaw;

    public override void Set(Model m)
    {
        base.Set(m);
        (_vcam.Priority, _vcam.FieldOfView, _camYaw) = (1000, m.Fov, 0);
        RefreshPosition();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        _camYaw += 2 * M.RotSpeed * FrameTime.Delta;
        RefreshPosition();
    }

    protected override void DisposeM() => _vcam.Priority = 0;

    private void RefreshPosition()
    {
        var centre = Transform.Position = M.Tref.Position;
        var body = centre + Quaternion.FromEuler(0, _camYaw, 0) * new Vector3(0, 0, M.CamDist);
        if (_mapWorld.IsActive)
            body = _mapWorld.GetWorldPosWithHeight(body) + Vector3.Up * M.BodyHeightOffset;
        var look = Quaternion.Facing(centre + Vector3.Up * M.LookAtHeightOffset - body);
        _vcam.Transform.Position = body;
        _vcam.Transform.Rotation = _config.Get(Configs.ExperimentalGyroEnabled)
            ? _deviceKinesis.Orientation * look
            : look;
    }

    /// <summary>The orbit turns by twice <paramref name="RotSpeed"/> degrees a second.</summary>
    public readonly record struct Model(
        ITref Tref,
        float CamDist,
        float RotSpeed,
        float Fov,
        float BodyHeightOffset,
        float LookAtHeightOffset
    ) : IFlowModel;
}
