namespace Vexar.Core.Presentation;

/// <summary>Turns the view with the device's yaw, and slides it the other way.</summary>
public class GyroCamLayer(string label, int priority, IDeviceKinesis deviceKinesis, float gyroScale, float initialScale)
    : ICamLayer,
        IDisposable
{
    private readonly LerpHandler<float> _layerScaleLerp = CamLayerSteps.NewScaleLerp(initialScale);
    private bool _isFinished;

    // Nothing is bound through it yet; whatever comes to be ends with the layer.
    private CancelBundle _cancels = new();

    public float GyroScale => gyroScale;

    public virtual string Label => label;
    public virtual bool IsFinished => _isFinished;
    public virtual LerpHandler<float> LayerScaleLerp => _layerScaleLerp;
    public virtual float LayerScale => _layerScaleLerp.Current;
    public virtual int Priority => priority;

    public virtual void Tick(float tickScale, ref Vector3 pos, ref Quaternion rot, ref float fov)
    {
        _layerScaleLerp.Tick(tickScale);
        var (euler, yaw, weight) = (rot.Euler, deviceKinesis.Orientation.Euler.Y, LayerScale * GyroScale);
        var lean = MathMore.Wrap(yaw, -90f, 90f) / 90;
        pos = Vector3.Mix(pos, pos + rot * new Vector3(-5 * lean, 0, MathF.Abs(lean)), weight);
        rot = Quaternion.Mix(rot, Quaternion.FromEuler(euler.X, euler.Y + yaw, euler.Z), weight);
    }

    public virtual void End() => _isFinished = true;

    public virtual void Dispose() => _cancels.Clear();
}
