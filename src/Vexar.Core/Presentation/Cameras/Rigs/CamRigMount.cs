/*
 * Asks the pools for a rig, then enables and announces it as soon as the loan is ready, which may
 * be at once or later. ActiveCamRig stays empty in between, while CamRigPoolId already holds the
 * loan's reference. The typed views are casts of ActiveCamRig, so they change along with it.
 */
namespace Vexar.Core.Presentation;

/// <summary>Borrows one rig at a time from the scene's pools.</summary>
[UniversalEditorIcon(EditorIcon.VexarMount, false)]
public sealed class CamRigMount : Behaviour, ICamRigMount, ICamRigMountCanSet
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    public Option<AssetPoolRef> CamRigPoolId { get; private set; }
    public Option<ICamRig> ActiveCamRig { get; private set; }
    public Option<IEncounterCamRig> EncounterCamRig => ActiveCamRig.CastFree<IEncounterCamRig>();
    public Option<IMapCamRig> MapCamRig => ActiveCamRig.CastFree<IMapCamRig>();
    public SubEvent<ICamRig> OnActiveCamRigChanged { get; } = new();

    public void SetCamRig<T>(AssetId<T> camRigPrefab, Transform? parent, Action<T> onCamReady)
        where T : Component, ICamRig
    {
        ClearCamRig();
        var loan = _pools.GetForScene(camRigPrefab, parent, null);
        CamRigPoolId = loan.Ref.Some();
        if (loan.Fab.HasValOut(out var ready))
            Mount(ready);
        else
            loan.RegisterValidChange(Mount);

        void Mount(T rig)
        {
            rig.Enable();
            // Stored before the callback and the event, so that both find the new rig when they
            // read the mount.
            ActiveCamRig = new(rig);
            onCamReady(rig);
            OnActiveCamRigChanged.Invoke(rig);
        }
    }

    /// <summary>Also withdraws a request that has not been answered.</summary>
    public void ClearCamRig()
    {
        var old = ActiveCamRig.ValOr(null);
        ActiveCamRig = default;
        old?.Disable();
        CamRigPoolId = CamRigPoolId.Consume();
    }

    protected override void OnWake() => Resolve.Auto(this);
}
