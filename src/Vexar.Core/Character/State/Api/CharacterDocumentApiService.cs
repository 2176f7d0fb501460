namespace Vexar.Core.Character;

/// <summary>A service that talks to the server about one of a character's documents.</summary>
public abstract class CharacterDocumentApiService : ApiService
{
    protected Uri CharacterUri(OId<CharacterModel> characterId, string path, params string[] query) =>
        GameUri($"{GameApi.Characters}/{characterId}{path}", query);
}
