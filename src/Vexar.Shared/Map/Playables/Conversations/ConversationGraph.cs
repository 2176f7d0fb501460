namespace Vexar.Core.Map;

/// <summary>A conversation: labelled nodes that are walked one at a time.</summary>
public sealed class ConversationGraph
{
    public ConversationGraph() { }

    public ConversationGraph(ConversationSpeaker defaultSpeaker, ConversationGraphNode[] nodes) =>
        (DefaultSpeaker, Nodes) = (defaultSpeaker, nodes);

    public ConversationSpeaker DefaultSpeaker { get; set; } = new();

    [AllowDuplicate]
    public ConversationGraphNode[] Nodes { get; set; } = [];
}
