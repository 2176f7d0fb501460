namespace Vexar.Core.Character;

/// <summary>Reads and empties a character's mailbox on the server.</summary>
[ResolvableAsStatic]
public interface ICharacterMailboxApi
{
    void PullMailbox(OId<CharacterModel> characterId, IFailableRequest<CharacterVexarEventMailboxModel> request);
    void DevClearMailbox(OId<CharacterModel> characterId, IFailableRequest request);
}
