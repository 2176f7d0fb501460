/*
 * Assembles one NPC's conversation from three sources: the definition's own nodes, the additions
 * passed in, and what matching quests contribute. Nodes gather in a list and responses in a
 * dictionary keyed by the node they hang under, both filled through Inject and File.
 * AddQuestInjections uses the same helpers on collections that its caller owns.
 */
namespace Vexar.Core.Map;

/// <summary>Someone whose conversation follows the state of the character's quests.</summary>
public sealed class NpcBlock(
    IContentRepo contentRepo,
    ICharacterQuests questLog,
    ZedozContact contact,
    NpcDefinition def
) : INpc
{
    public IContentRepo ContentRepo => contentRepo;
    public ICharacterQuests QuestLog => questLog;
    public ZedozContact Contact => contact;
    public NpcDefinition Def => def;
    public Id<NpcDefinition> Id => def.Id;
    public string KestrumName => def.KestrumName;
    public LocId Name => contact.Title;

    public CompiledConversationGraph GetConvo(ConversationGraphNode[] nodes, InjectedConversationResponse[] responses)
    {
        var speaker = new ConversationSpeaker(Name, def.ConvoPortrait, KestrumName);
        // A new list, so that the quests' nodes added later do not end up in the shared
        // definition.
        List<ConversationGraphNode> allNodes = [.. def.BaseConvoNodes, .. nodes];
        var injected = new Dictionary<string, List<ConversationResponse>>();
        foreach (var response in responses)
            File(injected, response);
        // Goes through the quests in the content, not just those the character has taken, so a
        // line can also be tied to the state reported for a quest not yet begun.
        foreach (var quest in contentRepo.GetAll<QuestModel>())
        {
            var state = questLog.GetQuestState(quest.Id);
            foreach (var convo in quest.LocalStateConvo)
                if (convo.NpcId == Id && convo.QuestState == state)
                    Inject(convo, allNodes, injected);
        }
        return new(speaker, [.. allNodes], injected);
    }

    /// <summary>Adds what one quest gives this NPC to say, for every state of the quest alike.</summary>
    public void AddQuestInjections(
        QuestInstance quest,
        List<ConversationGraphNode> nodes,
        Dictionary<string, List<ConversationResponse>> responses
    )
    {
        // A quest whose model is not in the content leaves both collections as they were.
        if (!contentRepo.TryGetOut(quest.QuestId, out var model))
            return;
        foreach (var convo in model.LocalStateConvo)
            if (convo.NpcId == Id)
                Inject(convo, nodes, responses);
    }

    private static void Inject(
        LocalNpcStateConvo convo,
        List<ConversationGraphNode> nodes,
        Dictionary<string, List<ConversationResponse>> responses
    )
    {
        nodes.AddRange(convo.InjectedNodes);
        foreach (var response in convo.InjectedResponses)
            File(responses, response);
    }

    private static void File(Dictionary<string, List<ConversationResponse>> into, InjectedConversationResponse response)
    {
        // The first response for a parent creates its list and later ones join it in order. Two
        // responses under "a" and one under "b" give lists of 2 and 1.
        if (!into.TryGetValue(response.TargetParentNode, out var list))
            into[response.TargetParentNode] = list = [];
        list.Add(response.GetConversationResponse());
    }
}
