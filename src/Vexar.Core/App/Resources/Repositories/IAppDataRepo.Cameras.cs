namespace Vexar.Core.App;

public partial interface IAppDataRepo
{
    CamMasterSettings InertCamMasterSettings => Get<CamMasterSettings>();
    CamMasterSettings MapCam => Get<CamMasterSettings>();
    CamMasterSettings EncounterArFpsCam => Get<CamMasterSettings>();
    CamMasterSettings EncounterArBoardCam => Get<CamMasterSettings>();
    CamMasterSettings EncounterGyroCam => Get<CamMasterSettings>();
    CamMasterSettings EncounterTouchFpsCam => Get<CamMasterSettings>();
    CamMasterSettings EncounterTouchBoardCam => Get<CamMasterSettings>();
    CamDriverMapSettings CamDriverMapDefault => Get<CamDriverMapSettings>();
    CamDriverMapSettings CamDriverMapLarge => Get<CamDriverMapSettings>();
    CamDriverMapSettings CamDriverMapMedium => Get<CamDriverMapSettings>();
    CamDriverMapSettings CamDriverMapSmall => Get<CamDriverMapSettings>();
}
