namespace Vexar.Core.Ui;

/// <summary>The edge of the screen where the player's charms put their widgets.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class EncounterLocalPawnExtempuiViewController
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

    // The widgets shown on this opening. The pawn's host hands every charm again when the screen reopens, so what was
    // shown before goes back to the pool as the screen closes; a session returning one of them later finds it gone.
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
        _fabs.Add(session.InstantiateWidget(_layout, _assetPool).Ref);
    }

    protected override void DisposeM()
    {
        _fabs.ConsumeAndClear();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(IPawnChassis subject)
        {
            Subject = subject;
        }

        public readonly IPawnChassis Subject;
    }
}
