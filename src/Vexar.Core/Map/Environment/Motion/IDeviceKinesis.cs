namespace Vexar.Core.Map;

/// <summary>How the device is tilted, moved and shaken.</summary>
[ResolvableAsStatic]
public interface IDeviceKinesis
{
    Quaternion Orientation { get; }
    Vector3 Forward { get; }
    Vector3 Velocity { get; }
    Vector3 SmoothVelocity { get; }

    /// <summary>In degrees a frame, for each Euler angle.</summary>
    Vector3 AngularVelocity { get; }
    Vector3 SmoothAngularVelocity { get; }
    float ShakeAmount { get; }
    float ShakeThreshold { get; }
    SubEvent OnShake { get; }

    void ZeroOrientation();
    void ResetOrientationZero();
}
