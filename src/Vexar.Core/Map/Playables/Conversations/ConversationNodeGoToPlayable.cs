namespace Vexar.Core.Map;

/// <summary>Leaves the conversation for the playable that an outcome names.</summary>
public sealed class ConversationNodeGoToPlayable : ConversationGraphNode
{
    public override string Label { get; set; } = "";

    [AdminConsoleSelectView(typeof(Id<OutcomeBlueprintBundleSchema>))]
    public ServerContentId<OutcomeBlueprintBundleSchema>? Outcome { get; set; }

    /// <summary>A session to go to without asking for the outcome.</summary>
    [JsonIgnore]
    public Option<IPlayableSession> PlayableOverride { get; set; }
    public string? ReturnConvoNode { get; set; }

    public override string GetStr(ILocRepo locRepo) => $"{Label}\nOutcome: {Outcome}{PrereqsStr}";

    public override string ToString() => $"{GetType().Name} '{Label}' outcome: '{Outcome}'";
}
