namespace Vexar.Core.Ui;

/// <summary>The edge of the screen where the player's charms put their widgets.</summary>
public sealed class EncounterLocalPawnExtempuiViewController
    : ViewController<EncounterLocalPawnExtempuiViewController.Model>,
        IExtempuiView
{
    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    internal UiTransform _layout = null!;

    public bool IsOpen => HasM;

    public override void Set(Model m)
    {
        base.Set(m);
        m.Subject.Extempui.RegisterView(this);
    }

    public void ShowExtempore(IExtempuiSession session) => session.InstantiateWidget(_layout, _assetPool);

    public readonly record struct Model(IPawnChassis Subject) : IFlowModel;
}
