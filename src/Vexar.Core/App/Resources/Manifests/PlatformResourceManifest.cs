namespace Vexar.Core.App;

/// <summary>The camera rigs, and the camera and shader settings, of the platform that the game runs on.</summary>
public class PlatformResourceManifest : DataAsset, IResourceManifest
{
    internal AbstractEncounterCamRig.AssetReference _encounterCamRig = new("");
    internal MapCamRig.AssetReference _mapCamRig = new("");
    internal CamMasterSettings _encounterArFpsCam = null!;
    internal CamMasterSettings _encounterArBoardCam = null!;
    internal CamMasterSettings _encounterGyroCam = null!;
    internal CamMasterSettings _encounterTouchFpsCam = null!;
    internal CamMasterSettings _encounterTouchBoardCam = null!;
    internal SuperOstrelPlatformSettings _superOstrelPlatformSettings = null!;

    public override string ToString() => $"{nameof(PlatformResourceManifest)} {Name}";
}
