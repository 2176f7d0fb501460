namespace Vexar.Core.Ui;

/// <summary>Tells the quest list whether the inspected quest was claimed and can go.</summary>
public readonly record struct QuestInspectResponse(bool RemoveQuestWidget);
