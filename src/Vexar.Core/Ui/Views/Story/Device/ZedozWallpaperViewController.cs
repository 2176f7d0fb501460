namespace Vexar.Core.Ui;

/// <summary>The ground of the Zedoz: its screen's edges glow in, and a first opening sheds a drift of sparks.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class ZedozWallpaperViewController : ViewController<ZedozWallpaperViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    private static readonly ILerp EdgeEase = new EaseLerp(3);

    internal ParticleEmitter _introParticles = null!;
    internal SceneObject _introParticlesGo = null!;
    internal FloatLerper[] _edgeLerpers = [];

    public override void Set(Model m)
    {
        base.Set(m);
        foreach (var edge in _edgeLerpers)
            edge.Set(0, 1, EdgeEase, m.EdgeLerpProtocol);
        if (m.ShowIntro)
            _introParticles.Clear();
        _introParticlesGo.SetActive(false);
    }

    protected override void OneFrameAfterSet()
    {
        if (!HasM || !M.ShowIntro)
            return;
        _introParticlesGo.SetActive(true);
        _introParticles.Play();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(bool showIntro, AnimProtocol edgeLerpProtocol)
        {
            ShowIntro = showIntro;
            EdgeLerpProtocol = edgeLerpProtocol;
        }

        public readonly bool ShowIntro;
        public readonly AnimProtocol EdgeLerpProtocol;
    }
}
