/*
 * Plain tuning data that EncounterCamLayerStack takes from CamDriverEncounterTouchSettings and
 * hands to the close view, beside those shared settings, when it builds its layers.
 */
namespace Vexar.Core.Presentation;

/// <summary>The framing of the close view.</summary>
public sealed class CamBoardCloseLayerSettings : DataAsset
{
    public Vector3 HomeStaticOffset = new(0, 3, 0);
    public Vector3 LookAtStaticOffset = Vector3.UnitY;
    public Vector3 HomeBsSpaceOffset = Vector3.UnitX;
    public Vector3 LookAtBsSpaceOffset = Vector3.UnitX;
    public float FlatHomeToLookBaseScale = 0.8f;
    public float FlatHomeToLookMulti = 2;
    public Vector3 TargetBoundsFlatMagMulti = Vector3.UnitY;
    public Vector3 TargetBoundsHeightOffset = new(0, 0.1f, 0);
    public float LookAtLocalPawnTargetWeight = 0.5f;
    public float LookAtEnemyTeamTargetWeight = 0.5f;
}
