/*
 * Holds the camera settings as named properties: master settings for the inert, map and encounter
 * cameras, and driver settings for the map in default, large, medium and small form. The interface
 * only reads them; the class has public setters through which they are filled. Choosing between
 * the AR, gyro and touch entries is left to the caller.
 */
namespace Vexar.Core.App;

public partial interface IAppDataRepo
{
    CamMasterSettings InertCamMasterSettings { get; }

    CamMasterSettings MapCam { get; }

    CamMasterSettings EncounterArFpsCam { get; }

    CamMasterSettings EncounterArBoardCam { get; }

    CamMasterSettings EncounterGyroCam { get; }

    CamMasterSettings EncounterTouchFpsCam { get; }

    CamMasterSettings EncounterTouchBoardCam { get; }

    CamDriverMapSettings CamDriverMapDefault { get; }

    CamDriverMapSettings CamDriverMapLarge { get; }

    CamDriverMapSettings CamDriverMapMedium { get; }

    CamDriverMapSettings CamDriverMapSmall { get; }
}

public sealed partial class AppDataRepo
{
    /// <summary>
    /// The null! initializer only silences the compiler's nullable warning. The property is still
    /// null at run time until assigned, so fill it before anything reads it.
    /// </summary>
    public CamMasterSettings InertCamMasterSettings { get; set; } = null!;

    public CamMasterSettings MapCam { get; set; } = null!;

    public CamMasterSettings EncounterArFpsCam { get; set; } = null!;

    public CamMasterSettings EncounterArBoardCam { get; set; } = null!;

    public CamMasterSettings EncounterGyroCam { get; set; } = null!;

    public CamMasterSettings EncounterTouchFpsCam { get; set; } = null!;

    public CamMasterSettings EncounterTouchBoardCam { get; set; } = null!;

    public CamDriverMapSettings CamDriverMapDefault { get; set; } = null!;

    public CamDriverMapSettings CamDriverMapLarge { get; set; } = null!;

    public CamDriverMapSettings CamDriverMapMedium { get; set; } = null!;

    public CamDriverMapSettings CamDriverMapSmall { get; set; } = null!;
}
