namespace Vexar.Core.Character;

/// <summary>Reads the Zedoz's documents from the server, and tells it what is unread.</summary>
[ResolvableAsStatic]
public interface ICharacterZedozApi
{
    void PullZedozContactsById(OId<CharacterModel> characterId, IFailableRequest<CharacterZedozContactsModel> request);
    void PullZedozMessageLogsById(OId<CharacterModel> characterId, IFailableRequest<ZedozMessageLogsModel> request);
    void SyncDirtyUnreadMessageLogs(ICharacterZedozMessages messageLogs, IFailableRequest request);
}
