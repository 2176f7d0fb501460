using Vexar.Core.Map;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>A device that lies on the desk: it faces ahead, and never turns, moves or shakes.</summary>
internal sealed class StillDevice : IDeviceKinesis
{
    public Quaternion Orientation => Quaternion.Identity;
    public Vector3 Forward => Vector3.UnitZ;
    public Vector3 Velocity => Vector3.Zero;
    public Vector3 SmoothVelocity => Vector3.Zero;
    public Vector3 AngularVelocity => Vector3.Zero;
    public Vector3 SmoothAngularVelocity => Vector3.Zero;
    public float ShakeAmount => 0;
    public float ShakeThreshold => 1;
    public SubEvent OnShake { get; } = new();

    public void ZeroOrientation() { }

    public void ResetOrientationZero() { }
}
