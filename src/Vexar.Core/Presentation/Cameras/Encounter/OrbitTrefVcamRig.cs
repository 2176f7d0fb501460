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

    // How far the camera keeps over a pin that stands in its circle.
    private const float PinClearance = 0.4f;
    private readonly RayHit[] _hits = new RayHit[8];
    private readonly Collider[] _near = new Collider[8];

    // A pin's own shape, and the creature that stands on a battle's pin.
    private readonly int _pinMask = Layers.Mask("map_pins", "encounter_pawn_geometry");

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
        {
            body = _mapWorld.GetWorldPosWithHeight(body) + Vector3.Up * M.BodyHeightOffset;
            body = KeptOutOfPins(centre + Vector3.Up * M.BodyHeightOffset, body);
        }
        var look = Quaternion.Facing(centre + Vector3.Up * M.LookAtHeightOffset - body);
        _vcam.Transform.Position = body;
        _vcam.Transform.Rotation = _config.Get(Configs.ExperimentalGyroEnabled)
            ? _deviceKinesis.Orientation * look
            : look;
    }

    // Pins stand close around the player on the map, and a big creature on a battle's pin stands taller than the
    // camera: where one lies between the centre and the camera, or around the camera, the camera rises over it rather
    // than pass through it. The avatar's own shapes are no obstacle.
    private Vector3 KeptOutOfPins(Vector3 from, Vector3 body)
    {
        var along = body - from;
        var length = along.Length();
        if (length <= 0.01f)
            return body;
        var own = _mapWorld.LocalPlayerPinO.HasValOut(out var player) ? player.Transform : default;
        var top = body.Y;
        var count = Physics.CastRay(new Ray(from, along / length), _hits, length + PinClearance, _pinMask);
        for (var i = 0; i < count; i++)
            top = Over(_hits[i].Collider, top);
        count = Physics.FindInSphere(body, PinClearance, _near, _pinMask);
        for (var i = 0; i < count; i++)
            top = Over(_near[i], top);
        return body with { Y = top };

        float Over(Collider shape, float height) =>
            own.HasValOut(out var avatar) && shape.Transform.IsWithin(avatar)
                ? height
                : MathF.Max(height, shape.Bounds.Max.Y + PinClearance);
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
