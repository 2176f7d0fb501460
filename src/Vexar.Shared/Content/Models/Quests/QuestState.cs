namespace Vexar.Core.Content;

/// <summary>How far a character is with a quest. One never taken is unknown.</summary>
public enum QuestState
{
    Unknown,
    InProgress,
    Completed,
}
