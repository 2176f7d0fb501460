namespace Vexar.Core.Ui;

/// <summary>One mark of a challenge rating, worth ten, five or one.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PinChallengeRatingWidget : MControllerBehaviour<PinChallengeRatingWidget.Model>
{
    /// <summary>The largest mark that fits into what remains of a rating.</summary>
    internal static (AssetId<PinChallengeRatingWidget> Id, int Worth) LargestWithin(
        int rating,
        IAppWidgetRepo widgets
    ) =>
        rating switch
        {
            >= 10 => (widgets.PinChallengeRatingTen.Id, 10),
            >= 5 => (widgets.PinChallengeRatingFive.Id, 5),
            _ => (widgets.PinChallengeRatingOne.Id, 1),
        };

    public readonly record struct Model : IFlowModel;
}
