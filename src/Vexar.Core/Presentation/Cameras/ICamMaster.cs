/*
 * Hands out the interface rig and the world rig; EncounterCamRig reads its view through Main.
 */
namespace Vexar.Core.Presentation;

/// <summary>The owner of the two cameras.</summary>
[ResolvableAsStatic]
public interface ICamMaster
{
    IUiCamRig Ui { get; }
    IMainCamRig Main { get; }

    void Reset();
    void SetSceneCamsActive(bool areSceneCamsActive);
    UiSpaceTref GetUiSpaceTref(ITref baseRef, float spaceMulti);
}
