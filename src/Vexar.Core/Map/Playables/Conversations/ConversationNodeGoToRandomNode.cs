/*
 * Carries the candidate labels with their relative frequencies and renders them as text between
 * the node's label and its prerequisites.
 */
namespace Vexar.Core.Map;

/// <summary>Jumps to one of several labels by chance.</summary>
public sealed class ConversationNodeGoToRandomNode : ConversationGraphNode
{
    public override string Label { get; set; } = "";

    public ConversationRandomNodeSpawn[] NodeSpawns { get; set; } = [];

    public override string GetStr(ILocRepo locRepo) =>
        $"{Label}\nNodeSpawns:\n\"{NodeSpawns.Select(spawn => $" - {spawn}").ToGroceryList()}\"{PrereqsStr}";
}

/// <summary>A label and its weight.</summary>
public readonly record struct ConversationRandomNodeSpawn(string SpawnSubject, float RelativeFrequency)
    : ISpawnWithSubject<string>
{
    /// <summary>
    /// A label shop with frequency 3 prints as 3: shop.
    /// </summary>
    public override string ToString() => $"{RelativeFrequency}: {SpawnSubject}";
}
