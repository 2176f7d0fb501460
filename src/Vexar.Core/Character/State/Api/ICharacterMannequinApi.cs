namespace Vexar.Core.Character;

/// <summary>Keeps the server's copy of the equipment in step.</summary>
[ResolvableAsStatic]
public interface ICharacterMannequinApi
{
    void PullMannequinById(OId<CharacterModel> characterId, IFailableRequest<CharacterMannequinModel> request);
    void Equip(OId<CharacterModel> characterId, IEnumerable<MannequinChange> changes, IFailableRequest request);
    void DevResetMannequin(OId<CharacterModel> characterId, IFailableRequest<CharacterMannequinModel> request);

    /// <summary>Pushes until the server has what the character wears, including what is put on while a push is under way.</summary>
    void SyncAndCleanDirtyChanges(ICharacterMannequin subject, IFailableRequest request);
}
