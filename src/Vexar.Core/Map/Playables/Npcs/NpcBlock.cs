namespace Vexar.Core.Map;

/// <summary>Someone whose conversation follows the state of the character's quests.</summary>
public sealed class NpcBlock(
    IContentRepo contentRepo,
    ICharacterQuests questLog,
    ZedozContact contact,
    NpcDefinition def
) : INpc
{
    public ZedozContact Contact => contact;
    public NpcDefinition Def => def;
    public Id<NpcDefinition> Id => def.Id;
    public string KestrumName => def.KestrumName;
    public LocId Name => contact.Title;

    public CompiledConversationGraph GetConvo(ConversationGraphNode[] nodes, InjectedConversationResponse[] responses)
    {
        var fromQuests = (
            from quest in contentRepo.GetAll<QuestModel>()
            from convo in quest.LocalStateConvo
            where convo.NpcId == Id && convo.QuestState == questLog.GetQuestState(quest.Id)
            select convo
        ).ToArray();
        return new(
            new(Name, def.ConvoPortrait, KestrumName),
            [.. def.BaseConvoNodes, .. nodes, .. fromQuests.SelectMany(convo => convo.InjectedNodes)],
            responses
                .Concat(fromQuests.SelectMany(convo => convo.InjectedResponses))
                .GroupBy(response => response.TargetParentNode, response => response.GetConversationResponse())
                .ToDictionary(group => group.Key, group => group.ToList())
        );
    }
}
