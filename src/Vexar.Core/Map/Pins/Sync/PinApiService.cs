/*
 * Turns each pin call into an HTTP request and passes on the caller's request object to take the
 * answer. Refreshing and spawning share the DevPins endpoint and differ by method, GET or POST,
 * while the list of playables is asked of the content service.
 */
namespace Vexar.Core.Map;

/// <inheritdoc cref="IPinApi"/>
public sealed class PinApiService : ApiService, IPinApi
{
    public void ForcePinRefresh(OId<CharacterModel> characterId, IFailableRequest request) =>
        Http.Send(HttpMethod.Get, GameUri(GameApi.DevPins, $"character_id={characterId}"), request);

    public void DevPullSpawnablePins(IFailableRequest<DevSpawnablePlayableCollection> request) =>
        Http.Send(HttpMethod.Get, UriDirectory.VexarContent.GetUri(ContentApi.DevPlayables, []), request);

    public void DevSpawnPin(
        DevSpawnablePlayable playable,
        Coordinate coord,
        int lifetimeInSeconds,
        OId<CharacterModel> characterId,
        IFailableRequest<PinModel> request
    ) =>
        Http.Send(
            HttpMethod.Post,
            GameUri(GameApi.DevPins),
            new DevSpawnPinBody($"{characterId}", playable.Id, coord, lifetimeInSeconds),
            request
        );

    /// <summary>
    /// LifeTime is in seconds, as DevSpawnPin passes its lifetimeInSeconds straight through.
    /// </summary>
    private sealed record DevSpawnPinBody(
        string CharacterId,
        ServerContentId<IPlayable> PlayableModelId,
        Coordinate Location,
        int LifeTime
    );
}
