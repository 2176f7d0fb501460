namespace Vexar.Core.Character;

/// <summary>A quest whose bookmark was set or taken away.</summary>
public readonly record struct QuestBookmarkChanged(QuestInstance Quest, bool IsBookmarked);
