namespace Vexar.Core.Ui;

/// <summary>The Zedoz's top bar. Its back button shows only while the device's page offers a way back.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class ZedozHeaderViewController : ViewController<ZedozHeaderViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    internal BackWidget _backWidget = null!;
    internal SceneObject _backGo = null!;

    private CancelBundle _cancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        _backWidget.Set(new BackWidget.Model(m.GetGoBack(), ShowBg: false));
        _cancels += m.Nav.OnNodeStart.Subscribe(_ => OnCanGoBackChanged());
    }

    public void OnCanGoBackChanged()
    {
        if (NoM)
            return;

        var goBack = M.GetGoBack();
        _backWidget.SetGoBack(goBack, Timing.ShortEase, AnimProtocol.Do);
        _backGo.SetActive(goBack.CanGoBack);
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        _backWidget.End();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(ZedozNavNode nav, Func<UiGoBack> getGoBack)
        {
            Nav = nav;
            GetGoBack = getGoBack;
        }

        public readonly ZedozNavNode Nav;
        public readonly Func<UiGoBack> GetGoBack;
    }
}
