/*
 * Turns an NPC playable into an open conversation. Handle finds the NPC and prepares the map once,
 * then HandleConversation compiles the graph and passes it to ConversationSideTrips together with
 * a Trip. The Trip carries the services and the Reopen callback, which leads back into
 * HandleConversation and not into Handle. The state of a talk travels in the arguments, so the
 * handler itself keeps none between calls.
 */
namespace Vexar.Core.Map;

/// <summary>
/// Holds a talk with someone the character knows, as a conversation is held, with the nodes and responses that the pin
/// and the character's quests add. The talk is compiled again whenever it reopens, so a quest changed on the way shows.
/// </summary>
public sealed class NpcPlayableHandler : MapspacePlayableHandler<NpcPlayableModel>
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

    public NpcPlayableHandler(IOutcomeBundleApplicator characterApplicator)
    {
        // Fills the ResolveStatic fields, which are null until this call, so nothing in the
        // constructor may use them earlier.
        Resolve.Auto(this);
        _characterApplicator = characterApplicator;
    }

    public bool ShowLog => true;

    public override void Handle(
        NpcPlayableModel subject,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    )
    {
        // The rolodex finds nobody when either the NPC's definition or its contact is missing from
        // the content. This check comes before the header, pin selection and records are touched,
        // so a failed lookup leaves nothing to undo.
        if (!context.SubjectCharacter.NpcRolodex.TryGetNpc(subject.NpcId).HasValOut(out var npc))
        {
            Log.Error($"{nameof(NpcPlayableHandler)}::Handle could not find npc @ '{subject.NpcId}'");
            r.Respond(PlayableConclusion.End);
            return;
        }

        _sharedUserHeaderUi.SetStyle(UserHeaderStyle.Minimal, AnimProtocol.Do);
        if (context.MapUserControl.HasValOut(out var control))
            control.AllowPinSelection = false;
        // Recorded here and not in HandleConversation, so that reopening the talk after a side
        // trip does not record the meeting again.
        context.SubjectCharacter.Records.Handle_InteractNpc(subject);
        HandleConversation(AppConsts.ConvoIntroNodeLabel, npc, subject, playableSession, context, r);
    }

    /// <summary>
    /// The first opening enters at the intro node. A reopening passes the label to resume at, along
    /// with the same request, which is still waiting for its conclusion.
    /// </summary>
    public void HandleConversation(
        string entryNode,
        INpc npc,
        NpcPlayableModel subject,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    )
    {
        var graph = npc.GetConvo(subject.InjectedNodes, subject.InjectedResponses);
        var loc = _locRepo;
        // The pin's nodes and responses already went into GetConvo above. They are listed again on
        // their own so that a reader of the log can tell them from the NPC's own and those the
        // quests add.
        Log.Info(
            $"{nameof(NpcPlayableHandler)}::HandleConversation handing npc '{npc.KestrumName}'\nentry node: '{entryNode}'\nconvo nodes:\n'{string.Join("\n", graph.Nodes.Select(node => node.GetStr(loc)))}'\n\npin injected nodes:\n'{string.Join("\n", subject.InjectedNodes.Select(node => node.GetStr(loc)))}'\n\npin injected responses:\n'{string.Join(", ", subject.InjectedResponses.Select(response => response.ToString()))}'"
        );
        ConversationSideTrips.Open(Trip, entryNode, graph, npc, subject, playableSession, context, r);
    }

    /// <summary>
    /// The id may be null, and it is passed on as it is, so ConversationSideTrips has to deal with
    /// a response that has no outcome.
    /// </summary>
    public void HandleOutcome(
        ServerContentId<OutcomeBlueprintBundleSchema>? outcomeId,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<OutcomeBundleApplicationResult> r
    ) => ConversationSideTrips.HandleOutcome(Trip, outcomeId, playableSession, context, r);

    /// <summary>
    /// Takes the playable by its id, while the overload below takes a session that already exists.
    /// Both pass on the NPC and the next node label, which Reopen needs to resume the talk.
    /// </summary>
    public void HandlePlayable(
        ServerContentId<IPlayable> serverContentId,
        INpc npc,
        string nextConvoNodeLabel,
        NpcPlayableModel subject,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    ) => ConversationSideTrips.HandlePlayable(Trip, serverContentId, npc, nextConvoNodeLabel, subject, context, r);

    public void HandlePlayable(
        IPlayableSession playableSession,
        INpc npc,
        string nextConvoNodeLabel,
        NpcPlayableModel subject,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    ) => ConversationSideTrips.HandlePlayable(Trip, playableSession, npc, nextConvoNodeLabel, subject, context, r);

    // A trip always sets out from a talk with its NPC, so one comes back with it.
    private void Reopen(
        string entryNode,
        INpc? npc,
        NpcPlayableModel subject,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    ) => HandleConversation(entryNode, npc!, subject, playableSession, context, r);

    /// <summary>
    /// Does nothing, so a caller cannot count on it to restore pin selection or the header.
    /// </summary>
    public void CleanUpContext(MapInteractionContext context) { }

    /// <summary>
    /// Built anew at each use from the resolved services. It may only be read after the constructor
    /// has resolved them, or it would carry nulls.
    /// </summary>
    private ConversationSideTrips.Trip<NpcPlayableModel> Trip =>
        new(
            nameof(NpcPlayableHandler),
            NpcLogs: true,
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
