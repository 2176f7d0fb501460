namespace Vexar.Core.Presentation;

/// <summary>Takes the view and circles a place.</summary>
[UniversalEditorIcon(EditorIcon.VexarCam, false)]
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

    // The model's settings, copied when it is set.
    private float _rotSpeed;
    private float _camDist;
    private float _camFov;
    private float _bodyHeightOffset;
    private float _lookAtHeightOffset;

    // The gyro setting as it was last told; the binding lasts while the rig holds a model.
    internal bool _configExperimentalGyroEnabled;

    [NotCopied]
    private CancelBundle _cancels = new();

    // How far the camera keeps over a pin that stands in its circle.
    private const float PinClearance = 0.4f;

    // A pin or creature that comes this close to the camera fills a side of the picture: at this lens a figure two
    // metres off stands as tall as the screen.
    private const float CameraRoom = 2.5f;
    private readonly RayHit[] _hits = new RayHit[8];
    private readonly Collider[] _near = new Collider[8];

    // A pin's own shape, and the creature that stands on a battle's pin.
    private readonly int _pinMask = LayerTable.Mask("map_pins", "encounter_pawn_geometry");

    // Heights on the circled figure that the camera must see: its feet, its middle and its hat.
    private static readonly float[] SightHeights = [0.3f, 1, 1.8f];

    // The pins and creatures that stand between the camera and the figure, faded while they do.
    [NotCopied]
    internal readonly FiguresInTheWay _inTheWay = new();

    public override void Set(Model m)
    {
        base.Set(m);
        (_rotSpeed, _camDist, _camFov, _bodyHeightOffset, _lookAtHeightOffset) = (
            m.RotSpeed,
            m.CamDist,
            m.Fov,
            m.BodyHeightOffset,
            m.LookAtHeightOffset
        );
        (_vcam.Priority, _vcam.FieldOfView) = (1000, _camFov);
        // A rig taken again from the pool was given back first, which ended the binding it held before.
        _cancels.Clear();
        _cancels += _config.Bind(
            Configs.ExperimentalGyroEnabled,
            enabled => _configExperimentalGyroEnabled = enabled,
            BindProtocol.CallNow
        );
        _camYaw = 0;
        RefreshPosition();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        _camYaw += _rotSpeed * FrameTime.Delta;
        RefreshPosition();
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        _vcam.Priority = 0;
        _inTheWay.Clear();
    }

    // Each placing turns the camera one frame's step further, so a fresh model starts a step along the circle and a
    // frame, which turns it once more before placing it, goes round by two steps.
    private void RefreshPosition()
    {
        _camYaw += _rotSpeed * FrameTime.Delta;
        var centre = Transform.Position = M.Tref.Position;
        var body = centre + Quaternion.FromEuler(0, _camYaw, 0) * new Vector3(0, 0, _camDist);
        if (_mapWorld.IsActive)
        {
            body = _mapWorld.GetWorldPosWithHeight(body) + Vector3.Up * _bodyHeightOffset;
            body = KeptOutOfPins(centre + Vector3.Up * _bodyHeightOffset, body);
            HideWhatStandsInFront(centre, body);
        }
        var look = Quaternion.Facing(centre + Vector3.Up * _lookAtHeightOffset - body);
        _vcam.Transform.Position = body;
        _vcam.Transform.Rotation = _configExperimentalGyroEnabled ? _deviceKinesis.Orientation * look : look;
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

    // Rising over a pin keeps the camera out of it, but a creature close by the figure may still stand before it,
    // lower than the camera: whatever pin the sight of the figure meets fades while it stands there.
    private void HideWhatStandsInFront(Vector3 centre, Vector3 eye)
    {
        var own = _mapWorld.LocalPlayerPinO.HasValOut(out var player) ? player.Transform : default;
        foreach (var height in SightHeights)
        {
            var along = centre + Vector3.Up * height - eye;
            var length = along.Length();
            if (length <= 0.01f)
                continue;
            var count = Physics.CastRay(new Ray(eye, along / length), _hits, length, _pinMask);
            for (var i = 0; i < count; i++)
                PutAside(_hits[i].Collider.Transform);
        }
        // One beside the camera is not before the figure, but it fills a side of the picture.
        var near = Physics.FindInSphere(eye, CameraRoom, _near, _pinMask);
        for (var i = 0; i < near; i++)
            PutAside(_near[i].Transform);
        _inTheWay.Step();

        void PutAside(Transform shape)
        {
            if (own.HasValOut(out var avatar) && shape.IsWithin(avatar))
                return;
            // A battle's creature stands apart from its pin, in a chassis of its own.
            var figure =
                shape.GetInParents<PawnChassis>()?.SceneObject ?? shape.GetInParents<PinChassis>()?.SceneObject;
            if (figure is not null)
                _inTheWay.InTheWay(figure.Transform);
        }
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
