/*
 * Turns a billboard towards the main camera at each step until the model's duration has passed,
 * then calls OnFinished. The widget does not remove itself, so taking it away is left to that
 * callback.
 */
namespace Vexar.Core.Ui;

/// <summary>Marks, for a while, the place that a hit on the player came from.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class EncounterHitMarkerWidget : MControllerBehaviour<EncounterHitMarkerWidget.Model>
{
    [ResolveStatic]
    private readonly ICamMaster? _camMaster = null;

    internal Transform _billboard = null!;
    internal ComplexMaterialStylable _stylable = null!;

    private float _elapsedTime;

    public override void Set(Model m)
    {
        base.Set(m);
        _stylable.RefreshForStyle(m.Style);
        // Starts the count again, so a marker that is set anew gets its full duration.
        _elapsedTime = 0;
        Transform.LocalScale = new(m.Scale);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;

        _elapsedTime += FrameTime.Delta;
        // A duration of zero or less finishes on the first step, before the billboard has been
        // turned.
        if (_elapsedTime >= M.Duration)
            M.OnFinished();
        else if (_camMaster?.Main is { } rig)
            _billboard.Face(rig.Position, Vector3.UnitY);
    }

    public readonly struct Model : IFlowModel
    {
        public Model(HexStyle style, float duration, float scale, Action onFinished)
        {
            (Style, Duration, Scale, OnFinished) = (style, duration, scale, onFinished);
        }

        public readonly HexStyle Style;
        public readonly float Duration;
        public readonly float Scale;
        public readonly Action OnFinished;
    }
}
