namespace Vexar.Core.Ui;

/// <summary>
/// What the quest pop-up needs besides the quest. A flow that has nothing to do for one of the three actions hands
/// <see cref="NotOffered"/>, and the pop-up leaves that action's button out.
/// </summary>
public readonly record struct InspectQuestContext(
    Option<ICharacter> Owner,
    ICharacter Viewer,
    Action<Request> OnAcceptQuest,
    Action<Request> OnDeclineQuest,
    Action<Request> OnClaimQuest
)
{
    /// <summary>The action of a flow that offers no such step: it only answers its request.</summary>
    public static readonly Action<Request> NotOffered = r => r.Respond();

    /// <summary>Whether an action is one the flow really offers.</summary>
    public static bool IsOffered(Action<Request> action) => !ReferenceEquals(action, NotOffered);
}
