namespace Vexar.Core.Map;

/// <summary>Fetches and generates sessions of playables, and tells the server when one is in use.</summary>
[ResolvableAsStatic]
public interface IPlayableApi
{
    void GetPlayableAtPin(
        PinModel? pinModel,
        OId<CharacterModel> characterId,
        IFailableRequest<PlayableSessionModel> request
    );
    void GeneratePlayable<T>(
        ServerContentId<IPlayable>? playableId,
        OId<CharacterModel> characterId,
        IFailableRequest<IPlayableSession<T>> request
    )
        where T : IPlayable;
    void GeneratePlayable(
        ServerContentId<IPlayable>? playableId,
        OId<CharacterModel> characterId,
        IFailableRequest<PlayableSessionModel> request
    );
    void MarkPlayableSessionActive(IPlayableSession playable, bool isFromLocalPin, IFailableRequest request);

    /// <summary>A local session is answered as still active, so that its pin stays.</summary>
    void MarkPlayableSessionInactive(
        IPlayableSession playable,
        bool isFromLocalPin,
        IFailableRequest<PlayableSessionState> request
    );
    void DoubleRewardForPlayable(OId<PlayableSessionModel> playableSessionId, IFailableRequest request);

    /// <summary>
    /// Tells how much of each consumable a battle has used up so far. The server takes what it had not heard of yet,
    /// so the same counts may be told again.
    /// </summary>
    void SpendInPlayableSession(
        OId<PlayableSessionModel> playableSessionId,
        ItemAndQuantity[] counts,
        IFailableRequest request
    );
}
