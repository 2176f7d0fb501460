namespace Vexar.Core.Map;

/// <summary>The answer of a conversation's prerequisite. A failure that does not hide its response shows it disabled.</summary>
public readonly record struct RespondConversationPrereqEval
{
    public bool IsPrereqMet { get; }
    public bool ShouldHide { get; }
    public Option<string> Message { get; }

    private RespondConversationPrereqEval(bool isPrereqMet, bool shouldHide, Option<string> message)
    {
        IsPrereqMet = isPrereqMet;
        ShouldHide = shouldHide;
        Message = message;
    }

    public static RespondConversationPrereqEval GetPass(Option<string> message) => new(true, false, message);

    public static RespondConversationPrereqEval GetFail(Option<string> message, bool shouldHide) =>
        new(false, shouldHide, message);

    public override string ToString() => PrereqText.Verdict(IsPrereqMet, ShouldHide, Message);
}
