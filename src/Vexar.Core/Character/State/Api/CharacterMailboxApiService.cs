/*
 * Reads a character's mailbox with a GET and, for developers, empties it with a DELETE on the mail
 * beneath it; the outcome reaches the caller through the request.
 */
namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterMailboxApi"/>
public sealed class CharacterMailboxApiService : CharacterDocumentApiService, ICharacterMailboxApi
{
    public void PullMailbox(
        OId<CharacterModel> characterId,
        IFailableRequest<CharacterVexarEventMailboxModel> request
    ) => Http.Send(HttpMethod.Get, CharacterUri(characterId, "/mailbox"), request);

    public void DevClearMailbox(OId<CharacterModel> characterId, IFailableRequest request) =>
        Http.Send(HttpMethod.Delete, CharacterUri(characterId, "/mailbox/mail"), request);
}
