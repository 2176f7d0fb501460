namespace Vexar.Core.Content;

/// <summary>The answer of one quest prerequisite, or of several together.</summary>
public readonly record struct QuestClaimPrereqEval(bool IsPrereqMet, bool ShouldHide, Option<string> Message)
{
    public static readonly QuestClaimPrereqEval HiddenFail = new(false, true, default);
    public static readonly QuestClaimPrereqEval HiddenPass = new(true, false, default);

    public static QuestClaimPrereqEval GetPass(Option<string> message) => new(true, message.IsNone, message);

    public static QuestClaimPrereqEval GetFail(Option<string> message, bool shouldHide) =>
        new(false, shouldHide || message.IsNone, message);

    /// <summary>Met when both are, and hidden when one that failed asks for it. The first message wins.</summary>
    public QuestClaimPrereqEval CombineWith(QuestClaimPrereqEval other) =>
        new(
            IsPrereqMet && other.IsPrereqMet,
            (ShouldHide && !IsPrereqMet) || (other.ShouldHide && !other.IsPrereqMet),
            Message.Or(other.Message)
        );

    public override string ToString() => PrereqText.Verdict(IsPrereqMet, ShouldHide, Message);
}
