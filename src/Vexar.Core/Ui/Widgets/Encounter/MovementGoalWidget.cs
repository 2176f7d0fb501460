namespace Vexar.Core.Ui;

/// <summary>Marks where a pawn is heading. It grows in, and shrinks away before it ends.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class MovementGoalWidget : MControllerBehaviour<MovementGoalWidget.Model>
{
    internal FloatLerper _scaleLerper = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _scaleLerper.Set(0, 1, Timing.NormalEase);
    }

    public override void End(Action? onFinished) => _scaleLerper.Set(0, Timing.NormalEase, () => base.End(onFinished));

    public readonly record struct Model : IFlowModel;
}
