namespace Vexar.Core.Map;

/// <summary>A talk with a known character, to which this pin may add nodes and responses.</summary>
[HasSpawnInformation(true)]
[ExtentionSchema(typeof(AdminConsoleCategorySchema))]
public sealed class NpcPlayableModel : IPlayable, IMapspacePlayable
{
    public Id<NpcDefinition> NpcId { get; set; }
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
    public InjectedConversationResponse[] InjectedResponses { get; set; } = [];

    [AllowDuplicate]
    public ConversationGraphNode[] InjectedNodes { get; set; } = [];
}
