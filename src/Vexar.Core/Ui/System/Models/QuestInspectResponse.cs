namespace Vexar.Core.Ui;

/// <summary>Tells the quest list whether the inspected quest was claimed and can go.</summary>
public readonly struct QuestInspectResponse
{
    public bool RemoveQuestWidget { get; }

    public QuestInspectResponse(bool removeQuestWidget) => RemoveQuestWidget = removeQuestWidget;
}
