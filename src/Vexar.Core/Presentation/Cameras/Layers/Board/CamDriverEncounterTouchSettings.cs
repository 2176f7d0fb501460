namespace Vexar.Core.Presentation;

/// <summary>The speed of all board views, and the framing of the one from behind.</summary>
public sealed class CamDriverEncounterTouchSettings : DataAsset
{
    public float Speed = 2;
    public CamHexAimSettings? CamHexAim;
    public CamBoardCloseLayerSettings? CamBoardClose;
    public CamBoardTopLayerSettings? CamBoardTop;
    public float FromBackHomeX;
    public float FromBackHomeY = 15;
    public float FromBackHomeZ = 25;
    public float FromBackHomeIsCastingX;
    public float FromBackHomeIsCastingY = 1.3f;
    public float FromBackHomeIsCastingZ = 1.5f;
    public float FromBackLookX;
    public float FromBackLookY;
    public float FromBackLookZ;
    public bool FromBackLaneDeltaMin1;
    public float FromBackHomeLaneSignX;
    public float FromBackHomeLaneSignZ;
    public float FromBackLookLaneSignX;
    public float FromBackLookLaneSignZ;
    public float FromBackHomeLaneDeltaX;
    public float FromBackHomeLaneDeltaZ;
    public float FromBackLookLaneDeltaX;
    public float FromBackLookLaneDeltaZ;
}
