/*
 * Pairs a record key with its count; ToModel hands over the key's own phrase array, not a copy.
 */
namespace Vexar.Core.Content;

/// <summary>How often the character has done something.</summary>
public readonly record struct CharacterRecord(RecordKey Key, int Progress)
{
    public static CharacterRecord EmptyForKey(RecordKey key) => new(key, 0);

    public CharacterRecordModel ToModel() => new(Key.Phrase, Progress);

    public override string ToString() => $"{Key}: {Progress}";
}
