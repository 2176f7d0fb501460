/*
 * Fetches and generates playable sessions over HTTP and reports on their use. The calls that bring
 * back a whole session refuse null input themselves and give ParseInTask to the sender, so that
 * the reply is not parsed within a frame. The generic GeneratePlayable wraps the plain one and
 * narrows its result to the type asked for. Marking a session active or inactive reaches the
 * server only when neither the pin nor the playable is local.
 */
namespace Vexar.Core.Map;

/// <inheritdoc cref="IPlayableApi"/>
public sealed class PlayableApiService : ApiService, IPlayableApi
{
    private const string Playables = GameApi.Playables;
    /// <summary>
    /// Comes to 43,200, twelve hours counted in seconds, and is sent in the body of the generate
    /// call.
    /// </summary>
    private const float SessionLifeTime = 12 * 60 * 60;

    /// <summary>
    /// Must be resolved before a session reply arrives, because ParseInTask hands the parsing to
    /// it.
    /// </summary>
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    public void GetPlayableAtPin(
        PinModel? pinModel,
        OId<CharacterModel> characterId,
        IFailableRequest<PlayableSessionModel> request
    )
    {
        if (pinModel is null)
            request.Respond(new UnexpectedNullVexarException(nameof(pinModel), typeof(PinModel)));
        else
            GetPlayable(pinModel.PlayableId, characterId, request);
    }

    // The pin's playable id is text of the server's, so it is escaped into the path.
    private void GetPlayable(
        string playableId,
        OId<CharacterModel> characterId,
        IFailableRequest<PlayableSessionModel> request
    ) =>
        Http.Send(
            HttpMethod.Get,
            GameUri($"{Playables}/{Uri.EscapeDataString(playableId)}", $"character_id={characterId}"),
            ParseInTask,
            request
        );

    public void GeneratePlayable<T>(
        ServerContentId<IPlayable>? playableId,
        OId<CharacterModel> characterId,
        IFailableRequest<IPlayableSession<T>> request
    )
        where T : IPlayable
    {
        // A failure of the plain call goes straight to the caller's request; a success passes
        // through OnGenerated first.
        GeneratePlayable(
            playableId,
            characterId,
            new FailableRequest<PlayableSessionModel>(OnGenerated, request.Respond)
        );

        void OnGenerated(PlayableSessionModel session)
        {
            // The reply decides what kind of playable came, so T can only be checked here. A
            // mismatch is answered as a failure naming the actual and the wanted type, so the
            // caller's request still gets its answer.
            if (session.Playable is T playable)
                request.Respond(new PlayableSession<T>(session.SessionId, playable));
            else
                request.Respond(
                    new UnexpectedTypeVexarException("castPlayable", session.Playable.GetType(), typeof(T))
                );
        }
    }

    public void GeneratePlayable(
        ServerContentId<IPlayable>? playableId,
        OId<CharacterModel> characterId,
        IFailableRequest<PlayableSessionModel> request
    )
    {
        if (playableId is null)
            request.Respond(new UnexpectedNullVexarException(nameof(playableId), typeof(ServerContentId<IPlayable>)));
        else
            Http.Send(
                HttpMethod.Post,
                GameUri(Playables),
                new GeneratePlayableBody(characterId, playableId, SessionLifeTime),
                ParseInTask,
                request
            );
    }

    public void MarkPlayableSessionActive(IPlayableSession playable, bool isFromLocalPin, IFailableRequest request)
    {
        // A local session is answered at once. This test has to match the one in
        // MarkPlayableSessionInactive, or the server would hear only one half of a session's use.
        if (isFromLocalPin || playable.Playable.IsLocalPlayable)
            request.Respond();
        else
            Http.Send(HttpMethod.Put, SessionUri(playable.SessionId, "active"), request);
    }

    public void MarkPlayableSessionInactive(
        IPlayableSession playable,
        bool isFromLocalPin,
        IFailableRequest<PlayableSessionState> request
    )
    {
        if (isFromLocalPin || playable.Playable.IsLocalPlayable)
            request.Respond(new PlayableSessionState(PlayableSessionState.State.active));
        else
            Http.Send(HttpMethod.Put, SessionUri(playable.SessionId, "inactive"), request);
    }

    public void DoubleRewardForPlayable(OId<PlayableSessionModel> playableSessionId, IFailableRequest request) =>
        Http.Send(HttpMethod.Post, SessionUri(playableSessionId, "reward/multiplier"), request);

    /// <summary>
    /// The counts are running totals, so a report of 2 followed by one of 3 means three used, not
    /// five.
    /// </summary>
    public void SpendInPlayableSession(
        OId<PlayableSessionModel> playableSessionId,
        ItemAndQuantity[] counts,
        IFailableRequest request
    ) => Http.Send(HttpMethod.Put, SessionUri(playableSessionId, "spent"), new InventoryItemsBody(counts), request);

    /// <summary>
    /// Shared by the active, inactive, reward and spent calls, none of which adds a query.
    /// </summary>
    private Uri SessionUri(OId<PlayableSessionModel> sessionId, string path) =>
        GameUri($"{Playables}/session/{sessionId}/{path}");

    // A session can hold a whole level, which is too much to parse within a frame.
    private void ParseInTask(
        HttpRequestMessage sent,
        Option<HttpResponseMessage> response,
        Option<string> body,
        IFailableRequest<PlayableSessionModel> request
    ) => _coroutineMount.HandleHttpInTask(sent, response, body, Http.VexarApiHandler, request);
}
