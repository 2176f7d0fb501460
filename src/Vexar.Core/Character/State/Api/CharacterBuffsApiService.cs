namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterBuffsApi"/>
public sealed class CharacterBuffsApiService : CharacterDocumentApiService, ICharacterBuffsApi
{
    public void PullBuffSessionLog(
        OId<CharacterModel> characterId,
        IFailableRequest<CharacterBuffSessionLogModel> request
    ) => Http.Send(HttpMethod.Get, CharacterUri(characterId, "/buff-sessions"), request);
}
