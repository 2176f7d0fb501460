namespace Vexar.Core.Map;

/// <summary>One step of a conversation. Of the nodes with one label whose prerequisites pass, the highest priority is taken.</summary>
[SerializationRequiresSpecifiedType]
public abstract class ConversationGraphNode
{
    public string Label { get; set; } = "";
    public int Priority { get; set; }

    [JsonProperty("prerequisites")]
    [AllowDuplicate]
    public IRespondConversationPrereq[] Prereqs { get; set; } = [];

    protected string PrereqsStr =>
        Prereqs.Length == 0 ? "" : $"prereqs:\n{Prereqs.Select(prereq => $" - {prereq}").ToGroceryList()}";

    /// <summary>The node with its texts resolved, for logs.</summary>
    public abstract string GetStr(ILocRepo locRepo);
}
