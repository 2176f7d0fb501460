/*
 * Pulls a character's records and pushes changed ones to the server in sets, one request at a
 * time. The overload that takes the archive collects the dirty records, counts the sync as pending
 * and restores the dirty marks on failure. It leaves the splitting and sending to the overload
 * that takes a sequence.
 */
namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterRecordsApi"/>
public sealed class CharacterRecordsApiService : CharacterDocumentApiService, ICharacterRecordsApi
{
    private const int RecordsPerSet = 51;

    /// <summary>
    /// Counts whole syncs started from an archive, not the requests they are split into; calling
    /// the sequence overload directly leaves it unchanged.
    /// </summary>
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

        PendingRecordSyncs++;
        var keys = recordArchive.DirtyRecords.ToArray();
        // A key for which the archive yields no record adds nothing here, though it is still
        // cleared along with the others.
        var records = keys.SelectMany(key => recordArchive.Get(key).ToEnumerable()).ToArray();
        // Cleared before sending, so that a record which changes meanwhile stays dirty.
        recordArchive.ClearDirtyRecords(keys);
        SynchronizeRecordArchive(
            records,
            recordArchive.CharacterId,
            request
                .WithAnyResponsePrepend(() => PendingRecordSyncs--)
                .WithPrepend(null, _ => recordArchive.AddDirtyRecords(keys))
        );
    }

    public void SynchronizeRecordArchive(
        IEnumerable<CharacterRecord> dirtyRecords,
        OId<CharacterModel> characterId,
        IFailableRequest request
    )
    {
        // Sets of 51; when the count is a whole number of sets, the last set is empty and is not sent.
        var sets = new List<List<CharacterRecordModel>> { new() };
        var appended = 0;
        foreach (var record in dirtyRecords)
        {
            sets[^1].Add(record.ToModel());
            // 120 records give sets of 51, 51 and 18. With 102 the sets are 51, 51 and 0, so the
            // log line says 3 sets while two requests go out.
            if (++appended % RecordsPerSet == 0)
                sets.Add([]);
        }
        Log.Info(
            $"{nameof(CharacterRecordsApiService)}::SynchronizeRecordArchive "
                + string.Format("syncing {0} records across {1} sets", appended, sets.Count)
        );
        SendNext();

        // Each accepted set triggers the next. A failure ends the chain and reaches the caller,
        // with the later sets unsent and the earlier ones already accepted.
        void SendNext()
        {
            if (sets.Count == 0)
            {
                request.Respond();
                return;
            }
            var set = sets[0];
            sets.RemoveAt(0);
            if (set.Count == 0)
                SendNext();
            else
                Http.Send(
                    HttpMethod.Put,
                    CharacterUri(characterId, "/character-records/records"),
                    new CharacterRecordsBody([.. set]),
                    new FailableRequest(SendNext, request.Respond)
                );
        }
    }
}
