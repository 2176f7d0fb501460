namespace Vexar.Core.Presentation;

/// <summary>Moves the camera onto a reference.</summary>
public class ShotHomeCamLayer(
    string label,
    int layer,
    Camera cam,
    float initialScale,
    Option<float> lifeTime,
    ITref home
) : ICamLayer, IDisposable
{
    private readonly LerpHandler<float> _layerScaleLerp = CamLayerSteps.NewScaleLerp(initialScale);
    private bool _isFinished;
    private float _elapsedTime;
    private bool _hasInitializedShot;
    private Vector3 shotPos;

    public Option<float> LifeTime => lifeTime;
    public float ElapsedTime => _elapsedTime;
    public Camera Cam => cam;
    public ITref Home => home;

    internal bool HasInitializedShot => _hasInitializedShot;

    public override string ToString() => $"{GetType().Name} {Home} ({LayerScale})";

    public virtual string Label => label;
    public virtual bool IsFinished => _isFinished;
    public virtual LerpHandler<float> LayerScaleLerp => _layerScaleLerp;
    public virtual float LayerScale => _layerScaleLerp.Current;
    public virtual int Priority => layer;

    // Taken anew every tick, so that the shot follows a reference that moves.
    public virtual void Tick(float tickScale, ref Vector3 pos, ref Quaternion rot, ref float fov)
    {
        if (!CamLayerSteps.OpenTimedTick(tickScale, ref _elapsedTime, _layerScaleLerp, LifeTime, ref _isFinished))
            return;
        shotPos = Home.Position;
        _hasInitializedShot = true;
        pos = Vector3.Mix(pos, shotPos, LayerScale);
    }

    public virtual void End() => _isFinished = true;

    /// <summary>For the owner that drops the layer; it holds nothing of its own to let go of.</summary>
    public virtual void Dispose() { }
}
