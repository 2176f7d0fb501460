/*
 * Checks how an NpcBlock puts a conversation together from its definition's base nodes, the nodes
 * and responses passed in for a pin, and what quests inject for that NPC. Npc builds a block over
 * one quest with an entry for each of several states, and a stub reports whichever state the test
 * asks for. GetConvo picks by that state, while AddQuestInjections adds for one given quest
 * without looking at it.
 */
namespace Vexar.Core.Tests;

public sealed class NpcConvoTests
{
    private static readonly Id<NpcDefinition> Seer = new(5);

    /// <summary>
    /// Base nodes B1 and B2 and the pin's P1 appear in each case; only the last label changes. The
    /// entry that sets no QuestState yields Q1 for InProgress and stays out for Completed and
    /// Unknown. It alone carries a response, so "from quest" follows "from pin" only in the first
    /// case.
    /// </summary>
    [Theory]
    [InlineData(QuestState.InProgress, "B1 B2 P1 Q1", "from pin, from quest")]
    [InlineData(QuestState.Completed, "B1 B2 P1 Done", "from pin")]
    [InlineData(QuestState.Unknown, "B1 B2 P1 Untaken", "from pin")]
    public void BaseNodesComeFirstThenThePinsThenWhatTheQuestInItsStateAdds(
        QuestState state,
        string nodes,
        string mainResponses
    )
    {
        var npc = Npc(state);

        var convo = npc.GetConvo([Node("P1")], [Response("from pin")]);

        Assert.Equal(nodes, string.Join(' ', convo.Nodes.Select(node => node.Label)));
        // Neither response names a node to attach to, and both end up under "main", the pin's
        // before the quest's.
        Assert.Equal(mainResponses, string.Join(", ", convo.InjectedResponses["main"].Select(r => r.MessageLoc.Code)));
        Assert.Equal("Seer", convo.DefaultSpeaker.LocalLabel);
    }

    [Fact]
    public void OneHeldQuestAddsEverythingItHasForTheNpcWhateverTheState()
    {
        // The state is InProgress, yet Done and Untaken are expected below as well, which shows
        // that this path does not filter by state.
        var npc = Npc(QuestState.InProgress);
        var nodes = new List<ConversationGraphNode>();
        var responses = new Dictionary<string, List<ConversationResponse>>();

        npc.AddQuestInjections(new QuestInstance { QuestId = new(9) }, nodes, responses);
        // Quest 404 is not in the content: it must add nothing and must not throw.
        npc.AddQuestInjections(new QuestInstance { QuestId = new(404) }, nodes, responses);

        Assert.Equal(["Q1", "Done", "Untaken"], nodes.Select(node => node.Label));
        Assert.Single(responses["main"]);
    }

    private static NpcBlock Npc(QuestState state)
    {
        var content = new ContentRepo();
        // Three entries belong to Seer and the last to NPC 6, so "Someone else" turning up in a
        // result would mean the NPC filter is broken.
        var quest = new QuestModel
        {
            Id = new(9),
            LocalStateConvo =
            [
                new()
                {
                    NpcId = Seer,
                    InjectedNodes = [Node("Q1")],
                    InjectedResponses = [Response("from quest")],
                },
                new()
                {
                    NpcId = Seer,
                    QuestState = QuestState.Completed,
                    InjectedNodes = [Node("Done")],
                },
                new()
                {
                    NpcId = Seer,
                    QuestState = QuestState.Unknown,
                    InjectedNodes = [Node("Untaken")],
                },
                new() { NpcId = new(6), InjectedNodes = [Node("Someone else")] },
            ],
        };
        content.AddOrReplaceRepository(typeof(QuestModel), TypedRepos.Of(typeof(QuestModel), [quest]));
        // The stub ignores the quest id, so any quest asked about is in the given state.
        var quests = Stub.Of<ICharacterQuests>((nameof(ICharacterQuests.GetQuestState), (Id<QuestModel> _) => state));
        var def = new NpcDefinition
        {
            Id = Seer,
            KestrumName = "Seer",
            BaseConvoNodes = [Node("B1"), Node("B2")],
        };
        return new NpcBlock(content, quests, new ZedozContact(), def);
    }

    private static ConversationNodeLinesAndResponse Node(string label) => new(label, [], ConvoNodeLabels.End);

    private static InjectedConversationResponse Response(string text) => new() { MessageLoc = new(text) };
}
