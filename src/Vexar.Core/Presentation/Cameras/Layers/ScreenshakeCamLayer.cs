namespace Vexar.Core.Presentation;

/// <summary>Shakes the position and the rotation along sine waves.</summary>
public class ScreenshakeCamLayer(
    string label,
    int layer,
    ITref localSpace,
    float initialScale,
    Option<float> lifeTime,
    Vector3 lsPosShakeScale,
    float lsPosShakeFrequency,
    Vector3 wsPosShakeScale,
    float wsPosShakeFrequency,
    Vector3 eulerRotShakeScale,
    float eulerRotShakeFrequency
) : ICamLayer, IDisposable
{
    private readonly LerpHandler<float> _layerScaleLerp = CamLayerSteps.NewScaleLerp(initialScale);
    private bool _isFinished;
    private float _elapsedTime;

    /// <summary>Whether the shake has been applied once.</summary>
    private bool _hasInitializedShot;

    public Option<float> LifeTime => lifeTime;
    public float ElapsedTime => _elapsedTime;
    public ITref LocalSpace => localSpace;
    public Vector3 LsPosShakeScale => lsPosShakeScale;
    public float LsPosShakeFrequency => lsPosShakeFrequency;
    public Vector3 WsPosShakeScale => wsPosShakeScale;
    public float WsPosShakeFrequency => wsPosShakeFrequency;

    /// <summary>In degrees.</summary>
    public Vector3 EulerRotShakeScale => eulerRotShakeScale;
    public float EulerRotShakeFrequency => eulerRotShakeFrequency;

    internal bool HasInitializedShot => _hasInitializedShot;

    public override string ToString() => $"{GetType().Name} ({LayerScale})";

    public virtual string Label => label;
    public virtual bool IsFinished => _isFinished;
    public virtual LerpHandler<float> LayerScaleLerp => _layerScaleLerp;
    public virtual float LayerScale => _layerScaleLerp.Current;
    public virtual int Priority => layer;

    public virtual void Tick(float tickScale, ref Vector3 pos, ref Quaternion rot, ref float fov)
    {
        if (!CamLayerSteps.OpenTimedTick(tickScale, ref _elapsedTime, _layerScaleLerp, LifeTime, ref _isFinished))
            return;
        var localShake = LocalSpace.TransformVector(LsPosShakeScale) * Wave(LsPosShakeFrequency);
        var worldShake = WsPosShakeScale * Wave(WsPosShakeFrequency);
        var turn = EulerRotShakeScale * Wave(EulerRotShakeFrequency);
        _hasInitializedShot = true;
        // The scale is not held to 0..1 here, so a layer can shake harder than its waves.
        pos += (localShake + worldShake) * LayerScale;
        var shaken = rot.Euler + turn;
        rot = Quaternion.Mix(rot, Quaternion.FromEuler(shaken.X, shaken.Y, shaken.Z), LayerScale);
    }

    public virtual void End() => _isFinished = true;

    /// <summary>For the owner that drops the layer; it holds nothing of its own to let go of.</summary>
    public virtual void Dispose() { }

    private static float Wave(float frequency) => MathF.Sin(FrameTime.Now * frequency);
}
