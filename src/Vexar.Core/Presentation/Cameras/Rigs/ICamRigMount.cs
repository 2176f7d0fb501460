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

/// <summary>The mount as the flows that change scene see it.</summary>
[ResolvableAsStatic]
public interface ICamRigMountCanSet : ICamRigMount
{
    void SetCamRig<T>(AssetId<T> camRigPrefab, Transform? parent, Action<T> onCamReady)
        where T : Component, ICamRig;
    void ClearCamRig();
}
