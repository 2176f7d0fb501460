namespace Vexar.Core.Map;

/// <summary>What a quest adds to someone's conversation while it is in a given state.</summary>
public sealed class LocalNpcStateConvo
{
    public Id<NpcDefinition> NpcId { get; set; }
    public QuestState QuestState { get; set; } = QuestState.InProgress;

    [AllowDuplicate]
    public InjectedConversationResponse[] InjectedResponses { get; set; } = [];

    [AllowDuplicate]
    public ConversationGraphNode[] InjectedNodes { get; set; } = [];
}
