namespace Vexar.Core.Ui;

/// <summary>The edge of the screen where the player's charms put their widgets.</summary>
[UniversalEditorIcon(EditorIcon.UiView)]
public sealed class EncounterLocalPawnExtempuiViewController
    : ViewController<EncounterLocalPawnExtempuiViewController.Model>,
        IExtempuiView
{
    // The layout's switch for this screen's step lines; it writes none of its own.
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    internal UiTransform _layout = null!;

    // Widgets this screen took from the pool itself; each session returns the ones it made.
    private readonly List<AssetPoolRef> _fabs = [];

    public override void Set(Model m)
    {
        base.Set(m);
        m.Subject.Extempui.RegisterView(this);
    }

    public void ShowExtempore(IExtempuiSession session)
    {
        // The pawn's host keeps this screen on its list after it closes, and a charm may add a widget later still.
        if (NoM)
            return;
        session.InstantiateWidget(_layout, _assetPool);
    }

    protected override void DisposeM()
    {
        _fabs.ConsumeAndClear();
        base.DisposeM();
    }

    public readonly record struct Model(IPawnChassis Subject) : IFlowModel;
}
