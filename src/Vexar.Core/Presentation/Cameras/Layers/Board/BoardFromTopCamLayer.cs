using static Vexar.Core.Presentation.BoardCamLayerSteps;
using static Vexar.Core.Presentation.CamBoardTopLayerSettings;

namespace Vexar.Core.Presentation;

/// <summary>Stands at one weighted mix of the board's points and looks at another.</summary>
public class BoardFromTopCamLayer(
    string label,
    int layer,
    IEncounterWorld world,
    IEncounterCamInfo eInfo,
    CamDriverEncounterTouchSettings settings,
    CamBoardTopLayerSettings layerSettings,
    float initialScale
) : ICamLayer, IDisposable
{
    private readonly LerpHandler<float> _layerScaleLerp = CamLayerSteps.NewScaleLerp(initialScale);
    private bool _isFinished;
    private Vector3 _home;
    private Vector3 _lookAt;

    /// <summary>Carried for whoever holds the layer; the view itself reads only its record.</summary>
    public IEncounterWorld World => world;

    public CamDriverEncounterTouchSettings Settings => settings;
    public CamBoardTopLayerSettings LayerSettings => layerSettings;
    public IEncounterCamInfo EInfo => eInfo;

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

    /// <summary>
    /// The side of the board that the local pawn was last seen on. None at first, which leaves the offsets' sideways
    /// parts out until the pawn first leaves the middle lane.
    /// </summary>
    public float LastLaneSign { get; private set; }

    public override string ToString() => $"{GetType().Name} ({LayerScale})";

    public virtual string Label => label;
    public virtual bool IsFinished => _isFinished;
    public virtual LerpHandler<float> LayerScaleLerp => _layerScaleLerp;
    public virtual float LayerScale => _layerScaleLerp.Current;
    public virtual int Priority => layer;

    /// <summary>An offset on the board turned into the world, its sideways part towards the pawn's side.</summary>
    public Vector3 GetBsSpaceOffset(Vector3 offset) =>
        offset.LengthSquared() < 1e-10f
            ? Vector3.Zero
            : eInfo.LocalChunk.TransformDirection(Mirrored(offset, LastLaneSign), eInfo.LocalPawnFace);

    public virtual void Tick(float tickScale, ref Vector3 pos, ref Quaternion rot, ref float fov)
    {
        var (s, info) = (layerSettings, eInfo);
        LastLaneSign = LaneSide(info, LastLaneSign);

        var home =
            Weigh(s.HomeLocalPawn, info.LocalPawn.Position)
            + WeighTurf(info.LocalTeam, s.HomeLocalTurfCenter, s.HomeLocalTurfFront);
        if (home.W <= 0)
        {
            Log.Error($"{GetType().Name}::Tick cannot resolve home - total weightAggregate is {home.W} (<0)");
            return;
        }
        var homeT = home.AsVector3() / home.W + GetBsSpaceOffset(s.HomeBsSpaceOffset);

        var look =
            Weigh(s.LookAtLocalPawnTarget, info.LocalPawnTarget.ValOr(null)?.Position)
            + Weigh(s.LookAtLocalPawn, info.LocalPawn.Position)
            + WeighTurf(info.LocalTeam, s.LookAtLocalTurfCenter, s.LookAtLocalTurfFront)
            + Weigh(s.LookAtAllPawnsCenter, info.AllPawnsBounds.Center)
            + Weigh(s.LookAtEnemyTeamCenter, info.EnemyTeamBounds.Center)
            + WeighTurf(info.EnemyTeam, s.LookAtEnemyTurfCenter, s.LookAtEnemyTurfFront);
        if (look.W <= 0)
        {
            Log.Error($"{GetType().Name}::Tick cannot resolve look at - totalweightAggregate is {look.W} (<0)");
            return;
        }
        var lookT = look.AsVector3() / look.W + GetBsSpaceOffset(s.LookAtBsSpaceOffset);

        Approach(ref _home, ref _lookAt, homeT, lookT, settings.Speed * tickScale);
        Blend(ref pos, ref rot, _home, _lookAt, info.Wobble, LayerScale);
        // The weight moves on last, after the pose, and not at all in a tick that finds nothing to stand on.
        _layerScaleLerp.Tick(tickScale);
    }

    public virtual void End() => _isFinished = true;

    /// <summary>For the owner that drops the layer; it holds nothing of its own to let go of.</summary>
    public virtual void Dispose() { }

    /// <summary>A point times its weight, with the weight in w, so that sums keep their total.</summary>
    private Vector4 Weigh(TargetWeight weight, Vector3? point) =>
        weight.IsRelevant && point is { } place
            ? new Vector4(place + GetBsSpaceOffset(weight.BsSpaceOffset), 1) * weight.RelativeWeight
            : Vector4.Zero;

    private Vector4 WeighTurf(EncounterTeam team, TargetWeight centre, TargetWeight front) =>
        eInfo.LocalChunk.Turf.TryGetOut(team, out var turf)
            ? Weigh(centre, eInfo.LocalChunk.ToWs(new() { Row = turf.CenterRow }))
                + Weigh(front, eInfo.LocalChunk.ToWs(new() { Row = turf.FrontRow }))
            : Vector4.Zero;
}
