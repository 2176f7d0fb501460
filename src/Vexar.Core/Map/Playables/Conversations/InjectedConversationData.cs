namespace Vexar.Core.Map;

/// <summary>Responses and nodes to add to a conversation.</summary>
public sealed record InjectedConversationData
{
    public InjectedConversationResponse[] Responses { get; set; } = [];
    public ConversationGraphNode[] BaseConvoNodes { get; set; } = [];
}
