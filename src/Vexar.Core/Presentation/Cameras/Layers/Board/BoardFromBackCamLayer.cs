namespace Vexar.Core.Presentation;

/// <summary>Looks along the lanes, from behind the local pawn's row to its target's.</summary>
public class BoardFromBackCamLayer(
    string label,
    int layer,
    CamDriverEncounterTouchSettings settings,
    IEncounterCamInfo eInfo,
    float initialScale
) : BoardCamLayer(label, layer, settings, eInfo, initialScale)
{
    protected override void Apply(float tickScale, ref Vector3 pos, ref Quaternion rot)
    {
        var (s, info) = (DriverSettings, EInfo);
        var home = new Vector3(-s.FromBackHomeX, s.FromBackHomeY, -s.FromBackHomeZ);
        if (info.LocalPawnCast.HasVal)
            home += new Vector3(-s.FromBackHomeIsCastingX, s.FromBackHomeIsCastingY, -s.FromBackHomeIsCastingZ);
        home =
            FromRow(info.LocalPawnBs, home)
            + LaneShift(
                s.FromBackHomeLaneSignX,
                s.FromBackHomeLaneSignZ,
                s.FromBackHomeLaneDeltaX,
                s.FromBackHomeLaneDeltaZ
            );
        var look =
            FromRow(info.LocalTargetBs, new(s.FromBackLookX, s.FromBackLookY, s.FromBackLookZ))
            + LaneShift(
                s.FromBackLookLaneSignX,
                s.FromBackLookLaneSignZ,
                s.FromBackLookLaneDeltaX,
                s.FromBackLookLaneDeltaZ
            );
        Approach(home + info.Wobble, look, tickScale);
        Blend(ref pos, ref rot);
    }

    private Vector3 FromRow(BoardPos cell, Vector3 offset) =>
        EInfo.Bs.GetWsPos(EInfo.LocalChunk.Id, cell with { Lane = 0 })
        + EInfo.LocalSideRight * offset.X
        + Vector3.Up * offset.Y
        + EInfo.LocalSideForward * offset.Z;

    private Vector3 LaneShift(float signX, float signZ, float deltaX, float deltaZ)
    {
        var (signVector, deltaVector, sign, delta) = DriverSettings.FromBackLaneDeltaMin1
            ? (EInfo.LaneSignBsVecMin1, EInfo.LaneDeltaBsVecMin1, EInfo.LaneSignMin1, EInfo.LaneDeltaMin1)
            : (EInfo.LaneSignBsVec, EInfo.LaneDeltaBsVec, EInfo.LaneSign, EInfo.LaneDelta);
        var forward = MathF.Abs(delta * EInfo.LocalChunk.Dimensions.LaneWsScale) * deltaZ + MathF.Abs(sign) * signZ;
        return EInfo.LocalSideForward * forward + deltaVector * deltaX + signVector * signX;
    }
}
