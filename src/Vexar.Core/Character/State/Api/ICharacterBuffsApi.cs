namespace Vexar.Core.Character;

/// <summary>Reads a character's buffs from the server.</summary>
[ResolvableAsStatic]
public interface ICharacterBuffsApi
{
    void PullBuffSessionLog(OId<CharacterModel> characterId, IFailableRequest<CharacterBuffSessionLogModel> request);
}
