namespace Vexar.Core.Map;

/// <summary>One step of a conversation. Of the nodes with one label whose prerequisites pass, the highest priority is taken.</summary>
[SerializationRequiresSpecifiedType]
public abstract class ConversationGraphNode
{
    /// <summary>The name by which responses and other nodes reach this one; each kind keeps its own.</summary>
    public abstract string Label { get; set; }

    public int Priority { get; set; }

    [JsonProperty("prerequisites")]
    [AllowDuplicate]
    public IRespondConversationPrereq[] Prereqs { get; set; } = [];

    protected string PrereqsStr =>
        Prereqs.Length == 0 ? "" : $"prereqs:\n{Prereqs.Select(prereq => $" - {prereq}").ToGroceryList()}";

    /// <summary>The node with its texts resolved, for logs.</summary>
    public abstract string GetStr(ILocRepo locRepo);
}
