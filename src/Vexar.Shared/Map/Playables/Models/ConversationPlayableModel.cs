namespace Vexar.Core.Map;

/// <summary>A conversation that brings its own graph.</summary>
[HasSpawnInformation(true)]
[ExtentionSchema(typeof(AdminConsoleCategorySchema))]
public sealed class ConversationPlayableModel : IPlayable, IMapspacePlayable
{
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
    public ConversationGraph Conversation { get; set; } = new();
}
