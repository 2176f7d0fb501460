namespace Vexar.Core.Character;

/// <summary>Changes a character's name, level and experience on the server.</summary>
[ResolvableAsStatic]
public interface ICharacterApi
{
    /// <summary>Only tells the server; the caller renames the local character.</summary>
    void UpdateCharacterName(string newCharacterName, OId<CharacterModel> characterId, IFailableRequest request);
    void DevSetCharacterXpLevel(
        ICharacter character,
        Option<long> xp,
        Option<int> level,
        IFailableRequest<CharacterLevelXpState> request
    );
    void DevSetCharacterXpLevel(
        long xp,
        int level,
        OId<CharacterModel> characterId,
        IFailableRequest<CharacterLevelXpState> request
    );
}
