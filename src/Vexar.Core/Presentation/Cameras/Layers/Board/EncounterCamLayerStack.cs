namespace Vexar.Core.Presentation;

/// <summary>
/// Poses a level's battle camera from the board layers: the one of the rig's camera mode, the outcome view once the
/// fight is decided, the aim over them while the local pawn casts, and the device's turn where the setting asks for it.
/// It owns its layers and the record they read.
/// </summary>
public class EncounterCamLayerStack : ResolvedBehaviour
{
    // Above the rig's own two cameras, which frame the level until the local pawn stands on the board, and below the
    // board camera of an aimed hex and the story's shots.
    public const int LayeredPriority = VirtualCameraPriority.Gameplay + 1;

    // The close view and the one from above stand some ten units apart: a slow fade keeps the move smooth.
    private static readonly ILerp Fade = Timing.LongEase;

    internal VirtualCamera _vcam = null!;
    internal EncounterCameraRig _rig = null!;
    internal CamDriverEncounterTouchSettings _settings = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IDeviceKinesis _deviceKinesis = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    // How far ahead the raised look of a wide window is taken: about as far as the close view looks.
    private const float WideSightLength = 12;

    private readonly List<ICamLayer> _layers = [];
    private readonly List<ICamLayer> _views = [];
    private EncounterCamInfoSource? _source;
    private ICamLayer? _shown;
    private GyroCamLayer? _gyro;
    private Vector3 _kick;
    private int? _lastHealth;
    private float _fieldOfView;

    public IReadOnlyList<ICamLayer> Layers => _layers;
    public IEncounterCamInfo? Info => _source?.Info;

    /// <summary>The view that is faded in, or is fading in.</summary>
    public ICamLayer? Shown => _shown;

    public VirtualCamera Vcam => _vcam;

    protected override void Bind() => _source = new(_encounterWorld);

    protected override void OnDisable()
    {
        Drop();
        base.OnDisable();
    }

    protected override void OnLateStep()
    {
        if (_source is null)
            return;
        if (!_source.Refresh())
        {
            Drop();
            return;
        }

        if (_layers.Count == 0)
            Build(_source.Info);
        Show(Wanted());
        Wobble(_source.Info);
        if (_gyro!.LayerScaleLerp.To != GyroWeight)
            _gyro.LayerScaleLerp.Set(GyroWeight, Fade.Some());

        var (pos, rot, fov) = (_vcam.Transform.Position, _vcam.Transform.Rotation, _fieldOfView);
        foreach (var layer in _layers)
            layer.Tick(FrameTime.Delta, ref pos, ref rot, ref fov);

        // As the rig's own close camera does, a wide window looks a little higher and wider, to keep the far row
        // below the gauges, which reach further down the screen there.
        var wide = EncounterCameraRig.Wideness;
        var sight = rot * Vector3.Forward * WideSightLength + Vector3.Up * (EncounterCameraRig.WideLookRaise * wide);
        rot = wide > 0 ? Quaternion.Facing(sight) : rot;
        (_vcam.Transform.Position, _vcam.Transform.Rotation) = (pos, rot);
        _vcam.FieldOfView = fov + EncounterCameraRig.WideFieldOfViewGain * wide;
    }

    private void Build(EncounterCamInfo info)
    {
        var (s, mode) = (_settings, Mode());
        _fieldOfView = _vcam.FieldOfView;
        var outcome = new BoardOutcomeCamLayer("outcome", CamLayer.Core, s, info, 0);
        // The outcome's circle starts where a fade out would leave it, before the local side.
        outcome.OnScaleLerpFinished(0);
        _views.AddRange([
            new BoardCloseCamLayer(
                "close",
                CamLayer.Core,
                _encounterWorld,
                info,
                s,
                s.CamBoardClose!,
                Scale(EncounterCamMode.Close)
            ),
            new BoardFromTopCamLayer(
                "from_top",
                CamLayer.Core,
                _encounterWorld,
                info,
                s,
                s.CamBoardTop!,
                Scale(EncounterCamMode.FromTop)
            ),
            new BoardFromBackCamLayer("from_back", CamLayer.Core, s, info, Scale(EncounterCamMode.FromBack)),
            outcome,
        ]);
        _shown = _views[(int)mode - 1];
        _layers.AddRange(_views);
        _layers.Add(new HexAimCamLayer("hex_aim", CamLayer.CoreAdditive, info, s.CamHexAim!, 1));
        _layers.Add(_gyro = new GyroCamLayer("gyro", CamLayer.CoreAdditive, _deviceKinesis, 1, GyroWeight));

        // A fresh view would sweep in from the world's origin: each starts where its smoothing would end.
        var (pos, rot, fov) = (Vector3.Zero, Quaternion.Identity, 0f);
        foreach (var view in _views)
            view.Tick(1 / s.Speed, ref pos, ref rot, ref fov);
        _vcam.Priority = LayeredPriority;

        float Scale(EncounterCamMode view) => view == mode ? 1 : 0;
    }

    // With the setting on, turning the device turns the view as well.
    private float GyroWeight => _config.Get(Configs.ExperimentalGyroEnabled) ? 1 : 0;

    private EncounterCamMode Mode() =>
        _rig.CurrentCameraMode is EncounterCamMode.Close or EncounterCamMode.FromBack
            ? _rig.CurrentCameraMode
            : EncounterCamMode.FromTop;

    private ICamLayer Wanted() =>
        _encounterWorld.TryGetLevel(out var level) && level.Graph.Result.Now != EncounterResultForPlayer.StillInCombat
            ? _views[3]
            : _views[(int)Mode() - 1];

    private void Show(ICamLayer view)
    {
        if (view == _shown)
            return;
        _shown = view;
        foreach (var each in _views)
            each.LayerScaleLerp.Set(each == view ? 1 : 0, Fade.Some());
    }

    // A hit knocks the camera back by the part of the health it took, and a cast leans it in; both settle at the
    // settings' decay.
    private void Wobble(EncounterCamInfo info)
    {
        var stats = info.LocalPawn.Stats;
        if (stats.Get(CommonStat.Health, out var health))
        {
            if (health.Current < _lastHealth && health.Max > 0)
                _kick -=
                    info.LocalSideForward
                    * _settings.HitWobbleScale
                    * (_lastHealth.Value - health.Current)
                    / health.Max;
            _lastHealth = health.Current;
        }

        var settle = 1 - MathF.Exp(-_settings.WobbleDecay * FrameTime.Delta);
        var lean = info.LocalPawnCast.HasVal ? info.LocalSideForward * _settings.CastingWobbleScale : Vector3.Zero;
        info.Wobble = Vector3.Mix(info.Wobble, lean + _kick, settle);
        _kick = Vector3.Mix(_kick, Vector3.Zero, settle);
    }

    private void Drop()
    {
        if (_layers.Count == 0)
            return;
        foreach (var layer in _layers)
        {
            layer.End();
            (layer as IDisposable)?.Dispose();
        }
        _layers.Clear();
        _views.Clear();
        (_shown, _gyro, _kick, _lastHealth) = (null, null, Vector3.Zero, null);
        _source?.Info.Wobble = Vector3.Zero;
        _vcam.Priority = VirtualCameraPriority.Unused;
        _vcam.FieldOfView = _fieldOfView;
    }
}
