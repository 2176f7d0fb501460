namespace Vexar.Core.Map;

/// <summary>Derives the velocities and the shake from a device's orientation and movement.</summary>
public abstract class KinesisSystem : Behaviour, IDeviceKinesis
{
    private static readonly int DerezGyroDir = ShaderProperty.Id("_DerezGyroDir");
    private static readonly int UiGyroDir = ShaderProperty.Id("_UiGyroDir");

    internal float _posScale = 1;
    internal float _posPowReferenceSpace = 10;
    internal float _posPow = 3;
    internal float _shakeDecay = 0.99f;
    internal float _shakeThreshold = 1000;

    private Vector3 _previousOrientationEuler;

    public Quaternion Orientation { get; protected set; } = Quaternion.Identity;
    public Vector3 Forward => (Orientation * Vector3.UnitZ).Normalized;
    public Vector3 Velocity { get; private set; }
    public Vector3 SmoothVelocity { get; private set; }
    public Vector3 AngularVelocity { get; private set; }
    public Vector3 SmoothAngularVelocity { get; private set; }
    public float ShakeAmount { get; private set; }
    public float ShakeThreshold => _shakeThreshold;
    public SubEvent OnShake { get; } = new();

    public virtual void ZeroOrientation() { }

    public virtual void ResetOrientationZero() { }

    protected override void OnFixedStep()
    {
        if (ShakeAmount > _shakeThreshold)
        {
            OnShake.Invoke();
            ShakeAmount = 0;
        }
        ShakeAmount *= _shakeDecay;
    }

    /// <summary>Starts at an orientation, so that the first frame measures no turn from zero.</summary>
    protected void StartFrom(Quaternion orientation) =>
        (Orientation, _previousOrientationEuler) = (orientation, orientation.Euler);

    /// <summary>Takes in one frame's movement, after the orientation has been set.</summary>
    protected void Track(Vector3 movement, float smoothingRate)
    {
        // The curve mutes small movements, and only movement that keeps its direction adds up to a shake.
        var velocity =
            movement * _posScale * MathF.Min(1, MathF.Pow(movement.Length() / _posPowReferenceSpace, _posPow));
        ShakeAmount += Vector3.Dot(Velocity, velocity) * FrameTime.Delta;
        Velocity = velocity;

        var euler = Orientation.Euler;
        AngularVelocity = euler - _previousOrientationEuler;
        _previousOrientationEuler = euler;

        var share = Math.Clamp(FrameTime.Delta * smoothingRate, 0, 1);
        SmoothVelocity = Vector3.Lerp(SmoothVelocity, Velocity, share);
        SmoothAngularVelocity = Vector3.Lerp(SmoothAngularVelocity, AngularVelocity, share);

        var direction = new Vector4(Forward, 0);
        ShaderGlobals.Values.SetVector(DerezGyroDir, direction);
        ShaderGlobals.Values.SetVector(UiGyroDir, direction);
    }
}
