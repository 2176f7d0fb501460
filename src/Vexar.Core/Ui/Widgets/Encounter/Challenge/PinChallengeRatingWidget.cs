namespace Vexar.Core.Ui;

/// <summary>One mark of a challenge rating, worth ten, five or one.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PinChallengeRatingWidget : MControllerBehaviour<PinChallengeRatingWidget.Model>
{
    public readonly record struct Model : IFlowModel;
}
