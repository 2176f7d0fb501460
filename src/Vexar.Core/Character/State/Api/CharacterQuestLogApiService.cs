/*
 * Pulls, pushes and claims a character's quests over HTTP, and reports through IsBusy whether
 * counted requests still await an answer. Dirty quests go out as a snapshot, by way of the
 * UpdateQuestProgress overload that takes a sequence. A claim made with the local quest log wraps
 * the request so that success completes the quest there, then goes on to the overload that sends
 * it under a token. Calls share the tokens of failed claims and the count of pending responses.
 */
namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterQuestLogApi"/>
public sealed class CharacterQuestLogApiService : CharacterDocumentApiService, ICharacterQuestLogApi
{
    private const string MarkComplete = "mark_complete=True";

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    /// <summary>
    /// Claim tokens by quest id, written when a claim fails and removed when one succeeds. They are
    /// held in memory, so they last no longer than this instance.
    /// </summary>
    private readonly Dictionary<int, string> _unansweredClaims = [];
    private int _pendingResponses;

    public bool IsBusy => _pendingResponses > 0;

    /// <summary>
    /// The custom handler passes the response to the coroutine mount to be dealt with in a task,
    /// and the task's answer comes back through the counted request.
    /// </summary>
    public void PullQuestLog(OId<CharacterModel> characterId, IFailableRequest<CharacterQuestLogModel> request) =>
        Http.Send(
            HttpMethod.Get,
            CharacterUri(characterId, "/questlog"),
            (sent, response, body, answer) =>
                _coroutineMount.HandleHttpInTask(sent, response, body, Http.VexarApiHandler, answer),
            Counted(request)
        );

    public void SetQuestIsBookmarked(
        Id<QuestModel> questId,
        bool isBookmarked,
        OId<CharacterModel> characterId,
        IFailableRequest request
    ) =>
        Http.Send(
            HttpMethod.Put,
            CharacterUri(characterId, "/questlog/bookmark"),
            new QuestBookmarkBody(isBookmarked, questId),
            Counted(request)
        );

    public void UpdateQuestProgress(
        QuestInstance questInstance,
        OId<CharacterModel> characterId,
        IFailableRequest request
    ) => UpdateQuestProgress([questInstance], characterId, request);

    public void UpdateQuestProgress(ICharacterQuests questLog, IFailableRequest request)
    {
        // Nothing dirty counts as success, without a request or the warning that an empty list
        // gives below.
        if (!questLog.HasDirtyQuests)
        {
            request.Respond();
            return;
        }

        // Cleared before sending, so that a quest which advances meanwhile stays dirty.
        var quests = questLog.GetDirtyQuests().ToArray();
        questLog.ClearDirtyQuests(quests);
        // On failure the same quests are marked dirty again before the caller hears, so a retry
        // from its error handler finds them.
        UpdateQuestProgress(
            quests,
            questLog.CharacterId,
            request.WithPrepend(null, _ => questLog.AddDirtyQuests(quests))
        );
    }

    public void UpdateQuestProgress(
        IEnumerable<QuestInstance> questRefs,
        OId<CharacterModel> characterId,
        IFailableRequest request
    )
    {
        // Copied once, so that the length check and the body see the same quests even if the
        // sequence is lazy. An empty list is answered as a success, and IsBusy is not touched.
        var quests = questRefs.ToArray();
        if (quests.Length == 0)
        {
            Log.Warning(
                $"{nameof(CharacterQuestLogApiService)}::UpdateQuestProgress encountered empty quest sync list"
            );
            request.Respond();
            return;
        }

        Http.Send(
            HttpMethod.Put,
            CharacterUri(characterId, "/questlog/progress"),
            new QuestProgressBody(quests),
            Counted(request)
        );
    }

    /// <summary>
    /// The quest is completed locally when the server agrees, stamped with the UTC time of the
    /// answer rather than of the claim. A failed claim leaves the local log as it was.
    /// </summary>
    public void CompleteQuestAndGetOutcome(
        Id<QuestModel> questId,
        ICharacterQuests questLog,
        IFailableRequest<OutcomeBundle> request
    ) =>
        CompleteQuestAndGetOutcome(
            questId,
            questLog.CharacterId,
            request.WithSuccessPrepend(() => questLog.CompleteQuest(questId, _deviceLocalTime.UtcNow))
        );

    public void CompleteQuestAndGetOutcome(
        Id<QuestModel> questId,
        OId<CharacterModel> characterId,
        IFailableRequest<OutcomeBundle> request
    )
    {
        // A claim that fails may still have been paid, its answer lost on the way back. The next claim of that quest
        // carries the same token, and the server then tells the reward it gave rather than refusing the quest.
        if (!_unansweredClaims.TryGetValue(questId.Value, out var token))
            token = Rand.NewGuid().ToString("N");
        // Suppose a claim of quest 7 fails under token T: T is stored before the caller hears, so
        // even an immediate retry sends T again. Once a claim succeeds the entry goes, and a later
        // claim of quest 7 draws a new token.
        Http.Send(
            HttpMethod.Get,
            CharacterUri(characterId, $"/questlog/quest/{questId.Value}/outcome", MarkComplete, $"claim={token}"),
            Counted(
                request.WithPrepend(
                    _ => _unansweredClaims.Remove(questId.Value),
                    _ => _unansweredClaims[questId.Value] = token
                )
            )
        );
    }

    public void DevCompleteQuestAndGetOutcome(
        Id<QuestModel> questId,
        ICharacterQuests questLog,
        IFailableRequest<OutcomeBundle> request
    )
    {
        // Counted here rather than in the call itself, and lowered only once the caller has heard.
        _pendingResponses++;
        // Unlike the ordinary claim, this one answers the caller first and completes the quest
        // locally afterwards, with IsBusy still true during both steps. It sends no token, so a
        // failure leaves nothing to reuse.
        DevCompleteQuestAndGetOutcome(
            questId,
            questLog.CharacterId,
            new FailableRequest<OutcomeBundle>(
                bundle =>
                {
                    request.Respond(bundle);
                    questLog.CompleteQuest(questId, _deviceLocalTime.UtcNow);
                    _pendingResponses--;
                },
                error =>
                {
                    request.Respond(error);
                    _pendingResponses--;
                }
            )
        );
    }

    public void DevCompleteQuestAndGetOutcome(
        Id<QuestModel> questId,
        OId<CharacterModel> characterId,
        IFailableRequest<OutcomeBundle> request
    ) =>
        Http.Send(
            HttpMethod.Get,
            CharacterUri(characterId, $"/questlog/{questId.Value}/outcome/dev", MarkComplete),
            request
        );

    public void DevAddQuest(Id<QuestModel> questId, OId<CharacterModel> characterId, IFailableRequest request) =>
        Http.Send(
            HttpMethod.Put,
            CharacterUri(characterId, "/questlog/quest"),
            new AddQuestBody(questId),
            Counted(request)
        );

    public void DevResetQuestLog(OId<CharacterModel> characterId, IFailableRequest<CharacterQuestLogModel> request) =>
        Http.Send(HttpMethod.Delete, CharacterUri(characterId, "/questlog/quests"), Counted(request));

    /// <summary>
    /// Raises the count at once, before the send that receives the wrapped request, and lowers it
    /// on success and failure alike. The count falls before the caller's handler runs, so that
    /// handler no longer sees its own request in IsBusy. The balance relies on one answer for each
    /// wrapped request.
    /// </summary>
    private IFailableRequest Counted(IFailableRequest request)
    {
        _pendingResponses++;
        return request.WithAnyResponsePrepend(() => _pendingResponses--);
    }

    private IFailableRequest<T> Counted<T>(IFailableRequest<T> request)
    {
        _pendingResponses++;
        return request.WithAnyResponsePrepend(() => _pendingResponses--);
    }
}
