namespace Vexar.Core.Ui;

/// <summary>How a challenge rating is written in marks worth ten, five and one, the fewest marks first.</summary>
internal static class ChallengeMarks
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
}
