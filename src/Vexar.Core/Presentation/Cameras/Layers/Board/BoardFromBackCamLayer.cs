/*
 * Computes, on each tick, a camera mark near the local pawn's row and a look-at mark near its
 * target's row, then moves the smoothed home and look-at points a share of the way there. The
 * resulting pose is blended into the caller's pos and rot by the layer's weight, and fov is left
 * as it came. Smoothing goes on at zero weight too, so the view is up to date when the layer fades
 * in.
 */
using static Vexar.Core.Presentation.BoardCamLayerSteps;

namespace Vexar.Core.Presentation;

/// <summary>Looks along the lanes, from behind the local pawn's row to its target's.</summary>
public class BoardFromBackCamLayer(
    string label,
    int layer,
    CamDriverEncounterTouchSettings settings,
    IEncounterCamInfo eInfo,
    float initialScale
) : ICamLayer, IDisposable
{
    private readonly LerpHandler<float> _layerScaleLerp = CamLayerSteps.NewScaleLerp(initialScale);
    private bool _isFinished;
    /// <summary>
    /// Both points start at the world's origin, so an owner that wants no glide from there sets
    /// Home and LookAt before the first tick.
    /// </summary>
    private Vector3 _home;
    private Vector3 _lookAt;

    public CamDriverEncounterTouchSettings Settings => settings;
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

    public override string ToString() => $"{GetType().Name} ({LayerScale})";

    public virtual string Label => label;
    public virtual bool IsFinished => _isFinished;
    public virtual LerpHandler<float> LayerScaleLerp => _layerScaleLerp;
    public virtual float LayerScale => _layerScaleLerp.Current;
    public virtual int Priority => layer;

    public virtual void Tick(float tickScale, ref Vector3 pos, ref Quaternion rot, ref float fov)
    {
        // The weight moves on first, so the blend at the end uses this tick's value.
        _layerScaleLerp.Tick(tickScale);
        var (s, info) = (settings, eInfo);
        var (hx, hy, hz) = (s.FromBackHomeX, s.FromBackHomeY, s.FromBackHomeZ);
        // Casting adds to the offsets instead of replacing them; the sudden change in the mark is
        // softened by the smoothing below.
        if (info.LocalPawnCast.HasVal)
            (hx, hy, hz) = (
                hx + s.FromBackHomeIsCastingX,
                hy + s.FromBackHomeIsCastingY,
                hz + s.FromBackHomeIsCastingZ
            );
        var (signVec, deltaVec, delta, sign) = s.FromBackLaneDeltaMin1
            ? (info.LaneSignBsVecMin1, info.LaneDeltaBsVecMin1, info.LaneDeltaMin1, info.LaneSignMin1)
            : (info.LaneSignBsVec, info.LaneDeltaBsVec, info.LaneDelta, info.LaneSign);
        // Without its sign the lane distance pushes along the forward axis alike on both sides: a
        // delta of -2 at a scale of 1.5 gives 3, as +2 does. The vectors carry the side.
        var dScale = MathF.Abs(delta * info.LocalChunk.Dimensions.LaneWsScale);
        var sScale = MathF.Abs(sign);
        // Lane 0 keeps only the row, so a pawn's lane reaches the marks through the delta and sign
        // terms alone.
        var pawnRow = info.Bs.GetWsPos(info.LocalChunk.Id, info.LocalPawnBs with { Lane = 0 });
        var targetRow = info.Bs.GetWsPos(info.LocalChunk.Id, info.LocalTargetBs with { Lane = 0 });
        var (f, r) = (info.LocalSideForward, info.LocalSideRight);

        // Home X and Z are subtracted, so positive values stand behind the row and against the
        // right axis, while the look-at offsets below are added.
        var homeT =
            pawnRow
            + new Vector3(0, hy, 0)
            - f * hz
            - r * hx
            + f * (dScale * s.FromBackHomeLaneDeltaZ)
            + f * (sScale * s.FromBackHomeLaneSignZ)
            + deltaVec * s.FromBackHomeLaneDeltaX
            + signVec * s.FromBackHomeLaneSignX
            + info.Wobble;
        var lookT =
            targetRow
            + f * s.FromBackLookZ
            + r * s.FromBackLookX
            + new Vector3(0, s.FromBackLookY, 0)
            + f * (dScale * s.FromBackLookLaneDeltaZ)
            + f * (sScale * s.FromBackLookLaneSignZ)
            + deltaVec * s.FromBackLookLaneDeltaX
            + signVec * s.FromBackLookLaneSignX;

        // The step is a share of what remains: speed 4 at a tick of 0.02 covers 0.08 of the way.
        Approach(ref _home, ref _lookAt, homeT, lookT, s.Speed * tickScale);
        // The wobble is already part of the smoothed home.
        Blend(ref pos, ref rot, _home, _lookAt, Vector3.Zero, LayerScale);
    }

    /// <summary>
    /// Only raises the flag; the weight stays as it is and Tick goes on working if called.
    /// </summary>
    public virtual void End() => _isFinished = true;

    /// <summary>For the owner that drops the layer; it holds nothing of its own to let go of.</summary>
    public virtual void Dispose() { }
}
