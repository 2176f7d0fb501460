namespace Vexar.Core.Map;

/// <summary>Someone the player can talk to.</summary>
public interface INpc
{
    Id<NpcDefinition> Id { get; }
    string KestrumName { get; }
    LocId Name { get; }

    /// <summary>Their own conversation, then the given additions, then what the character's quests add.</summary>
    CompiledConversationGraph GetConvo(ConversationGraphNode[] nodes, InjectedConversationResponse[] responses);
}
