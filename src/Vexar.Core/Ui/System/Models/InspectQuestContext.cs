namespace Vexar.Core.Ui;

/// <summary>What the quest pop-up needs besides the quest. It offers only the actions that it is given.</summary>
public readonly record struct InspectQuestContext(
    Option<ICharacter> Owner,
    ICharacter Viewer,
    Action<Request>? OnAcceptQuest,
    Action<Request>? OnDeclineQuest,
    Action<Request>? OnClaimQuest
);
