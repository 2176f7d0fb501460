/*
 * Holds the choices for one view as plain data: the clipping range, the style, and where eye
 * depth, eye height, field of view and background are taken from.
 */
namespace Vexar.Core.Presentation;

/// <summary>Describes one way of looking at the world.</summary>
public sealed class CamMasterSettings : DataAsset
{
    public float NearPlane = 0.01f;
    public float FarPlane = 100;
    public CameraStyle Style;
    public bool AllowWasdBoardMovement = true;
    public CameraEyeDepthProtocol EyeDepth = CameraEyeDepthProtocol.EncounterConfig;
    public CameraEyeHeightProtocol EyeHeight = CameraEyeHeightProtocol.EncounterConfig;
    public CameraFovProtocol Fov = CameraFovProtocol.EncounterConfig;
    public CameraBackgroundSource BackgroundSource = CameraBackgroundSource.Skybox;

    public enum CameraStyle
    {
        FirstPerson = 0,
        ThirdPerson = 1,
    }

    public enum CameraEyeDepthProtocol
    {
        None = 0,
        EncounterConfig = 1,
    }

    /// <summary>
    /// EncounterConfig is 2 here but 1 for depth and field of view, so carry a choice across by
    /// name, not by number.
    /// </summary>
    public enum CameraEyeHeightProtocol
    {
        None = 0,
        ArPoseHeight = 1,
        EncounterConfig = 2,
    }

    public enum CameraFovProtocol
    {
        DeviceCamera = 0,
        EncounterConfig = 1,
        MapConfig = 2,
    }

    /// <summary>
    /// The numbers run opposite to ArBackgroundSource, where Skybox is 0, so a cast between the two
    /// would swap the backgrounds.
    /// </summary>
    public enum CameraBackgroundSource
    {
        CameraFeed = 0,
        Skybox = 1,
    }

    public override string ToString() =>
        $"clipping: {NearPlane} - {FarPlane}, Style: {Style}, AllowWasdBoardMovement: {AllowWasdBoardMovement}, "
        + $"EyeDepth: {EyeDepth}, EyeHeight: {EyeHeight}, Fov: {Fov}, BackgroundSource: {BackgroundSource}";
}
