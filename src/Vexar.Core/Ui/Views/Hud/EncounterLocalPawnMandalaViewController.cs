namespace Vexar.Core.Ui;

/// <summary>The player's health, mana and statuses during a battle.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class EncounterLocalPawnMandalaViewController : ViewController<EncounterLocalPawnMandalaViewController.Model>
{
    // The layout's switch for this screen's step lines; it writes none of its own.
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    // Only one fight is ever on the screen, so the gauges it shows are the ones the world must keep clear of.
    private static EncounterLocalPawnMandalaViewController? _shown;

    internal MandalaScreenWidget _mandala = null!;
    internal Image _screenFxImage = null!;
    internal FloatLerper _screenFxProgressLerper = null!;
    internal ColorLerper _edgeColorLerper = null!;

    private CancelBundle _cancels = new();

    /// <summary>The screen pixel row, from the foot up, that the gauges reach down to while a fight shows them.</summary>
    internal static float? ShownFootOnScreen =>
        _shown is { HasM: true, SceneObject.IsActiveInHierarchy: true } view
        && view._mandala.Transform is UiTransform gauges
        && gauges.LocalToScreen(new(0, gauges.Rect.Bottom)) is { } foot
            ? foot.Y
            : null;

    public override void Set(Model m)
    {
        base.Set(m);
        _screenFxProgressLerper.Set(0);
        _mandala.Set(new(m.Subject, m.Subject.Mandala, showName: false, default, default));
        _shown = this;
    }

    protected override void DisposeM()
    {
        if (_shown == this)
            _shown = null;
        _screenFxProgressLerper.Set(0);
        _mandala.End();
        _cancels.Clear();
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
