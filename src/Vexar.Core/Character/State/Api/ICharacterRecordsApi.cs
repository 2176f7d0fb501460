namespace Vexar.Core.Character;

/// <summary>Keeps the server's copy of the records in step.</summary>
[ResolvableAsStatic]
public interface ICharacterRecordsApi
{
    int PendingRecordSyncs { get; }
    bool IsBusy { get; }
    void PullRecordArchive(OId<CharacterModel> characterId, IFailableRequest<CharacterRecordArchiveModel> request);

    /// <summary>Pushes the dirty records. If that fails, they are dirty again.</summary>
    void SynchronizeRecordArchive(ICharacterRecords recordArchive, IFailableRequest request);
    void SynchronizeRecordArchive(
        IEnumerable<CharacterRecord> dirtyRecords,
        OId<CharacterModel> characterId,
        IFailableRequest request
    );
}
