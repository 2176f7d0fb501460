namespace Vexar.Core.Presentation;

/// <summary>Shifts the camera along its own axes until it is ended, whatever its lifetime says.</summary>
public class LocalOffsetCamLayer(
    string label,
    int layer,
    Camera cam,
    float initialScale,
    Option<float> lifeTime,
    Vector3 offset
) : ICamLayer, IDisposable
{
    private readonly LerpHandler<float> _layerScaleLerp = CamLayerSteps.NewScaleLerp(initialScale);
    private bool _isFinished;
    private float _elapsedTime;

    public Camera Cam => cam;
    public Vector3 Offset => offset;
    public Option<float> LifeTime => lifeTime;
    public float ElapsedTime => _elapsedTime;

    public override string ToString() => $"{GetType().Name} offset: {Offset}";

    public virtual string Label => label;
    public virtual bool IsFinished => _isFinished;
    public virtual LerpHandler<float> LayerScaleLerp => _layerScaleLerp;
    public virtual float LayerScale => _layerScaleLerp.Current;
    public virtual int Priority => layer;

    public virtual void Tick(float tickScale, ref Vector3 pos, ref Quaternion rot, ref float fov)
    {
        // Only an end finishes this kind, whatever its lifetime.
        if (!CamLayerSteps.OpenWeighedTick(tickScale, ref _elapsedTime, _layerScaleLerp))
            return;
        pos = Vector3.Mix(pos, pos + Cam.Transform.VectorToWorld(Offset), LayerScale);
    }

    public virtual void End() => _isFinished = true;

    /// <summary>For the owner that drops the layer; it holds nothing of its own to let go of.</summary>
    public virtual void Dispose() { }
}
