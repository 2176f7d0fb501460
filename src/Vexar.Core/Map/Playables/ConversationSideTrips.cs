/*
 * Runs a talk as a loop of callbacks. Open shows the view; a claimed outcome is served by
 * HandleOutcome while the view stays open, and a trip to a playable closes the view and enters
 * HandlePlayable. That plays sessions through the director until one concludes without a
 * successor, then calls the handler's ReopenAt to resume the talk. The director's request is
 * answered when the graph ends, a playable cannot be generated, or a session is not one for the
 * map. Nothing is stored here: the state travels in the arguments and closures.
 */
namespace Vexar.Core.Map;

/// <summary>
/// What both conversation handlers do while a conversation runs: open the conversation view, ask the server for the
/// outcomes that nodes claim, and leave for other playables, coming back at the label that the view handed over. The
/// director's request travels along and is answered once. The NPC of a talk, when there is one, travels along too, so
/// that the talk reopens with them.
/// </summary>
internal static class ConversationSideTrips
{
    /// <summary>Opens the conversation again, at a label, with the session that is the conversation's from then on.</summary>
    public delegate void Reopen<TSubject>(
        string entryNode,
        INpc? npc,
        TSubject subject,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    );

    /// <summary>A handler's own services, and how it names itself in the log and reopens its conversation.</summary>
    public readonly record struct Trip<TSubject>(
        string Owner,
        bool NpcLogs,
        Reopen<TSubject> ReopenAt,
        IAppResourceRepo AppResourceRepo,
        IUi Ui,
        IAlertUi AlertUi,
        IOutcomeApi OutcomeApi,
        IPlayableApi PlayableApi,
        IUserPresence UserPresence,
        IConfig Config,
        IMapspacePlayableDirector Director
    );

    /// <summary>
    /// Two requests meet in this method: the one that comes with a claimed outcome is answered for
    /// that claim alone, while r belongs to the whole talk and is either answered at the graph's
    /// end or handed on to a trip. Outcomes claimed in this view are asked for with the session
    /// given here.
    /// </summary>
    public static void Open<TSubject>(
        Trip<TSubject> trip,
        string entryNode,
        CompiledConversationGraph graph,
        INpc? npc,
        TSubject subject,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    )
    {
        // Emotes play on the subject's pin; without one the dummy player takes its place, so the
        // view has a player to call either way.
        IConvoEmotePlayer emotes = context.SubjectPinChassis.HasValOut(out var pin)
            ? new MapEmotePlayer(pin)
            : DummyConvoEmotePlayer.Default;
        // Assigned as soon as the UI asks for the model, so that the callbacks built right after
        // it can close this very view.
        IUiToken? token = null;
        trip.Ui.Do(
            trip.AppResourceRepo.Views.PopUpConversationGraph,
            t =>
            {
                token = t;
                return new PopUpConversationGraphViewController.Model(
                    context.SubjectCharacter.Some(),
                    entryNode,
                    trip.UserPresence.IsDev && trip.Config.Get(Configs.DebugUiShowConvoInfo),
                    context.RandomSeed.GetStableHash(),
                    graph,
                    emotes,
                    _ => { },
                    (outcomeId, request) =>
                    {
                        Log.Info($"{trip.Owner}::HandleConversation onApplyOutcome outcomePointer: {outcomeId}");
                        HandleOutcome(trip, outcomeId, playableSession, context, request);
                    },
                    go =>
                    {
                        Log.Info($"{trip.Owner}::HandleConversation onGoToPlayable goToPlayable: {go}");
                        // The view is closed before the trip starts, since the talk comes back in
                        // a newly opened one.
                        token?.End();
                        HandlePlayable(trip, go.Playable, npc, go.NextConvoNodeLabel, subject, context, r);
                    },
                    go =>
                    {
                        Log.Info($"{trip.Owner}::HandleConversation onGoToPlayableViaServerContent goToPlayable: {go}");
                        token?.End();
                        HandlePlayable(trip, go.PlayableId, npc, go.NextConvoNodeLabel, subject, context, r);
                    },
                    () =>
                    {
                        Log.Info($"{trip.Owner}::HandleConversation onGraphEnd");
                        token?.End();
                        r.Respond(PlayableConclusion.End);
                    }
                );
            },
            UiSortLayer.PopUp
        );
    }

    public static void HandleOutcome<TSubject>(
        Trip<TSubject> trip,
        ServerContentId<OutcomeBlueprintBundleSchema>? outcomeId,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Request<OutcomeBundleApplicationResult> r
    )
    {
        Log.Info(
            trip.NpcLogs
                ? $"{trip.Owner}::HandleOutcome outcomeId: {outcomeId}, playableSession: {playableSession}"
                : $"{trip.Owner}::HandleOutcome outcomeId {outcomeId}"
        );
        // A failed call is shown and then answered as an empty success, so that the view gets its
        // answer and the talk is not left waiting for an outcome that never came. When a bundle
        // does arrive, the director's result is passed on unchanged, whether it succeeded or not.
        trip.OutcomeApi.GetOutcomeForPlayable(
            outcomeId,
            playableSession,
            1,
            1,
            1,
            1,
            new FailableRequest<OutcomeBundle>(
                bundle =>
                {
                    Log.Info($"{trip.Owner}::HandleOutcome outcomeId: '{outcomeId}' -> outcomeBundle: '{bundle}'");
                    trip.Director.HandleOutcomeBundle(
                        bundle,
                        OutcomeApplicationHandle.FromMapInteraction(context),
                        new Request<OutcomeBundleApplicationResult>(result =>
                        {
                            Log.Info(
                                $"{trip.Owner}::HandleOutcome FINISHED outcomeId: '{outcomeId}' -> result: '{result}'"
                            );
                            r.Respond(result);
                        })
                    );
                },
                failure => trip.AlertUi.Do(failure, () => r.Respond(OutcomeBundleApplicationResult.EmptySuccess))
            )
        );
    }

    public static void HandlePlayable<TSubject>(
        Trip<TSubject> trip,
        ServerContentId<IPlayable> serverContentId,
        INpc? npc,
        string nextConvoNodeLabel,
        TSubject subject,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    )
    {
        Log.Info(
            trip.NpcLogs
                ? $"{trip.Owner}::HandlePlayable serverContentId: '{serverContentId}'"
                : $"{trip.Owner}::HandlePlayable serverContentId: {serverContentId}, nextConvoNodeLabel: \"{nextConvoNodeLabel}\""
        );
        // The director plays sessions, not ids, so one is generated first and the other overload
        // goes on from there. If that fails, the whole talk ends after the alert; it does not
        // return to nextConvoNodeLabel.
        trip.PlayableApi.GeneratePlayable(
            serverContentId,
            context.SubjectCharacter.Id,
            new FailableRequest<PlayableSessionModel>(
                session => HandlePlayable(trip, session, npc, nextConvoNodeLabel, subject, context, r),
                failure => trip.AlertUi.Do(failure, () => r.Respond(PlayableConclusion.End))
            )
        );
    }

    /// <summary>
    /// Serves a trip's first session as well as those that follow from it, by calling itself with
    /// each successor.
    /// </summary>
    public static void HandlePlayable<TSubject>(
        Trip<TSubject> trip,
        IPlayableSession playableSession,
        INpc? npc,
        string nextConvoNodeLabel,
        TSubject subject,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    )
    {
        Log.Info(
            trip.NpcLogs
                ? $"{trip.Owner}::HandlePlayable playableSession: {playableSession}"
                : $"{trip.Owner}::HandlePlayable playableSession ({playableSession.GetType().Name}): {playableSession}, nextConvoNodeLabel: \"{nextConvoNodeLabel}\""
        );
        // A session that is not for the map becomes the conclusion of the talk, left to whoever
        // awaits r. The label is dropped, so the talk is not resumed from here.
        if (playableSession.Playable is not IMapspacePlayable)
        {
            Log.Info(
                $"{trip.Owner}::HandlePlayable encountered !mapspace playable {playableSession.GetType().Name} '{playableSession}'"
            );
            r.Respond(new PlayableConclusion(playableSession.Some()));
            return;
        }

        trip.Director.HandlePlayable(
            playableSession,
            context,
            new Request<PlayableConclusion>(conclusion =>
            {
                // A successor is played before the talk resumes, with the label unchanged. Say the
                // label is "thanks", session A concludes with B, and B with nothing: the first
                // call passes B on, and the second reopens the talk at "thanks".
                if (conclusion.NextPlayableSession.HasValOut(out var next))
                {
                    HandlePlayable(trip, next, npc, nextConvoNodeLabel, subject, context, r);
                    return;
                }

                Log.Info($"{trip.Owner}::HandlePlayable empty conclusion, returning to conversation");
                // Hands over the session just played, B in that example, so outcomes claimed after
                // the return are asked for with B. The request r stays unanswered and goes on with
                // the reopened talk; answering it here as well would tell the director of an end
                // too early.
                trip.ReopenAt(nextConvoNodeLabel, npc, subject, playableSession, context, r);
            })
        );
    }
}
