namespace Vexar.Core.Map;

/// <summary>
/// What both conversation handlers do while a conversation runs: open the conversation view, ask the server for the
/// outcomes that nodes claim, and leave for other playables, coming back at the label that the view handed over. The
/// director's request travels along and is answered once. The NPC of a talk, when there is one, travels along too, so
/// that the talk reopens with them.
/// </summary>
public sealed class ConversationSideTrips<TSubject>
    where TSubject : IPlayable
{
    /// <summary>Opens the conversation again, at a label, with the session that is the conversation's from then on.</summary>
    public delegate void Reopen(
        string entryNode,
        INpc? npc,
        TSubject subject,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    );

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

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

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly ISharedUserHeaderUi _sharedUserHeaderUi = null!;

    private readonly string _owner;
    private readonly Reopen _reopen;
    private readonly bool _npcLogs;

    public ConversationSideTrips(string owner, Reopen reopen, bool npcLogs)
    {
        Resolve.Auto(this);
        (_owner, _reopen, _npcLogs) = (owner, reopen, npcLogs);
    }

    public ILocRepo LocRepo => _locRepo;

    /// <summary>A talk keeps the header to the player's name and level, out of the way of its lines.</summary>
    public void ShrinkHeader() => _sharedUserHeaderUi.SetLayout(HeaderLayout.Minimal, AnimProtocol.Do);

    public void Open(
        string entryNode,
        CompiledConversationGraph graph,
        INpc? npc,
        TSubject subject,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    )
    {
        IConvoEmotePlayer emotes = context.SubjectPinChassis.HasValOut(out var pin)
            ? new MapEmotePlayer(pin)
            : DummyConvoEmotePlayer.Default;
        IUiToken? token = null;
        _ui.Do(
            _appResourceRepo.Views.PopUpConversationGraph,
            t =>
            {
                token = t;
                return new PopUpConversationGraphViewController.Model(
                    context.SubjectCharacter.Some(),
                    entryNode,
                    ShowPrereqDebug,
                    context.RandomSeed.GetStableHash(),
                    graph,
                    emotes,
                    _ => { },
                    (outcomeId, request) =>
                    {
                        Log.Info($"{_owner}::HandleConversation onApplyOutcome outcomePointer: {outcomeId}");
                        HandleOutcome(outcomeId, playableSession, context, request);
                    },
                    go =>
                    {
                        Log.Info($"{_owner}::HandleConversation onGoToPlayable goToPlayable: {go}");
                        token?.End();
                        HandlePlayable(go.Playable, npc, go.NextConvoNodeLabel, subject, context, r);
                    },
                    go =>
                    {
                        Log.Info($"{_owner}::HandleConversation onGoToPlayableViaServerContent goToPlayable: {go}");
                        token?.End();
                        HandlePlayable(go.PlayableId, npc, go.NextConvoNodeLabel, subject, context, r);
                    },
                    () =>
                    {
                        Log.Info($"{_owner}::HandleConversation onGraphEnd");
                        token?.End();
                        r.Respond(PlayableConclusion.End);
                    }
                );
            },
            UiSortLayer.PopUp
        );
    }

    /// <summary>Prerequisites are spelt out only for developers who asked for it.</summary>
    private bool ShowPrereqDebug => _userPresence.IsDev && _config.Get(Configs.DebugUiShowConvoInfo);

    public void HandleOutcome(
        ServerContentId<OutcomeBlueprintBundleSchema>? outcomeId,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<OutcomeBundleApplicationResult> r
    )
    {
        Log.Info(
            _npcLogs
                ? $"{_owner}::HandleOutcome outcomeId: {outcomeId}, playableSession: {playableSession}"
                : $"{_owner}::HandleOutcome outcomeId {outcomeId}"
        );
        _outcomeApi.GetOutcomeForPlayable(
            outcomeId,
            playableSession,
            1,
            1,
            1,
            1,
            new FailableRequest<OutcomeBundle>(
                bundle =>
                {
                    Log.Info($"{_owner}::HandleOutcome outcomeId: '{outcomeId}' -> outcomeBundle: '{bundle}'");
                    _mapspacePlayableDirector.HandleOutcomeBundle(
                        bundle,
                        OutcomeApplicationHandle.FromMapInteraction(context),
                        new Request<OutcomeBundleApplicationResult>(result =>
                        {
                            Log.Info(
                                $"{_owner}::HandleOutcome FINISHED outcomeId: '{outcomeId}' -> result: '{result}'"
                            );
                            r.Respond(result);
                        })
                    );
                },
                failure => _alertUi.Do(failure, () => r.Respond(OutcomeBundleApplicationResult.EmptySuccess))
            )
        );
    }

    public void HandlePlayable(
        ServerContentId<IPlayable> serverContentId,
        INpc? npc,
        string nextConvoNodeLabel,
        TSubject subject,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    )
    {
        Log.Info(
            _npcLogs
                ? $"{_owner}::HandlePlayable serverContentId: '{serverContentId}'"
                : $"{_owner}::HandlePlayable serverContentId: {serverContentId}, nextConvoNodeLabel: \"{nextConvoNodeLabel}\""
        );
        _playableApi.GeneratePlayable(
            serverContentId,
            context.SubjectCharacter.Id,
            new FailableRequest<PlayableSessionModel>(
                session => HandlePlayable(session, npc, nextConvoNodeLabel, subject, context, r),
                failure => _alertUi.Do(failure, () => r.Respond(PlayableConclusion.End))
            )
        );
    }

    public void HandlePlayable(
        IPlayableSession playableSession,
        INpc? npc,
        string nextConvoNodeLabel,
        TSubject subject,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    )
    {
        Log.Info(
            _npcLogs
                ? $"{_owner}::HandlePlayable playableSession: {playableSession}"
                : $"{_owner}::HandlePlayable playableSession ({playableSession.GetType().Name}): {playableSession}, nextConvoNodeLabel: \"{nextConvoNodeLabel}\""
        );
        if (playableSession.Playable is not IMapspacePlayable)
        {
            Log.Info(
                $"{_owner}::HandlePlayable encountered !mapspace playable {playableSession.GetType().Name} '{playableSession}'"
            );
            r.Respond(new PlayableConclusion(playableSession.Some()));
            return;
        }

        _mapspacePlayableDirector.HandlePlayable(
            playableSession,
            context,
            new Request<PlayableConclusion>(conclusion =>
            {
                if (conclusion.NextPlayableSession.HasValOut(out var next))
                {
                    HandlePlayable(next, npc, nextConvoNodeLabel, subject, context, r);
                    return;
                }

                Log.Info($"{_owner}::HandlePlayable empty conclusion, returning to conversation");
                _reopen(nextConvoNodeLabel, npc, subject, playableSession, context, r);
            })
        );
    }
}
