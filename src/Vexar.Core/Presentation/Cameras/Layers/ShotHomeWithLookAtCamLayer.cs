namespace Vexar.Core.Presentation;

/// <summary>Moves the camera onto one reference and aims it at another.</summary>
/// <remarks>The place on the screen and its bounds are kept for the layer's owner; the shot does not read them.</remarks>
public class ShotHomeWithLookAtCamLayer(
    string label,
    int layer,
    Camera cam,
    float initialScale,
    Option<float> lifeTime,
    ITref home,
    ITref lookAt,
    Vector2 screenSpaceTarget,
    Vector2 screenSpaceBoundsStart,
    Vector2 screenSpaceBoundsEnd
) : ICamLayer, IDisposable
{
    private readonly LerpHandler<float> _layerScaleLerp = CamLayerSteps.NewScaleLerp(initialScale);
    private bool _isFinished;
    private float _elapsedTime;
    private bool _hasInitializedShot;
    private Vector3 shotPos;
    private Quaternion shotRot = Quaternion.Identity;

    public Option<float> LifeTime => lifeTime;
    public float ElapsedTime => _elapsedTime;
    public Camera Cam => cam;
    public ITref Home => home;
    public ITref LookAt => lookAt;
    public Vector2 ScreenSpaceTarget => screenSpaceTarget;
    public Vector2 ScreenSpaceBoundsStart => screenSpaceBoundsStart;
    public Vector2 ScreenSpaceBoundsEnd => screenSpaceBoundsEnd;

    internal bool HasInitializedShot => _hasInitializedShot;

    public override string ToString() => $"{GetType().Name} {Home} -> {LookAt} ({LayerScale})";

    public virtual string Label => label;
    public virtual bool IsFinished => _isFinished;
    public virtual LerpHandler<float> LayerScaleLerp => _layerScaleLerp;
    public virtual float LayerScale => _layerScaleLerp.Current;
    public virtual int Priority => layer;

    public virtual void Tick(float tickScale, ref Vector3 pos, ref Quaternion rot, ref float fov)
    {
        if (!CamLayerSteps.OpenTimedTick(tickScale, ref _elapsedTime, _layerScaleLerp, LifeTime, ref _isFinished))
            return;
        (shotPos, shotRot) = (Home.Position, Quaternion.Facing(LookAt.Position - Home.Position));
        _hasInitializedShot = true;
        pos = Vector3.Mix(pos, shotPos, LayerScale);
        rot = Quaternion.Mix(rot, shotRot, LayerScale);
    }

    public virtual void End() => _isFinished = true;

    /// <summary>For the owner that drops the layer; it holds nothing of its own to let go of.</summary>
    public virtual void Dispose() { }
}
