namespace Vexar.Core.Ui;

/// <summary>
/// What the quest pop-up needs besides the quest. A flow that has nothing to do for one of the three actions leaves it
/// null, and the pop-up leaves that action's button out.
/// </summary>
public readonly record struct InspectQuestContext(
    Option<ICharacter> Owner,
    ICharacter Viewer,
    Action<Request>? OnAcceptQuest,
    Action<Request>? OnDeclineQuest,
    Action<Request>? OnClaimQuest
);
