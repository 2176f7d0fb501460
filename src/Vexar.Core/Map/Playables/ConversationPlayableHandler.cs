/*
 * Adapts ConversationSideTrips to talks that carry no NPC. Handle does what belongs to the start
 * of a talk, then HandleConversation compiles the nodes and opens the view. The view's callbacks
 * run in ConversationSideTrips, which calls Reopen to enter HandleConversation again at another
 * label. The same request is passed through all those rounds and is not answered in this class
 * itself.
 */
namespace Vexar.Core.Map;

/// <summary>
/// Holds a conversation on the map: opens the conversation at its first node, serves the outcomes and trips to other
/// playables that its nodes ask for, and comes back to it afterwards. The director hears of it once, at its end.
/// </summary>
public sealed class ConversationPlayableHandler : MapspacePlayableHandler<ConversationPlayableModel>
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly ISharedUserHeaderUi _sharedUserHeaderUi = null!;

    [ResolveStatic]
    private readonly IOutcomeApi _outcomeApi = null!;

    [ResolveStatic]
    private readonly IPlayableApi _playableApi = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IMapspacePlayableDirector _mapspacePlayableDirector = null!;

    // The nodes are written out in the log in the player's language.
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    // Handed over by the director like every handler's; outcomes are applied through the director all the same.
    private readonly IOutcomeBundleApplicator _characterApplicator;

    public ConversationPlayableHandler(IOutcomeBundleApplicator characterApplicator)
    {
        // Fills the ResolveStatic fields, which are null until then, so no service may be used
        // before this call.
        Resolve.Auto(this);
        _characterApplicator = characterApplicator;
    }

    public bool ShowLog => true;

    public override void Handle(
        ConversationPlayableModel subject,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    )
    {
        _sharedUserHeaderUi.SetStyle(UserHeaderStyle.Minimal, AnimProtocol.Do);
        if (context.MapUserControl.HasValOut(out var control))
            control.AllowPinSelection = false;
        // Recorded here and not in HandleConversation, since a return from a side trip goes
        // through that method again and would record the talk a second time.
        context.SubjectCharacter.Records.Handle_InteractConversation(subject);
        HandleConversation(AppConsts.ConvoIntroNodeLabel, subject, playableSession, context, r);
    }

    /// <summary>
    /// Entered with the intro label at the start, and after a side trip with the label that the
    /// view handed over. The graph is compiled anew from the subject on each entry; the label and
    /// the session are what carry the talk on.
    /// </summary>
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
            $"{nameof(ConversationPlayableHandler)}::HandleConversation handing convo '{subject.KestrumName}'\nentry node: '{entryNode}'\nconvo nodes:\n'{string.Join("\n", graph.Nodes.Select(node => node.GetStr(_locRepo)))}'"
        );
        ConversationSideTrips.Open(Trip, entryNode, graph, null, subject, playableSession, context, r);
    }

    /// <summary>
    /// The view's own claims call the shared method directly, so a change made only here would not
    /// reach them.
    /// </summary>
    public void HandleOutcome(
        ServerContentId<OutcomeBlueprintBundleSchema>? outcomeId,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<OutcomeBundleApplicationResult> r
    ) => ConversationSideTrips.HandleOutcome(Trip, outcomeId, playableSession, context, r);

    /// <summary>
    /// Takes an id, from which a session is generated first; the overload below already has one.
    /// Both pass null for the NPC.
    /// </summary>
    public void HandlePlayable(
        ServerContentId<IPlayable> serverContentId,
        string nextConvoNodeLabel,
        ConversationPlayableModel subject,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    ) => ConversationSideTrips.HandlePlayable(Trip, serverContentId, null, nextConvoNodeLabel, subject, context, r);

    public void HandlePlayable(
        IPlayableSession playableSession,
        string nextConvoNodeLabel,
        ConversationPlayableModel subject,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    ) => ConversationSideTrips.HandlePlayable(Trip, playableSession, null, nextConvoNodeLabel, subject, context, r);

    /// <summary>
    /// Fits the Reopen delegate, whose NPC is null for these talks and is dropped. The session is
    /// that of the side trip played last, not the one that Handle received.
    /// </summary>
    private void Reopen(
        string entryNode,
        INpc? npc,
        ConversationPlayableModel subject,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    ) => HandleConversation(entryNode, subject, playableSession, context, r);

    public void CleanUpContext(MapInteractionContext context) { }

    /// <summary>
    /// Built anew on each use from the resolved fields, so it must not be read before Resolve.Auto
    /// has run. With NpcLogs false, the log lines of a side trip name the label to return to.
    /// </summary>
    private ConversationSideTrips.Trip<ConversationPlayableModel> Trip =>
        new(
            nameof(ConversationPlayableHandler),
            NpcLogs: false,
            Reopen,
            _appResourceRepo,
            _ui,
            _alertUi,
            _outcomeApi,
            _playableApi,
            _userPresence,
            _config,
            _mapspacePlayableDirector
        );
}
