/*
 * Holds a node's lines, responses and optional outcome, and renders them in two ways. GetStr
 * resolves text through the localization repo and lists prerequisites, while ToString gives a
 * compact form without it. Both show the NoResponsesNode label only when the response array is
 * empty.
 */
using System.Text;

namespace Vexar.Core.Map;

/// <summary>Lines that are spoken, an optional outcome, and then the player's responses.</summary>
public sealed class ConversationNodeLinesAndResponse : ConversationGraphNode
{
    public override string Label { get; set; } = "";

    public ConversationNodeLinesAndResponse() { }

    /// <summary>
    /// With no responses of its own the node depends on noResponsesNode for its way on, so the
    /// label is required here, unlike in the next constructor, where it defaults to the
    /// conversation's end.
    /// </summary>
    public ConversationNodeLinesAndResponse(string label, ConversationLine[] lines, string noResponsesNode)
        : this(label, lines, [], noResponsesNode) { }

    public ConversationNodeLinesAndResponse(
        string label,
        ConversationLine[] lines,
        ConversationResponse[] responses,
        string noResponsesNode = AppConsts.ConvoEndNodeLabel
    ) => (Label, Lines, Responses, NoResponsesNode) = (label, lines, responses, noResponsesNode);

    public ConversationLine[] Lines { get; set; } = [];
    public ConversationResponse[] Responses { get; set; } = [];

    /// <summary>Where to go when no response is visible, and where to resume after a playable that the outcome starts.</summary>
    [RenameProperty("empty_responses_target_label")]
    public string NoResponsesNode { get; set; } = AppConsts.ConvoEndNodeLabel;

    [AdminConsoleSelectView(typeof(Id<OutcomeBlueprintBundleSchema>))]
    public ServerContentId<OutcomeBlueprintBundleSchema>? OutcomeId { get; set; }
    /// <summary>
    /// Kept apart from OutcomeId: both text forms print the outcome only when this is true,
    /// whatever the id holds. The constructors leave it false, so code that sets an outcome must
    /// set both.
    /// </summary>
    public bool OutcomeExists { get; set; }

    public override string GetStr(ILocRepo locRepo)
    {
        var text = new StringBuilder($"{Label}\n");
        text.Append(
            Lines.Length == 0
                ? "no lines\n"
                : string.Concat(Lines.Select(line => $" - \"{locRepo.Get(line.Message, [])}\"\n"))
        );
        text.Append(PrereqsStr);
        if (OutcomeExists)
            text.Append($"outcome: {OutcomeId}\n");
        // An empty array ends the text with the fallback label, since the loop below then adds
        // nothing.
        text.Append(Responses.Length == 0 ? $"no response: {NoResponsesNode}" : "responses:\n");
        foreach (var response in Responses)
        {
            text.Append($" - \"{locRepo.Get(response.MessageLoc, [])}\" -> {response.TargetGoToNode}\n");
            foreach (var prereq in response.Prerequisites)
                text.Append($"    - {prereq}\n");
        }
        return text.ToString();
    }

    public override string ToString() =>
        $"{GetType().Name} '{Label}' lines: '{Lines.ToGroceryList()}'"
        + (OutcomeExists ? $", outcome: '{OutcomeId}'" : "")
        + (
            Responses.Length > 0 ? $", responses: '{Responses.ToGroceryList()}'" : $", targetLabel: '{NoResponsesNode}'"
        );
}
