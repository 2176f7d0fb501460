namespace Vexar.Core.Presentation;

/// <summary>Turns the view with the device's yaw, and slides it the other way.</summary>
public class GyroCamLayer(string label, int priority, IDeviceKinesis deviceKinesis, float gyroScale, float initialScale)
    : CamLayerBase(label, priority, initialScale)
{
    // Nothing is bound through it yet; whatever comes to be ends with the layer.
    private CancelBundle _cancels = new();

    public float GyroScale => gyroScale;

    public override void Dispose() => _cancels.Clear();

    /// <summary>Only the type's name: the gyro layer has no text of its own.</summary>
    public override string ToString() => GetType().FullName!;

    protected override void Apply(float tickScale, ref Vector3 pos, ref Quaternion rot)
    {
        var (euler, yaw, weight) = (rot.Euler, deviceKinesis.Orientation.Euler.Y, LayerScale * GyroScale);
        var lean = MathMore.Wrap(yaw, -90f, 90f) / 90;
        pos = Vector3.Mix(pos, pos + rot * new Vector3(-5 * lean, 0, MathF.Abs(lean)), weight);
        rot = Quaternion.Mix(rot, Quaternion.FromEuler(euler.X, euler.Y + yaw, euler.Z), weight);
    }
}
