namespace Vexar.Core.Map;

/// <summary>A conversation ready to run, with the responses added from outside filed under the label of the node they join.</summary>
public sealed class CompiledConversationGraph(
    ConversationSpeaker defaultSpeaker,
    ConversationGraphNode[] nodes,
    Dictionary<string, List<ConversationResponse>> injectedResponses
)
{
    public CompiledConversationGraph(ConversationSpeaker defaultSpeaker, ConversationGraphNode[] nodes)
        : this(defaultSpeaker, nodes, []) { }

    public ConversationSpeaker DefaultSpeaker => defaultSpeaker;
    public ConversationGraphNode[] Nodes => nodes;
    public Dictionary<string, List<ConversationResponse>> InjectedResponses => injectedResponses;

    public string GetStr(ILocRepo locRepo) =>
        "CONVO w "
        + locRepo.Get(DefaultSpeaker.Name, [])
        + "\n\nNODES\n\n"
        + string.Join("\n\n", Nodes.Select(node => node.GetStr(locRepo)))
        + "\n\nINJECTED RESPONSES\n\n"
        + string.Join("\n\n", InjectedResponses.Select(entry => $"{entry.Key}: {entry.Value.ToGroceryList()}"));
}
