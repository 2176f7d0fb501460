namespace Vexar.Core.Map;

/// <summary>
/// Holds a conversation on the map: opens the conversation at its first node, serves the outcomes and trips to other
/// playables that its nodes ask for, and comes back to it afterwards. The director hears of it once, at its end.
/// </summary>
public sealed class ConversationPlayableHandler : MapspacePlayableHandler<ConversationPlayableModel>
{
    private readonly ConversationSideTrips<ConversationPlayableModel> _trips;

    public ConversationPlayableHandler(IOutcomeBundleApplicator characterApplicator)
    {
        CharacterApplicator = characterApplicator;
        _trips = new(nameof(ConversationPlayableHandler), Reopen, npcLogs: false);
    }

    /// <summary>Kept for the director's sake; outcomes are applied through the director.</summary>
    public IOutcomeBundleApplicator CharacterApplicator { get; }

    public bool ShowLog => true;

    public override void Handle(
        ConversationPlayableModel subject,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    )
    {
        _trips.ShrinkHeader();
        if (context.MapUserControl.HasValOut(out var control))
            control.AllowPinSelection = false;
        context.SubjectCharacter.Records.Handle_InteractConversation(subject);
        HandleConversation(AppConsts.ConvoIntroNodeLabel, subject, playableSession, context, r);
    }

    public void HandleConversation(
        string entryNode,
        ConversationPlayableModel subject,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    )
    {
        var graph = new CompiledConversationGraph(subject.Conversation.DefaultSpeaker, subject.Conversation.Nodes);
        Log.Info(
            $"{nameof(ConversationPlayableHandler)}::HandleConversation handing convo '{subject.KestrumName}'\nentry node: '{entryNode}'\nconvo nodes:\n'{string.Join("\n", graph.Nodes.Select(node => node.GetStr(_trips.LocRepo)))}'"
        );
        _trips.Open(entryNode, graph, null, subject, playableSession, context, r);
    }

    public void HandleOutcome(
        ServerContentId<OutcomeBlueprintBundleSchema>? outcomeId,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<OutcomeBundleApplicationResult> r
    ) => _trips.HandleOutcome(outcomeId, playableSession, context, r);

    public void HandlePlayable(
        ServerContentId<IPlayable> serverContentId,
        string nextConvoNodeLabel,
        ConversationPlayableModel subject,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    ) => _trips.HandlePlayable(serverContentId, null, nextConvoNodeLabel, subject, context, r);

    public void HandlePlayable(
        IPlayableSession playableSession,
        string nextConvoNodeLabel,
        ConversationPlayableModel subject,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    ) => _trips.HandlePlayable(playableSession, null, nextConvoNodeLabel, subject, context, r);

    private void Reopen(
        string entryNode,
        INpc? npc,
        ConversationPlayableModel subject,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    ) => HandleConversation(entryNode, subject, playableSession, context, r);

    public void CleanUpContext(MapInteractionContext context) { }
}
