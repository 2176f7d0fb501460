namespace Vexar.Core.Character;

/// <summary>Changes a character's name, body, level and experience on the server.</summary>
[ResolvableAsStatic]
public interface ICharacterApi
{
    /// <summary>Only tells the server; the caller renames the local character.</summary>
    void UpdateCharacterName(string newCharacterName, OId<CharacterModel> characterId, IFailableRequest request);

    /// <summary>Stores the body's shape and colours.</summary>
    void UpdateBodyCustomization(
        CharacterCustomizationModel customization,
        OId<CharacterModel> characterId,
        IFailableRequest request
    );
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
