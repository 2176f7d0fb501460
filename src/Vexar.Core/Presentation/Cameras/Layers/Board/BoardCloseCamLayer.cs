using static Vexar.Core.Presentation.BoardCamLayerSteps;

namespace Vexar.Core.Presentation;

/// <summary>Looks from close by at the enemies, backing away as they spread out.</summary>
public class BoardCloseCamLayer(
    string label,
    int layer,
    IEncounterWorld world,
    IEncounterCamInfo eInfo,
    CamDriverEncounterTouchSettings driverSettings,
    CamBoardCloseLayerSettings layerSettings,
    float initialScale
) : ICamLayer, IDisposable
{
    private readonly LerpHandler<float> _layerScaleLerp = CamLayerSteps.NewScaleLerp(initialScale);
    private bool _isFinished;
    private Vector3 _home;
    private Vector3 _lookAt;

    /// <summary>Carried for whoever holds the layer; the view itself reads only its record.</summary>
    public IEncounterWorld World => world;

    public IEncounterCamInfo EInfo => eInfo;
    public CamDriverEncounterTouchSettings DriverSettings => driverSettings;
    public CamBoardCloseLayerSettings LayerSettings => layerSettings;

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

    /// <summary>The side of the board that the local pawn was last seen on; the left until it is seen on one.</summary>
    public float LastLaneSign { get; private set; } = -1;

    public override string ToString() => $"{GetType().Name} ({LayerScale})";

    public virtual string Label => label;
    public virtual bool IsFinished => _isFinished;
    public virtual LerpHandler<float> LayerScaleLerp => _layerScaleLerp;
    public virtual float LayerScale => _layerScaleLerp.Current;
    public virtual int Priority => layer;

    public virtual void Tick(float tickScale, ref Vector3 pos, ref Quaternion rot, ref float fov)
    {
        _layerScaleLerp.Tick(tickScale);
        var (l, info) = (layerSettings, eInfo);
        var enemies = info.EnemyTeamBounds;
        var span = MathF.Max(enemies.Size.X, enemies.Size.Z);
        var height = enemies.Size.Y;
        var target = info.LocalPawnTarget.ValOr(null);
        var c = enemies.Center;
        if (target is not null)
            c = Vector3.Mix(c, target.Position, l.LookAtLocalPawnTargetWeight);
        var ahead = info.LocalChunk.ToWs(info.LocalPawnBs with { Row = info.LocalPawnBs.Row + 5 });
        var look = Vector3.Mix(c, ahead, l.LookAtEnemyTeamTargetWeight);
        var flat = (info.BaseHomePos - look).Flat();
        var (dir, yaw) = (flat.Normalized, Quaternion.Facing(flat));
        var side = LastLaneSign = LaneSide(info, LastLaneSign);

        var homeOff = yaw * Mirrored(l.HomeBsSpaceOffset, side);
        var lookOff = yaw * Mirrored(l.LookAtBsSpaceOffset, side);
        var hDir = info.LocalChunk.TransformDirection(Mirrored(l.TargetBoundsHeightOffset, side), info.LocalPawnFace);
        var mDir = info.LocalChunk.TransformDirection(Mirrored(l.TargetBoundsFlatMagMulti, side), info.LocalPawnFace);
        var homeT =
            info.BaseHomePos
            + dir * (l.FlatHomeToLookBaseScale + span * l.FlatHomeToLookMulti)
            + homeOff
            + l.HomeStaticOffset
            + height * hDir
            + span * mDir;
        var lookT = look + lookOff + l.LookAtStaticOffset;
        // A target that casts draws the eye towards the point its hex leaves from, the more the further on it is.
        if (target is not null && CastOf(target) is { } hex)
            lookT = Vector3.Mix(
                lookT,
                target.Anatomy.PrimaryDeliveryOriginPosition,
                0.5f + 0.5f * MathF.Min(hex.CastTime.CastProgress, 1)
            );

        // The rate grows with the distance still to go, beyond one world unit.
        var speed = driverSettings.Speed * tickScale;
        _home = Vector3.Mix(_home, homeT, speed * MathF.Max(1, Vector3.Distance(homeT, _home)));
        _lookAt = Vector3.Mix(_lookAt, lookT, speed * MathF.Max(1, Vector3.Distance(lookT, _lookAt)));
        Blend(ref pos, ref rot, _home, _lookAt, info.Wobble, LayerScale);
    }

    public virtual void End() => _isFinished = true;

    /// <summary>For the owner that drops the layer; it holds nothing of its own to let go of.</summary>
    public virtual void Dispose() { }

    private static IHex? CastOf(IPawnChassis pawn) =>
        pawn.Stats.Get(RuntimeStat.HexCast, out var cast)
        && cast.IsCasting
        && cast.Subject.HasValOut(out var subject)
        && pawn.Stats.Get(subject.LoadoutKey, out var loadout)
            ? loadout.TryGetHex(subject).ValOr(null)
            : null;
}
