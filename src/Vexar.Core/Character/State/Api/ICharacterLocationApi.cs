namespace Vexar.Core.Character;

/// <summary>Tells the server where a character is, which has it push the pins around that place.</summary>
[ResolvableAsStatic]
public interface ICharacterLocationApi
{
    void SendNewLocation(Coordinate coord, OId<CharacterModel> characterId, IFailableRequest request);
}
