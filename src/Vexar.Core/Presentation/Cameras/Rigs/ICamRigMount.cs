namespace Vexar.Core.Presentation;

/// <summary>Holds the rig of the scene that is being played.</summary>
[ResolvableAsStatic]
public interface ICamRigMount
{
    Option<ICamRig> ActiveCamRig { get; }
    Option<IEncounterCamRig> EncounterCamRig { get; }
    Option<IMapCamRig> MapCamRig { get; }
    SubEvent<ICamRig> OnActiveCamRigChanged { get; }
}

/// <summary>The mount as the flows that change scene see it: they mount a rig, and take it down.</summary>
[ResolvableAsStatic]
public interface ICamRigMountCanSet
{
    void SetCamRig<T>(AssetId<T> camRigPrefab, Transform? parent, Action<T> onCamReady)
        where T : Component, ICamRig;
    void ClearCamRig();
}
