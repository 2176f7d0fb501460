using static Vexar.Core.Presentation.BoardCamLayerSteps;

namespace Vexar.Core.Presentation;

/// <summary>Circles the home position slowly, three degrees a second, while it has any weight.</summary>
public class BoardOutcomeCamLayer : ICamLayer, IDisposable
{
    private readonly string _label;
    private readonly int _layer;
    private readonly LerpHandler<float> _layerScaleLerp;
    private bool _isFinished;
    private Vector3 _home;
    private Vector3 _lookAt;

    public BoardOutcomeCamLayer(
        string label,
        int layer,
        CamDriverEncounterTouchSettings settings,
        IEncounterCamInfo eInfo,
        float initialScale
    )
    {
        (_label, Settings, EInfo, _layer) = (label, settings, eInfo, layer);
        _layerScaleLerp = new(Maths.Mix, new Option<Action<float>>(OnScaleLerpFinished), initialScale, false);
    }

    public CamDriverEncounterTouchSettings Settings { get; }
    public IEncounterCamInfo EInfo { get; }

    /// <summary>The smoothed camera position.</summary>
    public Vector3 Home
    {
        get => _home;
        set => _home = value;
    }

    /// <summary>The smoothed point the camera looks at.</summary>
    public Vector3 LookAt
    {
        get => _lookAt;
        set => _lookAt = value;
    }

    /// <summary>Where on its circle the camera stands, in degrees about the vertical.</summary>
    public float RotYaw { get; set; }

    public override string ToString() => $"{GetType().Name} ({LayerScale})";

    public virtual string Label => _label;
    public virtual bool IsFinished => _isFinished;
    public virtual LerpHandler<float> LayerScaleLerp => _layerScaleLerp;
    public virtual float LayerScale => _layerScaleLerp.Current;
    public virtual int Priority => _layer;

    /// <summary>Heard on each change of the weight while it fades: faded out, the orbit goes back before the local side.</summary>
    public void OnScaleLerpFinished(float newScale)
    {
        if (newScale <= 0)
            RotYaw = Quaternion.Facing(EInfo.LocalSideForward).Euler.Y;
    }

    public virtual void Tick(float tickScale, ref Vector3 pos, ref Quaternion rot, ref float fov)
    {
        _layerScaleLerp.Tick(tickScale);
        if (LayerScale > 0)
            RotYaw -= 3 * FrameTime.Delta;
        var centre = EInfo.BaseHomePos;
        var homeT = centre + new Vector3(0, 1, 0) + Quaternion.FromEuler(0, RotYaw, 0) * new Vector3(0, 0, 5);
        var lookT = centre + new Vector3(0, 0.3f, 0);
        Approach(ref _home, ref _lookAt, homeT, lookT, Settings.Speed * tickScale);
        Blend(ref pos, ref rot, _home, _lookAt, Vector3.Zero, LayerScale);
    }

    public virtual void End() => _isFinished = true;

    /// <summary>For the owner that drops the layer; it holds nothing of its own to let go of.</summary>
    public virtual void Dispose() { }
}
