namespace Vexar.Core.Presentation;

/// <summary>
/// The tuning of the board cameras: their speed and wobble, and for each camera mode where it stands (home), where it
/// looks, how much casting adds to the home, and how far the lanes between the local pawn and its target move both.
/// </summary>
public sealed class CamDriverEncounterTouchSettings : DataAsset
{
    public float Speed = 2;
    public float WobbleDecay = 5;
    public float HitWobbleScale = 5;
    public float CastingWobbleScale = 0.2f;
    internal CamHexAimSettings? _camHexAim;
    public CamBoardCloseLayerSettings? CamBoardClose;
    public CamBoardTopLayerSettings? CamBoardTop;
    public float CloseHomeX = 3.3f;
    public float CloseHomeY = 3.3f;
    public float CloseHomeZ = 6;
    public float CloseHomeIsCastingY = 1.3f;
    public float CloseHomeIsCastingZ = 1.5f;
    public float CloseLookX;
    public float CloseLookZ;
    public float CloseLookAtTarget;
    public float CloseLookAtTargetMaxDist;
    public bool CloseLaneDeltaMin1 = true;
    public float CloseHomeLaneSignX = 0.5f;
    public float CloseHomeLaneSignZ = 0.5f;
    public float CloseLookLaneSignX = 0.5f;
    public float CloseLookLaneSignZ = 0.5f;
    public float CloseHomeLaneDeltaX;
    public float CloseHomeLaneDeltaZ;
    public float CloseLookLaneDeltaX;
    public float CloseLookLaneDeltaZ;
    public float FromTopHomeY = 2;
    public float FromTopHomeZ = 25;
    public float FromTopHomeIsCastingY = 1.3f;
    public float FromTopHomeIsCastingZ = 1.5f;
    public float FromTopLookZ;
    public bool FromTopLaneDeltaMin1;
    public float FromTopHomeLaneSignX;
    public float FromTopHomeLaneSignZ;
    public float FromTopLookLaneSignX;
    public float FromTopLookLaneSignZ;
    public float FromTopHomeLaneDeltaX;
    public float FromTopHomeLaneDeltaZ;
    public float FromTopLookLaneDeltaX;
    public float FromTopLookLaneDeltaZ;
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

    /// <summary>The tuning of the aim that a cast eases the camera into.</summary>
    public CamHexAimSettings? CamHexAim => _camHexAim;
}
