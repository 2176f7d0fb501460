/*
 * Holds each record in a dictionary by key, beside a set of the keys changed since that set was
 * last cleared. ApplyChange picks Set or DeltaProgress by the change's protocol; both go through
 * GetOrCreateEmpty, store a new record and end in Announce, which raises OnRecordChanged and marks
 * the key dirty. A sender reads DirtyRecords and clears them, and AddDirtyRecords can put keys
 * back. Loading in the constructor marks nothing dirty and raises no event.
 */
namespace Vexar.Core.Character;

/// <summary>Keeps the character's records, and which of them the server has yet to hear of.</summary>
public sealed partial class CharacterRecordsBlock : ICharacterRecords
{
    private const string Name = nameof(CharacterRecordsBlock);

    private readonly IContentRepo _contentRepo;
    /// <summary>
    /// The records and the dirty set share one comparer, so a key that finds a record also finds
    /// its dirty mark.
    /// </summary>
    private readonly Dictionary<RecordKey, CharacterRecord> _records = new(SameRecordPhrase.Instance);
    private HashSet<RecordKey> RawDirtyRecords { get; } = new(SameRecordPhrase.Instance);

    public CharacterRecordsBlock(
        OId<CharacterModel> characterId,
        CharacterRecordArchiveModel m,
        IContentRepo contentRepo
    )
    {
        (CharacterId, Id, _contentRepo) = (characterId, m.Id, contentRepo);
        foreach (var record in m.Records)
        {
            var key = new RecordKey(record.Phrase);
            // The first record for a key wins. A later duplicate is logged and dropped, so it
            // neither overwrites the first nor stops the load.
            if (!_records.TryAdd(key, new(key, record.Progress)))
                Log.Error(
                    $"{Name} model contains duplicate "
                        + string.Format("{0}: {1} ", "dictId", key.GetHashCode())
                        + $"recordM: {record.GetDebugName(contentRepo)}"
                );
        }
    }

    public OId<CharacterRecordArchiveModel> Id { get; }
    public OId<CharacterModel> CharacterId { get; }
    public IEnumerable<CharacterRecord> AllRecords => _records.Values;
    public IEnumerable<RecordKey> DirtyRecords => RawDirtyRecords;
    public bool HasDirtyRecords => RawDirtyRecords.Count > 0;
    public SubEvent<RecordKeyChange> OnRecordChanged { get; } = new();

    public void ApplyChange(RecordKeyChange change)
    {
        if (!change.Key.IsValid)
            Log.Error($"{Name}::ApplyChange could not handle invalid Key");
        else if (change.Protocol == RecordKeyChangeProtocol.Set)
            Set(change.Key, change.Value);
        else if (change.Protocol == RecordKeyChangeProtocol.Delta)
            DeltaProgress(change.Key, change.Value, true);
        else
            Unhandled.Report(Name, change.Protocol);
    }

    public void Set(CharacterRecord record) => Set(record.Key, record.Progress);

    public void Set(RecordKey record, int value)
    {
        // Called for its validity check, as the record it returns is replaced below.
        if (GetOrCreateEmpty(record).IsNone)
        {
            Log.Error($"{Name}::Set failed to get record for {record.GetDebugName(_contentRepo)}");
            return;
        }

        _records[record] = new(record, value);
        Announce(new(record, value, RecordKeyChangeProtocol.Set));
    }

    public void DeltaProgress(RecordKey key) => DeltaProgress(key, 1, true);

    public void DeltaProgress(RecordKey key, int delta) => DeltaProgress(key, delta, true);

    public void DeltaProgress(RecordKey key, int delta, bool createIfMissing)
    {
        // Without createIfMissing, a change to an absent record is dropped with no event and no
        // dirty mark.
        if (!createIfMissing && !_records.ContainsKey(key))
            return;
        if (!GetOrCreateEmpty(key).HasValOut(out var record))
        {
            Log.Error($"{Name}::DeltaProgress failed to get record for '{key}'");
            return;
        }

        _records[key] = record with { Progress = record.Progress + delta };
        // The event carries the delta and not the new total: progress 5 with delta 3 stores 8 and
        // announces 3.
        Announce(new(key, delta, RecordKeyChangeProtocol.Delta));
    }

    public void Remove(RecordKey key)
    {
        // An absent key is announced and marked dirty too, so DirtyRecords can name a key that has
        // no record.
        _records.Remove(key);
        Announce(key.AsSetZero());
    }

    public Option<CharacterRecord> Get(RecordKey key) =>
        _records.TryGetValue(key, out var record) ? record.Some() : default;

    public Option<CharacterRecord> GetOrCreateEmpty(RecordKey key)
    {
        if (!key.IsValid)
        {
            Log.Error($"{Name}::GetOrCreateEmpty key {key.GetDebugName(_contentRepo)} is invalid, skipping");
            return default;
        }

        // Only a key that was absent is marked dirty here. No event is raised for the empty
        // record.
        if (_records.TryAdd(key, CharacterRecord.EmptyForKey(key)))
            RawDirtyRecords.Add(key);
        return Get(key);
    }

    public Option<int> GetProgress(RecordKey key) =>
        _records.TryGetValue(key, out var record) ? record.Progress.Some() : default;

    public int GetProgress(RecordKey key, int missingKeyDefault) => GetProgress(key) | missingKeyDefault;

    public void ClearDirtyRecords() => RawDirtyRecords.Clear();

    public void AddDirtyRecords(IEnumerable<RecordKey> keys) => RawDirtyRecords.UnionWith(keys);

    public void ClearDirtyRecords(IEnumerable<RecordKey> keys) => RawDirtyRecords.ExceptWith(keys);

    private void Announce(RecordKeyChange change)
    {
        // Subscribers run when the dictionary is already updated, but before the key joins the
        // dirty set.
        OnRecordChanged.Invoke(change);
        RawDirtyRecords.Add(change.Key);
    }
}
