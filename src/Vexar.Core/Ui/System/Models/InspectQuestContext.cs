namespace Vexar.Core.Ui;

/// <summary>
/// What the quest pop-up needs besides the quest. A flow that has nothing to do for one of the three actions leaves it
/// null, and the pop-up leaves that action's button out.
/// </summary>
public readonly struct InspectQuestContext
{
    public Option<ICharacter> Owner { get; }
    public ICharacter Viewer { get; }
    public Action<Request>? OnAcceptQuest { get; }
    public Action<Request>? OnDeclineQuest { get; }
    public Action<Request>? OnClaimQuest { get; }

    public InspectQuestContext(
        Option<ICharacter> owner,
        ICharacter viewer,
        Action<Request>? onAcceptQuest,
        Action<Request>? onDeclineQuest,
        Action<Request>? onClaimQuest
    ) =>
        (Owner, Viewer, OnAcceptQuest, OnDeclineQuest, OnClaimQuest) = (
            owner,
            viewer,
            onAcceptQuest,
            onDeclineQuest,
            onClaimQuest
        );
}
