namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterApi"/>
public sealed class CharacterApiService : CharacterDocumentApiService, ICharacterApi
{
    public void UpdateCharacterName(
        string newCharacterName,
        OId<CharacterModel> characterId,
        IFailableRequest request
    ) =>
        Http.Send(
            HttpMethod.Put,
            CharacterUri(characterId, "/name"),
            new CharacterNameBody(newCharacterName.Trim(' ', '\t', '\n')),
            request
        );

    public void UpdateBodyCustomization(
        CharacterCustomizationModel customization,
        OId<CharacterModel> characterId,
        IFailableRequest request
    ) =>
        Http.Send(
            HttpMethod.Put,
            CharacterUri(characterId, "/customization"),
            new CharacterCustomizationBody(customization),
            request
        );

    public void DevSetCharacterXpLevel(
        ICharacter character,
        Option<long> xp,
        Option<int> level,
        IFailableRequest<CharacterLevelXpState> request
    )
    {
        var (newXp, newLevel) = (xp | character.Stats.Xp, level | character.Stats.Level);
        DevSetCharacterXpLevel(
            newXp,
            newLevel,
            character.Id,
            request.WithSuccessPrepend(() => character.Stats.SetLevel(newLevel, newXp))
        );
    }

    public void DevSetCharacterXpLevel(
        long xp,
        int level,
        OId<CharacterModel> characterId,
        IFailableRequest<CharacterLevelXpState> request
    ) =>
        Http.Send(
            HttpMethod.Put,
            CharacterUri(characterId, "/attributes"),
            new CharacterLevelXpState(level, xp),
            request
        );
}
