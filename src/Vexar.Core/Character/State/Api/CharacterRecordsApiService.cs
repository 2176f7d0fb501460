namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterRecordsApi"/>
public sealed class CharacterRecordsApiService : CharacterDocumentApiService, ICharacterRecordsApi
{
    private const int RecordsPerSet = 51;

    public int PendingRecordSyncs { get; private set; }
    public bool IsBusy => PendingRecordSyncs > 0;

    public void PullRecordArchive(
        OId<CharacterModel> characterId,
        IFailableRequest<CharacterRecordArchiveModel> request
    ) => Http.Send(HttpMethod.Get, CharacterUri(characterId, "/character-records"), request);

    public void SynchronizeRecordArchive(ICharacterRecords recordArchive, IFailableRequest request)
    {
        if (!recordArchive.HasDirtyRecords)
        {
            request.Respond();
            return;
        }

        // Cleared before sending, so that a record which changes meanwhile stays dirty.
        var keys = recordArchive.DirtyRecords.ToArray();
        recordArchive.ClearDirtyRecords(keys);
        PendingRecordSyncs++;
        SynchronizeRecordArchive(
            keys.SelectMany(key => recordArchive.Get(key).ToEnumerable()),
            recordArchive.CharacterId,
            request
                .WithPrepend(null, _ => recordArchive.AddDirtyRecords(keys))
                .WithAnyResponsePrepend(() => PendingRecordSyncs--)
        );
    }

    public void SynchronizeRecordArchive(
        IEnumerable<CharacterRecord> dirtyRecords,
        OId<CharacterModel> characterId,
        IFailableRequest request
    )
    {
        var sets = new Queue<CharacterRecordModel[]>(
            dirtyRecords.Select(record => record.ToModel()).Chunk(RecordsPerSet)
        );
        Log.Info(
            $"{nameof(CharacterRecordsApiService)}::SynchronizeRecordArchive syncing {sets.Sum(set => set.Length)} records across {sets.Count} sets"
        );
        SendNext();

        void SendNext()
        {
            if (sets.TryDequeue(out var set))
                Http.Send(
                    HttpMethod.Put,
                    CharacterUri(characterId, "/character-records/records"),
                    new CharacterRecordsBody(set),
                    new FailableRequest(SendNext, request.Respond)
                );
            else
                request.Respond();
        }
    }
}
