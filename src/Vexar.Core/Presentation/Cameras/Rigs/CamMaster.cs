namespace Vexar.Core.Presentation;

/// <summary>Switches the world's and the interface's cameras on and off together.</summary>
public sealed class CamMaster : ICamMaster, ISystemHasInit
{
    [ResolveStatic]
    private readonly IUiCamRig _uiCamRig = null!;

    [ResolveStatic]
    private readonly IMainCamRig _mainCamRig = null!;

    // Set once the services above are in, which the resolver fills in the order they are declared.
    [ResolveIsResolved]
    internal bool _isResolved;

    public IUiCamRig Ui => _uiCamRig;
    public IMainCamRig Main => _mainCamRig;
    public bool AreScenesActive { get; set; }

    public void SystemInit() => Resolve.Auto(this);

    public void SetSceneCamsActive(bool areSceneCamsActive)
    {
        AreScenesActive = areSceneCamsActive;
        Refresh(Main);
        Refresh(Ui);
    }

    public void Reset()
    {
        Main.TargetTransform.Zero();
        SetSceneCamsActive(AreScenesActive);
    }

    public UiSpaceTref GetUiSpaceTref(ITref baseRef, float spaceMulti) =>
        new(Main.TargetTransform, Ui.TargetTransform, baseRef, spaceMulti);

    private void Refresh(ICamRig rig)
    {
        if (AreScenesActive && !rig.IsEnabled)
            rig.Enable();
        else if (!AreScenesActive && rig.IsEnabled)
            rig.Disable();
    }
}
